namespace Reefbite.Engine;

/// <summary>
/// The world's named virtual axes and buttons. A name can be registered once: a second control asking for a
/// name already taken gets a working but unregistered control (logged as an error), so it neither throws nor
/// takes over the first one's readers, and its removal leaves the first registration alone. Reading a name
/// that nobody registered gives the engine's own axis of that name, or 0.
/// </summary>
public sealed class VirtualInputRegistry
{
    private readonly Dictionary<string, VirtualAxis> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VirtualButton> _buttons = new(StringComparer.Ordinal);
    private readonly List<VirtualButton> _sampleOrder = new();
    private readonly InputState _input;
    private readonly LogBook _log;

    internal VirtualInputRegistry(InputState input, LogBook log)
    {
        _input = input;
        _log = log;
    }

    public VirtualAxis CreateAxis(string name)
    {
        var axis = new VirtualAxis(this, name);
        if (!_axes.TryAdd(name, axis)) _log.Error($"A virtual axis named '{name}' is already registered.");
        return axis;
    }

    public VirtualButton CreateButton(string name)
    {
        var button = new VirtualButton(this, name);
        if (_buttons.TryAdd(name, button)) _sampleOrder.Add(button);
        else _log.Error($"A virtual button named '{name}' is already registered.");
        return button;
    }

    public bool AxisExists(string name) => _axes.ContainsKey(name);
    public bool ButtonExists(string name) => _buttons.ContainsKey(name);

    /// <summary>Sets a registered axis; a name nobody registered is ignored.</summary>
    public void SetAxis(string name, float value)
    {
        if (_axes.TryGetValue(name, out var axis)) axis.Update(value);
    }

    public void SetButtonDown(string name)
    {
        if (_buttons.TryGetValue(name, out var button)) button.Pressed();
    }

    public void SetButtonUp(string name)
    {
        if (_buttons.TryGetValue(name, out var button)) button.Released();
    }

    public float GetAxis(string name) => _axes.TryGetValue(name, out var axis) ? axis.GetValue : _input.GetAxis(name);
    public float GetAxisRaw(string name) => _axes.TryGetValue(name, out var axis) ? axis.GetValue : _input.GetAxisRaw(name);
    public bool GetButton(string name) => _buttons.TryGetValue(name, out var b) && b.GetButton;
    public bool GetButtonDown(string name) => _buttons.TryGetValue(name, out var b) && b.GetButtonDown;
    public bool GetButtonUp(string name) => _buttons.TryGetValue(name, out var b) && b.GetButtonUp;

    internal bool OwnsAxis(VirtualAxis axis) => _axes.TryGetValue(axis.name, out var held) && held == axis;
    internal bool OwnsButton(VirtualButton button) => _buttons.TryGetValue(button.name, out var held) && held == button;

    internal void RemoveAxis(VirtualAxis axis)
    {
        if (OwnsAxis(axis)) _axes.Remove(axis.name);
    }

    internal void RemoveButton(VirtualButton button)
    {
        if (!OwnsButton(button)) return;
        _buttons.Remove(button.name);
        _sampleOrder.Remove(button);
    }

    internal void Sample()
    {
        foreach (var button in _sampleOrder) button.Sample();
    }
}

/// <summary>The world's virtual-input registry, as game code reaches it.</summary>
public static class VirtualInput
{
    private static VirtualInputRegistry Registry => World.Current.Input.Virtual;

    public static VirtualAxis CreateAxis(string name) => Registry.CreateAxis(name);
    public static VirtualButton CreateButton(string name) => Registry.CreateButton(name);
    public static bool AxisExists(string name) => Registry.AxisExists(name);
    public static bool ButtonExists(string name) => Registry.ButtonExists(name);
    public static void SetAxis(string name, float value) => Registry.SetAxis(name, value);
    public static void SetButtonDown(string name) => Registry.SetButtonDown(name);
    public static void SetButtonUp(string name) => Registry.SetButtonUp(name);
    public static float GetAxis(string name) => Registry.GetAxis(name);
    public static float GetAxisRaw(string name) => Registry.GetAxisRaw(name);
    public static bool GetButton(string name) => Registry.GetButton(name);
    public static bool GetButtonDown(string name) => Registry.GetButtonDown(name);
    public static bool GetButtonUp(string name) => Registry.GetButtonUp(name);
}
