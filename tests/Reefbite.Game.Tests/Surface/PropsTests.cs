/*
 * Builds boats, buoys and other movers from bare objects inside a running second land and watches
 * where they end up. The scene only supplies the host that steps them; the tests read positions
 * and label texts from objects they made themselves. Point and Boat do the wiring for the sailing
 * tests.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>Boats, blockades and the leftover movers, each on a small object of its own over a running land.</summary>
public sealed class PropsTests
{
    private static Transform Point(string name, Vector3 at)
    {
        var point = new GameObject(name).transform;
        point.position = at;
        return point;
    }

    /// <summary>
    /// The script sits on the hull but moves the carrier above it through _boatFloat, so tests read
    /// the carrier's position. It starts at the origin, with A 16 units to the side, B 20 further
    /// on, and the look point beyond B on the same line. The fields are set before the host steps
    /// again.
    /// </summary>
    private static (GameObject Carrier, BoatMove Boat) Boat(bool toPointB, bool bobOnly, int speed = 8)
    {
        var carrier = new GameObject("Carrier");
        var hull = new GameObject("Hull");
        hull.transform.SetParent(carrier.transform, false);
        var boat = hull.AddComponent<BoatMove>();
        (boat._boatFloat, boat._speed, boat._goToPntB, boat._waterEffectOnly) = (carrier, speed, toPointB, bobOnly);
        boat._pointA = Point("A", new Vector3(16f, 0f, 0f));
        boat._pointB = Point("B", new Vector3(16f, 0f, 20f));
        boat._lookAt = Point("Look", new Vector3(16f, 0f, 40f));
        return (carrier, boat);
    }

    /// <summary>
    /// The three rows are the three courses: on to B at (16, 20), a stop at A at (16, 0), and
    /// bobbing only, which never leaves the origin sideways.
    /// </summary>
    [Theory]
    [InlineData(true, false, 16f, 20f)]
    [InlineData(false, false, 16f, 0f)]
    [InlineData(true, true, 0f, 0f)]
    public void A_boat_sails_to_its_first_point_turns_and_goes_on_to_the_second_only_when_told(
        bool toPointB, bool bobOnly, float endX, float endZ)
    {
        using var beach = new Beach(SceneNames.Level2);
        var (carrier, _) = Boat(toPointB, bobOnly);
        beach.Host.RunFor(20f);
        Assert.Equal(endX, carrier.transform.position.X, 1);
        Assert.Equal(endZ, carrier.transform.position.Z, 1);
    }

    [Fact]
    public void A_slow_boat_still_reaches_its_second_point_and_the_blockade_bobs_half_a_unit()
    {
        using var beach = new Beach(SceneNames.Level2);
        var (carrier, _) = Boat(toPointB: true, bobOnly: false, speed: 3);
        var blockade = new GameObject("Buoys");
        blockade.AddComponent<BlockadeScript>();
        float highest = 0f;
        // Thirty seconds at 60 frames a second. Stepping frame by frame catches the top of the
        // bobbing, which a single long run would miss.
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            beach.Host.Step();
            highest = MathF.Max(highest, blockade.transform.position.Y);
        }
        Assert.Equal(20f, carrier.transform.position.Z, 1);
        Assert.InRange(highest, 0.45f, 0.5f);
    }

    [Fact]
    public void The_leftovers_write_the_level_10_ring_task_drop_a_unit_a_frame_and_fall_under_gravity()
    {
        using var beach = new Beach(SceneNames.Level2);
        var task = new GameObject("Task");
        var label = task.AddComponent<GuiText>();
        task.AddComponent<TaskTextManager>();
        var dropper = new GameObject("Dropper");
        dropper.AddComponent<TestDown>();
        var faller = new GameObject("Faller");
        // High enough that a second of falling meets no ground.
        faller.transform.position = new Vector3(60f, 200f, 60f);
        faller.AddComponent<CharacterController>();
        faller.AddComponent<CharacterMovement>();
        // Sixty steps are one second, so a unit a frame brings the dropper to -60.
        beach.Host.Step(60);
        Assert.Equal("Task : \n Collect 9 RINGS . \n Time Limit : 2 Min", label.text);
        Assert.Equal(1280 / 30, label.fontSize);
        Assert.Equal(-60f, dropper.transform.position.Y, 3);
        // One second of falling from rest: about 10 units down, at 20 units a second.
        Assert.InRange(faller.transform.position.Y, 189f, 191f);
        task.GetComponent<TaskTextManager>()!.ShowTask(3);
        Assert.Equal("Task : \n Collect 5 RINGS . \n Time Limit : 2 Min", label.text);
        // Level 12 has no ring task, so the text of level 3 must stay as it was.
        task.GetComponent<TaskTextManager>()!.ShowTask(12);
        Assert.Equal("Task : \n Collect 5 RINGS . \n Time Limit : 2 Min", label.text);
    }
}
