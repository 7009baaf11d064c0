/*
 * Turns a latched finger into the control's value in the touch-pad modes. EnablePad only asks for
 * a measurement; MeasureZone fills the zone rectangle and the divisors on the next frame, before
 * FollowOnPad and its helpers need them. Here the value is the state and the texture's place
 * follows from it, so PlaceOnPad runs after the frame's touches.
 */
namespace Reefbite.Game;

/// <summary>The touch-pad modes: the zone, the finger's place, drag or swipe in it, and the texture placed at the value.</summary>
public sealed partial class TouchJoystick
{
    private Vector2 lastTouchPos;
    private Vector2 touchDelta;
    private Vector2 touchStart;
    private float swipeScale;
    private float sensitivityRelativeX;
    private float sensitivityRelativeY;

    private void EnablePad()
    {
        getTouchZoneRect = true;
        touchPad = true;
        moveStick = false;
        if (!gui.Exists()) return;
        if (!touchZone.Exists()) touchZone = gui;
        else moveStick = true;
    }

    // Measured on the first frame, once every texture has been placed.
    private void MeasureZone()
    {
        getTouchZoneRect = false;
        position = startPosition;
        if (!touchZone.Exists()) return;
        var zone = touchZone.GetScreenRect();
        // Padding is a share of the whole side, split between both edges: a zone 200 wide with 0.1
        // leaves 180, 10 less on each side.
        float width = zone.width * (1f - touchZonePadding);
        float height = zone.height * (1f - touchZonePadding);
        touchZoneRect = new Rect(zone.center.X - width / 2f, zone.center.Y - height / 2f, width, height);
        // One hundredth of the diagonal: a zone of 300 by 400 gives 5 pixels for each unit of
        // swipe.
        swipeScale = new Vector2(touchZoneRect.width, touchZoneRect.height).Length() * 0.01f;
        if (sensitivityRelativeTo == SensitivityRelativeTo.Resolution)
        {
            float dpi = Screen.dpi > 0f ? Screen.dpi : 100f;
            sensitivityRelativeX = sensitivityRelativeY = dpi;
        }
        else
        {
            sensitivityRelativeX = touchZoneRect.width;
            sensitivityRelativeY = touchZoneRect.height;
        }
    }

    private void FollowOnPad(Touch touch)
    {
        switch (inputMode)
        {
            case InputMode.TouchPadSwipe: Swipe(touch); break;
            case InputMode.TouchPadRelativePositional:
                if (touch.phase == TouchPhase.Began) touchStart = touch.position;
                DragFrom(touch, touchStart);
                break;
            default: DragFrom(touch, touchZoneRect.center); break;
        }
    }

    private void Swipe(Touch touch)
    {
        if (touch.phase == TouchPhase.Began)
        {
            lastTouchPos = touch.position;
            touchDelta = Vector2.Zero;
        }
        // The difference is previous minus current, so a finger going right gives a negative X.
        // The result is not limited to -1..1.
        if (swipeScale > 0f)
            touchDelta = Vector2.Lerp(touchDelta, (lastTouchPos - touch.position) / swipeScale,
                Maths.Clamp01(Time.Delta * interpolateTime));
        if (touch.deltaTime > 0f)
        {
            if (useX) position.X = touchDelta.X * sensitivity;
            if (useY) position.Y = touchDelta.Y * sensitivity;
        }
        lastTouchPos = touch.position;
    }

    // The value eases toward the finger's offset from the origin, measured in divisors, each axis within -1..1.
    private void DragFrom(Touch touch, Vector2 origin)
    {
        if (sensitivityRelativeX <= 0f || sensitivityRelativeY <= 0f) return;
        // The factor 2 makes half a zone full scale: with a width of 200 and sensitivity 1, a
        // finger 100 right of the centre gives 100 / 200 * 2 = 1.
        var target = new Vector2((touch.position.X - origin.X) / sensitivityRelativeX,
            (touch.position.Y - origin.Y) / sensitivityRelativeY) * (sensitivity * 2f);
        var eased = Vector2.Lerp(position, target, Maths.Clamp01(Time.Delta * interpolateTime));
        if (useX) position.X = Maths.Clamp(eased.X, -1f, 1f);
        if (useY) position.Y = Maths.Clamp(eased.Y, -1f, 1f);
    }

    private void PlaceOnPad()
    {
        if (!moveStick || !gui.Exists()) return;
        // A value of 0.5 maps to 0.75 of the way across the zone; half the texture's size is then
        // taken off to centre it there.
        gui.pixelInset = new Rect(
            Maths.LerpUnclamped(touchZoneRect.xMin, touchZoneRect.xMax, position.X * 0.5f + 0.5f) - defaultRect.width / 2f,
            Maths.LerpUnclamped(touchZoneRect.yMin, touchZoneRect.yMax, position.Y * 0.5f + 0.5f) - defaultRect.height / 2f,
            defaultRect.width, defaultRect.height);
    }
}
