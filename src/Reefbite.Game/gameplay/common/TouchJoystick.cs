/*
 * Reads the frame's touches, keeps one finger latched and turns its place into a value that goes
 * to the virtual axes, which live from enable to disable. Each frame eases an unheld control back,
 * handles the touches, brings texture and value into step, then writes the axes. In joystick mode
 * the texture's inset is the state and the value is read from it; in the pad modes the value is
 * the state and places the texture. The static list lets a joystick that latches a finger make the
 * others let go of it.
 */
namespace Reefbite.Game;

/// <summary>
/// An on-screen touch control on a screen-space texture that writes two named virtual axes. As a joystick the
/// texture follows the finger inside its rest rectangle's boundary; as a touch pad it reads the finger's place
/// in its zone, its drag from where it landed, or its swipe speed. The pad modes are in the partial file beside.
/// </summary>
public sealed partial class TouchJoystick : Behaviour
{
    public enum AxisOption { Both, OnlyHorizontal, OnlyVertical }
    public enum ReturnStyleOption { Linear, Curved }
    public enum InputMode { Joystick, TouchPadPositional, TouchPadRelativePositional, TouchPadSwipe }
    public enum SensitivityRelativeTo { ZoneSize, Resolution }

    public sealed class Boundary
    {
        public Vector2 min = Vector2.Zero;
        public Vector2 max = Vector2.Zero;
    }

    public static TouchJoystick[]? joysticks;
    public static bool enumeratedJoysticks;

    public Vector2 deadZone = Vector2.Zero;
    public bool normalize;
    public Vector2 autoReturnSpeed = new(4f, 4f);
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    public AxisOption axesToUse = AxisOption.Both;
    public bool invertX;
    public bool invertY;
    public InputMode inputMode = InputMode.Joystick;
    public GuiTexture? touchZone;
    public float touchZonePadding;
    public ReturnStyleOption autoReturnStyle = ReturnStyleOption.Curved;
    public float sensitivity = 1f;
    /// <summary>
    /// A rate, not a duration: the pad modes ease by this times the frame time, so a larger value
    /// follows the finger faster.
    /// </summary>
    public float interpolateTime = 2f;
    public Vector2 startPosition = Vector2.Zero;
    public SensitivityRelativeTo sensitivityRelativeTo = SensitivityRelativeTo.ZoneSize;

    private Rect touchZoneRect;
    private Vector2 position;
    private int lastFingerId = -1;
    private GuiTexture? gui;
    private Rect defaultRect;
    private readonly Boundary guiBoundary = new();
    private Vector2 guiTouchOffset;
    private Vector2 guiCenter;
    private bool moveStick;
    private bool touchPad;
    private VirtualAxis? horizontalVirtualAxis;
    private VirtualAxis? verticalVirtualAxis;
    /// <summary>
    /// Set on enable, so OnDisable removes the axes that were created even if axesToUse has changed
    /// since.
    /// </summary>
    private bool useX;
    private bool useY;
    private bool getTouchZoneRect;

    /// <summary>The value before the dead zone and inversion.</summary>
    public Vector2 Position => position;
    public int LatchedFingerId => lastFingerId;

    protected override void OnEnable()
    {
        useX = axesToUse is AxisOption.Both or AxisOption.OnlyHorizontal;
        useY = axesToUse is AxisOption.Both or AxisOption.OnlyVertical;
        if (useX) horizontalVirtualAxis = VirtualInput.CreateAxis(horizontalAxisName);
        if (useY) verticalVirtualAxis = VirtualInput.CreateAxis(verticalAxisName);
        gui = GetComponent<GuiTexture>();
        // Read before the transform is moved and its scale zeroed below, because this rectangle
        // then becomes the inset; EnableJoystick also derives its numbers from it.
        if (gui.Exists()) defaultRect = gui.GetScreenRect();
        transform.position = new Vector3(0f, 0f, transform.position.Z);
        if (inputMode == InputMode.Joystick) EnableJoystick();
        else EnablePad();
        if (gui.Exists())
        {
            gui.pixelInset = defaultRect;
            transform.localScale = Vector3.Zero;
        }
    }

    private void EnableJoystick()
    {
        touchPad = false;
        // Half the knob's size is also its travel each way. A rest rectangle at (50, 40), sized
        // 100 by 80, gives offset (50, 40), centre (100, 80) and corner limits from (0, 0) to
        // (100, 80).
        guiTouchOffset = new Vector2(defaultRect.width, defaultRect.height) / 2f;
        guiCenter = new Vector2(defaultRect.x, defaultRect.y) + guiTouchOffset;
        guiBoundary.min = new Vector2(defaultRect.x, defaultRect.y) - guiTouchOffset;
        guiBoundary.max = new Vector2(defaultRect.x, defaultRect.y) + guiTouchOffset;
        moveStick = true;
    }

    protected override void OnDisable()
    {
        enumeratedJoysticks = false;
        if (useX) horizontalVirtualAxis?.Remove();
        if (useY) verticalVirtualAxis?.Remove();
    }

