using Raylib_cs;
using Reefbite.Game;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// A player's hands on the arrow keys for the window roads, deciding each frame from what is on screen: the
/// surface shark turns toward the nearest person, drives and leaps when close; under water the shark is
/// steered up, down, left and right toward a fish or a mine.
/// </summary>
internal static class RoadHands
{
    /// <summary>
    /// Picks the fish to chase: the nearest one not yet eaten at the shark's depth into the screen (the shark
    /// swims in one plane). A school the shark bumps scatters, some of it out of reach, so a fish not caught
    /// within a few seconds is given up for another, as a player would.
    /// </summary>
    public sealed class FishHunt
    {
        private const double Patience = 1.5;
        private readonly HashSet<GameObject> _givenUp = new();
        private GameObject? _chased;
        private double _since;

        public Vector3? Target()
        {
            var mouth = GameObject.Find("Shark/Mouth");
            if (!mouth.Exists()) return null;
            if (_chased != null && (!Edible(_chased) || Time.SinceSceneLoad - _since > Patience))
            {
                if (Edible(_chased)) _givenUp.Add(_chased);
                _chased = null;
            }
            if (_chased == null)
            {
                Vector3 from = mouth.transform.position;
                _chased = GameObject.FindGameObjectsWithTag(EatFishEffect.SmallFishTag)
                    .Where(f => Edible(f) && !_givenUp.Contains(f) && MathF.Abs(f.transform.position.Z - from.Z) < ReachIntoScreen)
                    .MinBy(f => Vector3.Distance(f.transform.position, from));
                _since = Time.SinceSceneLoad;
                // Every fish in reach given up: scattered schools have gathered again by now, try them all afresh.
                if (_chased == null) _givenUp.Clear();
            }
            return _chased?.transform.position;
        }

        private static bool Edible(GameObject fish) =>
            fish.Exists() && fish.activeInHierarchy && fish.GetComponent<SkinnedMeshRenderer>() is { enabled: true };
    }

    private static readonly KeyboardKey[] Arrows = [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];
    private const float LeapReach = 9f, AimTolerance = 0.2f, SwimDeadZone = 0.6f, ReachIntoScreen = 1.5f;

    public static void Off(ScriptedWindowInput input)
    {
        foreach (var key in Arrows) input.Hold(key, false);
    }

    public static void HuntPeople(ScriptedWindowInput input)
    {
        var shark = Controller.myScript;
        if (!shark.Exists()) return;
        var from = shark.transform.position;
        var prey = GameObject.FindGameObjectsWithTag("EnemyMale").Concat(GameObject.FindGameObjectsWithTag("EnemyFeMale"))
            .Where(p => p.activeInHierarchy).MinBy(p => Flat(p.transform.position - from).Length());
        input.Hold(KeyboardKey.Up, true);
        if (prey == null)
        {
            input.Hold(KeyboardKey.Left, false);
            input.Hold(KeyboardKey.Right, false);
            return;
        }
        Vector3 to = Flat(prey.transform.position - from), ahead = Flat(shark.transform.forward);
        float distance = to.Length();
        // The turn the prey asks for: above 0 it is to the right (y up, z into the screen).
        float side = (ahead.Z * to.X - ahead.X * to.Z) / MathF.Max(distance, 1e-3f);
        bool inFront = Vector3.Dot(ahead, to) > 0f;
        bool aimed = inFront && MathF.Abs(side) < AimTolerance;
        input.Hold(KeyboardKey.Right, !aimed && side >= 0f);
        input.Hold(KeyboardKey.Left, !aimed && side < 0f);
        if (aimed && distance < LeapReach && !shark.Jumping) input.Tap(KeyboardKey.Space);
    }

    /// <summary>Steers the underwater shark's mouth onto <paramref name="target"/>; no target, hands off.</summary>
    public static void SwimTo(ScriptedWindowInput input, Vector3? target)
    {
        var mouth = GameObject.Find("Shark/Mouth") ?? GameObject.FindWithTag(FishGroupMovement.PlayerTag);
        if (target is not { } goal || !mouth.Exists())
        {
            Off(input);
            return;
        }
        Vector3 to = goal - mouth.transform.position;
        input.Hold(KeyboardKey.Right, to.X > SwimDeadZone);
        input.Hold(KeyboardKey.Left, to.X < -SwimDeadZone);
        input.Hold(KeyboardKey.Up, to.Y > SwimDeadZone);
        input.Hold(KeyboardKey.Down, to.Y < -SwimDeadZone);
    }

    public static Vector3? NearestMine() =>
        Nearest(GameObject.FindObjectsOfType<WaterMine>().Where(m => m.IsLive).Select(m => m.transform.position));

    private static Vector3? Nearest(IEnumerable<Vector3> places)
    {
        var mouth = GameObject.Find("Shark/Mouth");
        if (!mouth.Exists()) return null;
        var from = mouth.transform.position;
        Vector3? best = null;
        foreach (var place in places)
            if (best == null || Vector3.Distance(place, from) < Vector3.Distance(best.Value, from)) best = place;
        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
