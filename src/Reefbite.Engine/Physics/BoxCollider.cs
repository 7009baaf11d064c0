namespace Reefbite.Engine;

/// <summary>
/// A box in the object's space. Unless scene data or code gives a size, it takes the bounds of the object's
/// mesh when it is first woken, so a box added at run time wraps what is drawn.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private bool _sizeGiven;

    public Vector3 center
    {
        get => _center;
        set { _center = value; _sizeGiven = true; ShapeChanged(); }
    }

    public Vector3 size
    {
        get => _size;
        set { _size = value; _sizeGiven = true; ShapeChanged(); }
    }

    protected internal override void OnCreate()
    {
        if (_sizeGiven) return;
        var mesh = gameObject.GetComponent<MeshFilter>()?.mesh ?? gameObject.GetComponent<SkinnedMeshRenderer>()?.sharedMesh;
        if (mesh == null) return;
        if (mesh.Version == 0) mesh.MarkChanged();
        (_center, _size) = mesh.bounds;
        _sizeGiven = true;
        ShapeChanged();
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        Vector3 scale = t.lossyScale;
        return WorldShape.Box(t.TransformPoint(_center), t.rotation, _size * scale / 2f);
    }
}
