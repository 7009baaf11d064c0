/*
 * Holds an object's place in the parent tree and converts between local and world space. Local
 * position, rotation and scale are what is stored; setting a world value converts it through the
 * parent and writes the local one. The setters and SetParent call MarkDirty, which tells colliders
 * and marks the matrices below as stale, and LocalToWorld rebuilds them when next read. World
 * rotation and lossyScale are not cached and walk up the parents on each read. A link is held on
 * both sides, in _parent and in the parent's _children, and the two must change together.
 */
namespace Reefbite.Engine;

/// <summary>
/// Placement of a game object: local position, rotation and scale relative to its parent, with world values
/// derived on demand and cached until something in the parent chain changes.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Starts true so that the first read builds the matrix.
    /// </summary>
    private bool _dirty = true;

    /// <summary>Bumped on every change, so followers (physics, renderers) can notice code moves cheaply.</summary>
    public int Version { get; private set; }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform root => _parent == null ? this : _parent.root;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Normalised on each set, because products of many small turns drift away from unit
        // length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// The angles are worked out from the quaternion, so they can differ from those set: x = 120
    /// reads back as (60, 180, 180), the same rotation.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 position
    {
        get => LocalToWorld.Translation;
        // Under an unrotated parent at (10, 0, 0) with scale 2, world (14, 0, 0) is stored as
        // local (2, 0, 0).
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // In a quaternion product the right factor applies first: own rotation, then the parent's.
        // The setter cancels the parent's by putting its inverse on the left.
        get => _parent == null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vectors.Forward, rotation);
        set => rotation = Rotations.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vectors.Right, rotation);
    public Vector3 up => Vector3.Transform(Vectors.Up, rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                Matrix4x4 local = LocalMatrix();
                // Matrices multiply row vectors, so the left one applies first. Reading the
                // parent's matrix cleans the whole chain above, which MarkDirty depends on.
                _localToWorld = _parent == null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>Scale, then rotation, then translation, composed in one step rather than by two products.</summary>
    private Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        // Scaling before rotating multiplies each rotation row by one axis of the scale; the
        // translation row stays unscaled.
        m.M11 *= _localScale.X; m.M12 *= _localScale.X; m.M13 *= _localScale.X;
        m.M21 *= _localScale.Y; m.M22 *= _localScale.Y; m.M23 *= _localScale.Y;
        m.M31 *= _localScale.Z; m.M32 *= _localScale.Z; m.M33 *= _localScale.Z;
        m.M41 = _localPosition.X; m.M42 = _localPosition.Y; m.M43 = _localPosition.Z;
        return m;
    }

    /// <summary>
    /// A scale of 0 anywhere in the chain leaves no inverse; world points then pass through
    /// unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // A loop in the tree would make root, rotation and LocalToWorld recurse without end. The
        // check comes before any change, so a refused call leaves the tree as it was.
        for (var t = newParent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException($"Cannot parent '{name}' under its own child.");
        // The world values must be read while the old parent is still linked.
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            // Written to the fields, not the properties, so that the change is marked once below
            // and not three times.
            _localPosition = newParent == null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            _localRotation = newParent == null ? worldRotation : Quaternion.Inverse(newParent.rotation) * worldRotation;
            _localScale = newParent == null ? worldScale : SafeDivide(worldScale, newParent.lossyScale);
        }
        // Needed even when the local values stay the same, since the world matrix now depends on
        // another parent. The game object is told last, when links and placement are in their new
        // state.
        MarkDirty();
        gameObject.OnParentChanged();
    }

    /// <summary>Drops a destroyed object from its parent's children without any activation calls.</summary>
    internal void DetachDestroyed()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>
    /// An object without a parent reports 0, and SetSiblingIndex does nothing for it.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        // The count is taken after the removal, so it is the last valid slot: of three children,
        // int.MaxValue ends up at index 2.
        _parent._children.Insert(Maths.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Panel/Btn_Play".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var segment in path.Split('/'))
        {
            // Takes the first child of that name at each level and does not go back: with two
            // children named Panel, only the first is searched for the rest of the path.
            current = current.FindDirectChild(segment);
            if (current == null) return null;
        }
        return current;
    }

    private Transform? FindDirectChild(string childName)
    {
        foreach (var child in _children)
            if (child.name == childName) return child;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree by name, this transform included.</summary>
    public Transform? FindDeep(string childName)
    {
        if (name == childName) return this;
        foreach (var child in _children)
            if (child.FindDeep(childName) is { } found) return found;
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Self turns the offset by the rotation but does not scale it, so a step of 1 covers one world
    /// unit even on an object scaled by 3.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quaternion delta = Rotations.Euler(eulerDegrees);
        // Delta on the right turns about the object's own axes; on the left, as below, about the
        // world's.
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        Quaternion delta = Rotations.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion delta = Rotations.AngleAxis(degrees, axis);
        // Turns the offset from the point, then the object by the same amount, so it keeps the
        // same side to the point. Half a turn about the y axis through the origin takes (2, 0, 0)
        // to (-2, 0, 0).
        position = point + Vector3.Transform(position - point, delta);
        rotation = delta * rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vectors.Up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays.
        if (direction.LengthSquared() > 1e-12f) rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>
    /// Points take scale, rotation and translation, directions only rotation, vectors rotation and
    /// scale. For an unrotated root at (5, 0, 0) with scale 2, (1, 0, 0) becomes (7, 0, 0), (1, 0,
    /// 0) and (2, 0, 0) respectively.
    /// </summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(rotation));

    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorld);

    /// <summary>The registered colliders of this object, told when it moves so physics re-files only those.</summary>
    internal List<Collider>? Colliders;

    /// <summary>
    /// Notes a change here and below. A dirty transform's subtree is dirty already (reading a world matrix cleans
    /// every parent first), and its colliders have been told, so the walk stops there.
    /// </summary>
    private void MarkDirty()
    {
        Version++;
        if (Colliders != null)
            foreach (var collider in Colliders) collider.NoteMoved();
        // Version has already gone up here, but those below do not: if a parent moves twice
        // between matrix reads, a clean child's Version rises once.
        if (_dirty) return;
        _dirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    /// <summary>
    /// An axis on which the parent has no scale gives 0 instead of infinity or NaN.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}

/// <summary>
/// The axes a move or turn is measured along; Translate and Rotate use Self unless told otherwise.
/// </summary>
public enum Space { World, Self }
