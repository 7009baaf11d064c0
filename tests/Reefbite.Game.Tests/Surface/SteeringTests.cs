/*
 * Steers the shark by simulated input and measures how far it moves, turns and leaps. Keys,
 * touches and taps go in through the beach's host and take effect as the host steps, so each test
 * reads the transform or the Controller's flags only after stepping. Distances are accepted within
 * a range because the shark is moved by the running simulation.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>The shark under the player's hands: keys, a dragged finger and the bite button.</summary>
public sealed class SteeringTests
{
    [Fact]
    public void Up_drives_forward_the_side_arrows_turn_and_Space_leaps_out_of_the_water_and_back()
    {
        using var beach = new Beach();
        var shark = beach.Shark.transform;
        float startZ = shark.position.Z;
        beach.Host.HoldKey(Keys.UpArrow, true);
        beach.Host.RunFor(1f);
        beach.Host.HoldKey(Keys.UpArrow, false);
        Assert.InRange(shark.position.Z - startZ, 4.5f, 5.1f);

        beach.Host.HoldKey(Keys.RightArrow, true);
        beach.Host.RunFor(0.5f);
        beach.Host.HoldKey(Keys.RightArrow, false);
        // Half a second of turning gives about 50 degrees, a rate near 100 degrees a second.
        Assert.InRange(shark.eulerAngles.Y, 48f, 52f);

        float water = shark.position.Y;
        beach.Host.PressKey(Keys.Space);
        Assert.True(beach.Shark.Jumping);
        float highest = water;
        // Two seconds of frames, each sampled, so that the peak is caught; the second after that
        // lets the leap finish and the shark settle in the water.
        for (int frame = 0; frame < 120; frame++)
        {
            beach.Host.Step();
            highest = MathF.Max(highest, shark.position.Y);
        }
        Assert.True(highest > water + 2f, $"the leap only reached {highest}");
        beach.Host.RunFor(1f);
        Assert.False(beach.Shark.Jumping);
        Assert.True(beach.Shark.inWater);
    }

    /// <summary>
    /// Only more than 10 px downwards counts as backing; exactly 10 still drives forward. Screen y
    /// grows upwards, so dragging down by 11 moves the finger from 300 to 289.
    /// </summary>
    [Theory]
    [InlineData(11f, -1)]
    [InlineData(10f, 1)]
    [InlineData(-30f, 1)]
    public void A_finger_dragged_down_past_10_px_backs_the_shark_away_and_otherwise_drives_it_on(float down, int way)
    {
        using var beach = new Beach();
        var shark = beach.Shark.transform;
        float startZ = shark.position.Z;
        beach.Host.TouchDown(0, 400f, 300f);
        // This step lets the press register at its starting point, from which the drag is then
        // measured.
        beach.Host.Step();
        beach.Host.TouchMove(0, 400f, 300f - down);
        beach.Host.RunFor(0.5f);
        Assert.Equal(way > 0, beach.Shark.moveForWard_v);
        Assert.Equal(way < 0, beach.Shark.moveBackWard_v);
        Assert.Equal(way, MathF.Sign(shark.position.Z - startZ));
        beach.Host.TouchUp(0, 400f, 300f - down);
        beach.Host.Step(2);
        Assert.False(beach.Shark.moveForWard_v || beach.Shark.moveBackWard_v);
    }

    [Fact]
    public void A_press_on_the_bite_button_leaps_once_until_the_leap_is_over()
    {
        using var beach = new Beach();
        // Past the task banner, which shows from 2 s to 3 s.
        beach.Host.RunFor(3.2f);
        beach.TapCentre(beach.Shark.AttackButtn!);
        Assert.True(beach.Shark.Jumping);
        beach.Host.RunFor(1f);
        beach.TapCentre(beach.Shark.AttackButtn!);
        // Now 2.6 s after the first press and 1.6 s after the second. The first leap is over by
        // then.
        beach.Host.RunFor(1.6f);
        Assert.False(beach.Shark.Jumping);
        // The second press found a leap running and started none: no second end is pending.
        Assert.False(beach.Shark.IsInvoking(nameof(Controller.ResetJump)));
    }
}
