namespace Reefbite.Game;

/// <summary>
/// The underwater scene's on-screen joystick. Besides the virtual axes it publishes its deflection of the last
/// step in <see cref="SharkController.xposi"/> (and <see cref="SharkController.yposi"/>), from which the shark
/// places the point it turns toward.
/// </summary>
public sealed class Joystick : JoystickAbstract
{
    private bool _measured;

    protected override void TypeSpecificOnEnable()
    {
        gui = GetComponent<GuiTexture>();
        // Enabled again (after the pause page): the rest place is measured with the knob back on it, not
        // wherever a finger last left it.
        if (_measured && gui.Exists()) gui.pixelInset = gui.pixelInset with { x = defaultRect.x, y = defaultRect.y };
        if (gui.Exists()) defaultRect = gui.GetScreenRect();
        _measured = gui.Exists();
        transform.position = new Vector3(0f, 0f, transform.position.Z);
        guiTouchOffset = new Vector2(defaultRect.width, defaultRect.height) / 2f;
        guiCenter = new Vector2(defaultRect.x, defaultRect.y) + guiTouchOffset;
        guiBoundary = new Rect(defaultRect.x - guiTouchOffset.X, defaultRect.y - guiTouchOffset.Y,
            2f * guiTouchOffset.X, 2f * guiTouchOffset.Y);
        moveStick = true;
        if (!gui.Exists()) return;
        gui.pixelInset = defaultRect;
        transform.localScale = Vector3.Zero;
    }

    protected override void ZeroWhenUnused()
    {
        KeepCentreWhenResized();
        if (lastFingerId != -1 || !gui.Exists()) return;
        bool curved = autoReturnStyle == ReturnStyleOption.Curved;
        float stepX = Time.Delta * autoReturnSpeed.X * guiTouchOffset.X;
        float stepY = Time.Delta * autoReturnSpeed.Y * guiTouchOffset.Y;
        if (curved)
        {
            stepX = MathF.Min(stepX, 1f);
            stepY = MathF.Min(stepY, 1f);
        }
        var inset = gui.pixelInset;
        gui.pixelInset = inset with
        {
            x = JoystickOutput.Return(inset.x, defaultRect.x, stepX, curved),
            y = JoystickOutput.Return(inset.y, defaultRect.y, stepY, curved),
        };
    }

    // The round manager sizes the knob for the screen after the knob measured its rest place: the knob keeps
    // its centre and its travel grows with it, so it sits on its base at every screen size.
    private void KeepCentreWhenResized()
    {
        if (!gui.Exists()) return;
        var inset = gui.pixelInset;
        if (inset.width == defaultRect.width && inset.height == defaultRect.height) return;
        guiTouchOffset = new Vector2(inset.width, inset.height) / 2f;
        defaultRect = new Rect(guiCenter.X - guiTouchOffset.X, guiCenter.Y - guiTouchOffset.Y, inset.width, inset.height);
        guiBoundary = new Rect(defaultRect.x - guiTouchOffset.X, defaultRect.y - guiTouchOffset.Y,
            2f * guiTouchOffset.X, 2f * guiTouchOffset.Y);
        gui.pixelInset = defaultRect;
    }

    protected override void ForEachTouch(Touch touch, Vector2 guiTouchPos)
    {
        if (!gui.Exists()) return;
        if (gui.HitTest(touch.position) && lastFingerId != touch.fingerId) Latch(touch.fingerId);
        if (lastFingerId != touch.fingerId) return;
        gui.pixelInset = gui.pixelInset with
        {
            x = Maths.Clamp(guiTouchPos.X, guiBoundary.xMin, guiBoundary.xMax),
            y = Maths.Clamp(guiTouchPos.Y, guiBoundary.yMin, guiBoundary.yMax),
        };
        if (touch.HasEnded) lastFingerId = -1;
    }

    // The published vectors lag one step: each is written before its axis takes the knob's new place.
    protected override void MoveJoystickGraphic()
    {
        if (!gui.Exists() || guiTouchOffset.X == 0f || guiTouchOffset.Y == 0f) return;
        var inset = gui.pixelInset;
        if (useX)
        {
            SharkController.xposi = new Vector3(position.X, position.Y, 0f);
            position.X = (inset.x + guiTouchOffset.X - guiCenter.X) / guiTouchOffset.X;
        }
        if (useY)
        {
            SharkController.yposi = new Vector3(position.X, position.Y, 0f);
            position.Y = (inset.y + guiTouchOffset.Y - guiCenter.Y) / guiTouchOffset.Y;
        }
    }
}
