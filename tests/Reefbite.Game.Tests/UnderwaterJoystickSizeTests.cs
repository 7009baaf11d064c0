/*
 * Loads the underwater scene at two screen sizes and drives the joystick with pointer events. It
 * compares the knob's rectangle with its base at rest, drags it sideways, and checks that release
 * restores both rectangle and axis.
 */
namespace Reefbite.Game.Tests;

/// <summary>The underwater knob on the real scene's base, on the design page's screen and on a wider one.</summary>
public sealed class UnderwaterJoystickSizeTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_knob_rests_on_the_middle_of_its_base_and_a_drag_to_the_side_still_reads_full_deflection(int width, int height)
    {
        using var play = new PlayHarness(SceneNames.UnderWaterScene, () => StaticVariables._sharkSelected = 1,
            screenWidth: width, screenHeight: height);
        var host = play.Host;
        host.Step(3);
        var knob = UnderwaterRound.Find("HialethBar/Joystick").GetComponent<GuiTexture>()!;
        var stickBase = UnderwaterRound.Find("HialethBar/JoystickBase").GetComponent<GuiTexture>()!.GetScreenRect();
        var rest = knob.GetScreenRect();
        Assert.Equal(stickBase.center.X, rest.center.X, 0.5f);
        Assert.Equal(stickBase.center.Y, rest.center.Y, 0.5f);
        // The size is checked against the base and not in pixels, so the same bounds hold on both
        // screens.
        Assert.True(rest.width > stickBase.width / 2f && rest.width < stickBase.width, $"knob {rest.width} on base {stickBase.width}");

        host.PointerDown(rest.center.X, rest.center.Y);
        host.Step();
        // Half the width is 640 pixels on the 1280 screen. The axis must stop at exactly 1 and not
        // grow with the distance.
        host.PointerMove(rest.center.X + width / 2f, rest.center.Y);
        host.Step(2);
        Assert.Equal(1f, VirtualInput.GetAxis("JoystickHorizontal"));
        host.PointerUp(rest.center.X + width / 2f, rest.center.Y);
        host.Step(3);
        Assert.Equal(rest, knob.GetScreenRect());
        Assert.Equal(0f, VirtualInput.GetAxis("JoystickHorizontal"));
    }
}
