namespace Reefbite.Engine;

/// <summary>
/// A named axis that on-screen controls write and game code reads by name through <see cref="VirtualInput"/>.
/// Creating one registers it; only the registered instance can remove the registration.
/// </summary>
public sealed class VirtualAxis
{
    private readonly VirtualInputRegistry _registry;

    internal VirtualAxis(VirtualInputRegistry registry, string name)
    {
        _registry = registry;
        this.name = name;
    }

    public string name { get; }
    public float GetValue { get; private set; }
    public bool IsRegistered => _registry.OwnsAxis(this);

    public void Update(float value) => GetValue = float.IsFinite(value) ? value : 0f;

    public void Remove() => _registry.RemoveAxis(this);
}

/// <summary>A named button that on-screen controls press and release; reads follow the frame like keys do.</summary>
public sealed class VirtualButton
{
    private readonly VirtualInputRegistry _registry;
    private SwitchFeed _feed;

    internal VirtualButton(VirtualInputRegistry registry, string name)
    {
        _registry = registry;
        this.name = name;
    }

    public string name { get; }
    public bool GetButton { get; private set; }
    public bool GetButtonDown { get; private set; }
    public bool GetButtonUp { get; private set; }
    public bool IsRegistered => _registry.OwnsButton(this);

    public void Pressed() => _feed.Feed(true);

    public void Released() => _feed.Feed(false);

    public void Remove() => _registry.RemoveButton(this);

    internal void Sample()
    {
        (GetButtonDown, GetButtonUp) = _feed.Take();
        GetButton = _feed.Down || GetButtonDown;
    }
}
