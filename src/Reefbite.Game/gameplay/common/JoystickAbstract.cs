namespace Reefbite.Game;

/// <summary>
/// Base of the screen-space joysticks that work like the touch joystick's joystick mode: the settings, finger
/// latching, the dead zone and the virtual axes. A frame: return to centre, the touches, the graphic's step
/// (which turns the knob's place into the value), then dead zone, inversion and the axes. Subclasses give the
/// knob's geometry in the overridable steps.
/// </summary>
public abstract class JoystickAbstract : Behaviour
{
    public enum AxisOption { Both, OnlyHorizontal, OnlyVertical }
    public enum ReturnStyleOption { Linear, Curved }

    public static JoystickAbstract[]? joysticks;
    public static bool enumeratedJoysticks;

    public Vector2 deadZone = Vector2.Zero;
    public bool normalize;
    public Vector2 autoReturnSpeed = new(4f, 4f);
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    public AxisOption axesToUse = AxisOption.Both;
    public bool invertX;
    public bool invertY;
    public GuiTexture? touchZone;
    public float touchZonePadding;
    public ReturnStyleOption autoReturnStyle = ReturnStyleOption.Curved;
    public float sensitivity = 1f;
    public float interpolateTime = 2f;
    public Vector2 startPosition = Vector2.Zero;

    protected Vector2 position;
    protected int lastFingerId = -1;
    protected GuiTexture? gui;
    protected Rect defaultRect;
    protected Rect guiBoundary;
    protected Vector2 guiTouchOffset;
    protected Vector2 guiCenter;
    protected bool moveStick;
    protected VirtualAxis? horizontalVirtualAxis;
    protected VirtualAxis? verticalVirtualAxis;
    protected bool useX;
    protected bool useY;

    public Vector2 Position => position;
    public int LatchedFingerId => lastFingerId;

    protected override void OnEnable()
    {
        useX = axesToUse is AxisOption.Both or AxisOption.OnlyHorizontal;
        useY = axesToUse is AxisOption.Both or AxisOption.OnlyVertical;
        if (useX) horizontalVirtualAxis = VirtualInput.CreateAxis(horizontalAxisName);
        if (useY) verticalVirtualAxis = VirtualInput.CreateAxis(verticalAxisName);
        TypeSpecificOnEnable();
        if (!enumeratedJoysticks)
        {
            joysticks = GameObject.FindObjectsOfType<JoystickAbstract>();
            enumeratedJoysticks = true;
        }
    }

    protected override void OnDisable()
    {
        enumeratedJoysticks = false;
        if (useX) horizontalVirtualAxis?.Remove();
        if (useY) verticalVirtualAxis?.Remove();
    }

    protected virtual void TypeSpecificOnEnable() { }

    public virtual void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId) ResetJoystick();
    }

    public void ResetJoystick() => lastFingerId = -1;

    /// <summary>Not called by the frame step.</summary>
    protected virtual void TypeSpecificUpdate() { }

    protected virtual void ZeroWhenUnused() { }

    /// <summary>One touch, with its position already moved by half the knob's size.</summary>
    protected virtual void ForEachTouch(Touch touch, Vector2 guiTouchPos) { }

    protected virtual void MoveJoystickGraphic() { }

    protected override void OnFrame()
    {
        ZeroWhenUnused();
        int count = Input.touchCount;
        if (count == 0) lastFingerId = -1;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            ForEachTouch(touch, touch.position - guiTouchOffset);
        }
        MoveJoystickGraphic();
        float x = JoystickOutput.DeadZone(position.X, deadZone.X, normalize);
        float y = JoystickOutput.DeadZone(position.Y, deadZone.Y, normalize);
        if (invertX) x = -x;
        if (invertY) y = -y;
        if (useX) horizontalVirtualAxis?.Update(x);
        if (useY) verticalVirtualAxis?.Update(y);
    }

    // A finger that lands here is taken from any other joystick that held it.
    protected void Latch(int fingerId)
    {
        lastFingerId = fingerId;
        if (joysticks == null) return;
        foreach (var other in joysticks)
            if (other != this && other.Exists()) other.LatchedFinger(fingerId);
    }
}
