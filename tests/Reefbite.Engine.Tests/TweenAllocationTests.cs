/*
 * Guards the rule that running tweens create no garbage per frame. The test starts many kinds of
 * looping table tween on ten objects, plus a path tween and a chained one, and lets them run for a
 * while. It then calls the tween system alone and compares this thread's allocated bytes before
 * and after.
 */
namespace Reefbite.Engine.Tests;

public class TweenAllocationTests
{
    internal sealed class Glow : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    internal sealed class Sink : Behaviour
    {
        public float Last;
        public int Cycles;
        /// <summary>
        /// Value and Cycle are reached through the names given in the tween tables, so renaming
        /// either means changing those strings too.
        /// </summary>
        private void Value(float v) => Last = v;
        private void Cycle() => Cycles++;
    }

    [Fact]
    public void Running_tweens_of_every_kind_allocate_nothing_per_frame()
    {
        using var world = new TestWorld();
        var panel = new float[1];
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject("t" + i);
            go.AddComponent<Glow>();
            go.AddComponent<Sink>();
            // One table serves three tweens, so x and y are read as a position, as angles and as
            // scale amounts.
            var looping = Tween.Args("x", 3, "y", 2, "time", 0.3, "looptype", LoopType.PingPong, "oncomplete", "Cycle");
            Tween.MoveTo(go, looping);
            Tween.RotateBy(go, looping);
            Tween.ScaleAdd(go, looping);
            Tween.LookTo(go, Tween.Args("looktarget", new Vector3(5, 0, 5), "time", 0.3, "looptype", "loop"));
            Tween.FadeTo(go, Tween.Args("alpha", 0, "time", 0.3, "looptype", "pingpong"));
            Tween.ValueTo(go, Tween.Args("from", 0, "to", 1, "time", 0.3, "onupdate", "Value", "looptype", "loop"));
            Tween.PunchScale(go, Tween.Args("amount", Vector3.One, "time", 0.3, "looptype", "loop"));
            Tween.ShakePosition(go, Tween.Args("x", 1, "time", 0.3, "looptype", "loop"));
        }
        var mover = new GameObject("path");
        Tween.MoveTo(mover, Tween.Args("path", new[] { new Vector3(0, 0, 5), new Vector3(5, 0, 5) }, "time", 100));
        ChainTween.Float(() => panel[0], y => panel[0] = y, 10f, 100f).SetEase(Ease.OutBack);
        // Warm-up: 30 frames of 0.05 s are 1.5 s, or five runs of 0.3 s, so one-time costs of
        // starting and looping fall before the measurement.
        world.Step(30, 0.05f);

        var system = world.World.System<TweenSystem>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calling the system directly keeps allocations made elsewhere in a frame out of the
        // count.
        for (int i = 0; i < 30; i++) system.AfterUpdates();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that loops did finish and call back, so the zero above was not measured on idle
        // tweens.
        Assert.True(GameObject.Find("t0")!.GetComponent<Sink>()!.Cycles > 0);
    }
}
