namespace Reefbite.Engine;

/// <summary>
/// The parts one clip player or animator moves, and the blend of this frame's clips over them. Each part and
/// channel (position, rotation, scale) is a slot shared by every clip that keys it; a frame adds each playing
/// clip at its weight, then writes the blended value to the part. Where the weights add up to less than one,
/// the rest is the part's value as it stands, and a channel no clip keys is left alone.
/// </summary>
internal sealed class ClipPose
{
    private struct Slot
    {
        public string Path;
        public CurveChannel Channel;
        public Transform? Target;
        public Vector3 Sum;
        public Quaternion Rotation;
        public float Weight;
        public bool Warned;
    }

    private Slot[] _slots = Array.Empty<Slot>();
    private int _count;
    private Vector3 _rootStep;

    /// <summary>Maps a clip's curves to slots; done once per clip, when the owner builds its states.</summary>
    public ClipBinding Bind(AnimationClip clip)
    {
        var slots = new int[clip.curves.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = SlotFor(clip.curves[i].path, clip.curves[i].Compiled.Channel);
        return new ClipBinding(clip, slots);
    }

    /// <summary>Finds the parts a clip moves below <paramref name="root"/>; called when the clip starts.</summary>
    public void Resolve(ClipBinding binding, Transform root, LogBook log)
    {
        binding.Stale = false;
        foreach (int index in binding.Slots)
        {
            ref var slot = ref _slots[index];
            slot.Target = PartPath.Find(root, slot.Path);
            if (slot.Target != null || slot.Warned) continue;
            slot.Warned = true;
            log.Warning($"The clip '{binding.Clip.name}' on '{root.name}' moves a part '{slot.Path}' that is not below it.");
        }
    }

    public void Begin()
    {
        for (int i = 0; i < _count; i++) _slots[i].Weight = 0f;
        _rootStep = Vector3.Zero;
    }

    /// <summary>Adds a clip's pose at <paramref name="clipTime"/> and its root motion over <paramref name="rootSeconds"/>.</summary>
    public void Add(ClipBinding binding, float clipTime, float weight, float rootSeconds)
    {
        if (weight <= 0f) return;
        _rootStep += binding.Clip.rootMotion * (weight * rootSeconds);
        var curves = binding.Clip.curves;
        for (int i = 0; i < binding.Slots.Length; i++)
        {
            ref var slot = ref _slots[binding.Slots[i]];
            if (slot.Target == null) continue;
            var keys = curves[i].Compiled;
            float total = slot.Weight + weight;
            if (slot.Channel == CurveChannel.Rotation)
            {
                var q = keys.SampleRotation(clipTime);
                slot.Rotation = slot.Weight <= 0f ? q : Quaternion.Slerp(slot.Rotation, q, weight / total);
            }
            else
            {
                var v = keys.Sample(clipTime);
                var value = new Vector3(v.X, v.Y, v.Z) * weight;
                slot.Sum = slot.Weight <= 0f ? value : slot.Sum + value;
            }
            slot.Weight = total;
        }
    }

    public void Apply(Transform root)
    {
        if (_rootStep != Vector3.Zero) root.Translate(_rootStep, Space.Self);
        for (int i = 0; i < _count; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Weight <= 0f || slot.Target is not { IsDestroyed: false } target) continue;
            float share = MathF.Min(slot.Weight, 1f);
            switch (slot.Channel)
            {
                case CurveChannel.Position:
                    var position = Blend(target.localPosition, slot.Sum / slot.Weight, share);
                    if (position != target.localPosition) target.localPosition = position;
                    break;
                case CurveChannel.Scale:
                    var scale = Blend(target.localScale, slot.Sum / slot.Weight, share);
                    if (scale != target.localScale) target.localScale = scale;
                    break;
                default:
                    var rotation = share >= 1f ? slot.Rotation : Quaternion.Slerp(target.localRotation, slot.Rotation, share);
                    if (rotation != target.localRotation) target.localRotation = rotation;
                    break;
            }
        }
    }

    private static Vector3 Blend(Vector3 current, Vector3 pose, float share) =>
        share >= 1f ? pose : Vector3.Lerp(current, pose, share);

    /// <summary>Clip time of a state <paramref name="time"/> seconds in: wrapped when looping, else held at the end.</summary>
    public static float ClipTime(float time, float length, bool loop)
    {
        if (length <= 0f) return time;
        return loop ? Maths.Repeat(time, length) : MathF.Min(time, length);
    }

    private int SlotFor(string path, CurveChannel channel)
    {
        for (int i = 0; i < _count; i++)
            if (_slots[i].Channel == channel && _slots[i].Path == path) return i;
        if (_count == _slots.Length) Array.Resize(ref _slots, Math.Max(4, _count * 2));
        _slots[_count] = new Slot { Path = path, Channel = channel };
        return _count++;
    }
}

/// <summary>A clip's curves mapped to the slots of one owner's pose.</summary>
internal sealed class ClipBinding(AnimationClip clip, int[] slots)
{
    public AnimationClip Clip { get; } = clip;
    public int[] Slots { get; } = slots;

    /// <summary>True until the parts are found after the clip (re)starts.</summary>
    public bool Stale = true;
}