    public void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId) ResetJoystick();
    }

    public void ResetJoystick() => lastFingerId = -1;

    protected override void OnFrame()
    {
        if (touchPad && getTouchZoneRect) MeasureZone();
        // Comes before the touches, so a swipe's new value replaces the decayed one in the same
        // frame. A finger lifted in this frame starts its return in the next.
        if (lastFingerId == -1 || inputMode == InputMode.TouchPadSwipe) ReturnToCentre();
        if (!enumeratedJoysticks)
        {
            joysticks = GameObject.FindObjectsOfType<TouchJoystick>();
            enumeratedJoysticks = true;
        }
        int count = Input.touchCount;
        // Without this, a finger whose end was not reported would stay latched and hold back the
        // return.
        if (count == 0) lastFingerId = -1;
        for (int i = 0; i < count; i++) HandleTouch(Input.GetTouch(i));
        if (touchPad) PlaceOnPad();
        else ReadKnob();
        WriteAxes();
    }

    private void ReturnToCentre()
    {
        float dt = Time.Delta;
        bool curved = autoReturnStyle == ReturnStyleOption.Curved;
        if (touchPad)
        {
            position = new Vector2(
                JoystickOutput.Return(position.X, 0f, dt * autoReturnSpeed.X, curved),
                JoystickOutput.Return(position.Y, 0f, dt * autoReturnSpeed.Y, curved));
            return;
        }
        if (!gui.Exists()) return;
        var inset = gui.pixelInset;
        // Scaled to pixels, so a linear return loses autoReturnSpeed units of value a second:
        // speed 4, half width 50 and 0.02 s give 4 pixels, or 0.08.
        float stepX = dt * autoReturnSpeed.X * guiTouchOffset.X;
        float stepY = dt * autoReturnSpeed.Y * guiTouchOffset.Y;
        if (curved)
        {
            stepX = MathF.Min(stepX, 1f);
            stepY = MathF.Min(stepY, 1f);
        }
        gui.pixelInset = inset with
        {
            x = JoystickOutput.Return(inset.x, defaultRect.x, stepX, curved),
            y = JoystickOutput.Return(inset.y, defaultRect.y, stepY, curved),
        };
    }

    private void HandleTouch(Touch touch)
    {
        // The phase is not checked, so a finger that slides onto the control latches too, and
        // replaces one already held.
        if (HitsControl(touch.position) && lastFingerId != touch.fingerId) Latch(touch.fingerId);
        if (lastFingerId != touch.fingerId) return;
        if (touchPad) FollowOnPad(touch);
        else MoveKnob(touch.position);
        // Released after the move, so the finger's last place still counts in this frame.
        if (touch.HasEnded) lastFingerId = -1;
    }

    private bool HitsControl(Vector2 point) =>
        touchPad ? touchZone.Exists() && touchZoneRect.Contains(point) : gui.Exists() && gui.HitTest(point);

    // A finger that lands here is taken from any other joystick that held it.
    private void Latch(int fingerId)
    {
        lastFingerId = fingerId;
        if (joysticks == null) return;
        foreach (var other in joysticks)
            if (other != this && other.Exists()) other.LatchedFinger(fingerId);
    }

    private void MoveKnob(Vector2 touch)
    {
        if (!gui.Exists()) return;
        // The inset is placed by its corner, so half the size is taken off to centre the knob on
        // the finger. Each axis is clamped alone, so a diagonal pull can reach (1, 1).
        Vector2 at = touch - guiTouchOffset;
        gui.pixelInset = gui.pixelInset with
        {
            x = Maths.Clamp(at.X, guiBoundary.min.X, guiBoundary.max.X),
            y = Maths.Clamp(at.Y, guiBoundary.min.Y, guiBoundary.max.Y),
        };
    }

    private void ReadKnob()
    {
        // A knob without width or height would divide by zero, so the value is left as it was.
        // With a rest corner of 50, half width 50 and centre 100, a corner at 100 reads (100 + 50
        // - 100) / 50 = 1.
        if (!gui.Exists() || guiTouchOffset.X == 0f || guiTouchOffset.Y == 0f) return;
        var inset = gui.pixelInset;
        if (useX) position.X = (inset.x + guiTouchOffset.X - guiCenter.X) / guiTouchOffset.X;
        if (useY) position.Y = (inset.y + guiTouchOffset.Y - guiCenter.Y) / guiTouchOffset.Y;
    }

    private void WriteAxes()
    {
        // Works on copies, so position keeps the raw value. With normalize and a dead zone of 0.2,
        // 0.6 becomes (0.6 - 0.2) / 0.8 = 0.5.
        float x = JoystickOutput.DeadZone(position.X, deadZone.X, normalize);
        float y = JoystickOutput.DeadZone(position.Y, deadZone.Y, normalize);
        if (invertX) x = -x;
        if (invertY) y = -y;
        if (useX) horizontalVirtualAxis?.Update(x);
        if (useY) verticalVirtualAxis?.Update(y);
    }
}
