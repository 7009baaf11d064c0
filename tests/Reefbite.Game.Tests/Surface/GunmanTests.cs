/*
 * Puts one gunman of the second land in a measured spot and checks when it wakes, how it fires and
 * what its bullets do. The nested Range opens the scene, pins the shark and frees the gunman's
 * target, so that a test sets the distance between them by moving one transform. Shots are counted
 * from the host's log and the live bullet is found by its tag. Each test steps simulated time by
 * hand and disposes its Range, which disposes the scene with it.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>The gunmen of the later lands: when they start, their rhythm, their bullets and what a hit costs.</summary>
public sealed class GunmanTests
{
    private sealed class Range : IDisposable
    {
        public readonly Beach Beach = new(SceneNames.Level2);
        public readonly Shooter Gunman;
        public readonly Transform Target;

        /// <summary>
        /// The Beach field initialiser has already opened the scene when this body runs, so the
        /// lookups by name can succeed. The kinematic body keeps physics from moving the shark, and
        /// the detached target stays where a test puts it.
        /// </summary>
        public Range()
        {
            Gunman = GameObject.Find("Gunman1")!.GetComponent<Shooter>()!;
            Gunman.transform.position = new Vector3(0f, 0f, 10f);
            Beach.Shark.GetComponent<Rigidbody>()!.isKinematic = true;
            Target = GameObject.Find(Shooter.TargetName)!.transform;
            Target.SetParent(null);
        }

        /// <summary>
        /// A running total over the whole log, so tests compare it with absolute counts and not
        /// with shots since the last check.
        /// </summary>
        public int Shots => Beach.Host.Log.Count(line => line == "Shooted");
        public GameObject? Bullet => GameObject.FindWithTag("Bullet");

        public void Dispose() => Beach.Dispose();
    }

    /// <summary>
    /// The gunman stands at z = 10, so a distance of 19.99 puts the target at z = -9.99. Exactly 20
    /// does not wake it.
    /// </summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(19.99f, true)]
    [InlineData(35f, false)]
    public void A_gunman_wakes_when_the_target_first_comes_nearer_than_20(float distance, bool wakes)
    {
        using var range = new Range();
        range.Target.position = new Vector3(0f, 0f, 10f - distance);
        range.Beach.Host.RunFor(2f);
        Assert.Equal(wakes, range.Gunman.ImAcctive);
        Assert.Equal(wakes ? 1 : 0, range.Shots);
    }

    [Fact]
    public void An_awake_gunman_fires_one_bullet_every_3_s_for_ever_and_each_bullet_is_gone_a_second_later()
    {
        // The target starts 19 units away, just inside the waking range. The first shot falls 1.1
        // to 1.3 s later and the rest follow 3 s apart: about 1.2, 4.2, 7.2 and 10.2 s, hence four
        // shots by 10.4 s.
        using var range = new Range();
        range.Target.position = new Vector3(0f, 0f, -9f);
        range.Beach.Host.Step(2);
        Assert.True(range.Gunman.ImAcctive);
        // Far off and high above: the bullets hit nothing on their way.
        range.Target.position = new Vector3(0f, 400f, 10f);
        range.Beach.Host.RunFor(1.1f);
        Assert.Equal(0, range.Shots);
        Assert.Null(range.Bullet);
        range.Beach.Host.RunFor(0.2f);
        Assert.Equal(1, range.Shots);
        Assert.NotNull(range.Bullet);
        range.Beach.Host.RunFor(1f);
        Assert.Null(range.Bullet);
        range.Beach.Host.RunFor(1.6f);
        Assert.Equal(1, range.Shots);
        range.Beach.Host.RunFor(0.5f);
        Assert.Equal(2, range.Shots);
        range.Beach.Host.RunFor(6f);
        Assert.Equal(4, range.Shots);
    }

    [Fact]
    public void A_bullet_that_reaches_the_shark_costs_20_health_and_is_gone()
    {
        using var range = new Range();
        // Back under the shark without keeping its world position, the target then follows the
        // shark, which waits 16 units in front of the gunman and so within range.
        range.Target.SetParent(range.Beach.Shark.transform, false);
        range.Target.localPosition = new Vector3(0f, 0.5f, 0.6f);
        range.Beach.Shark.transform.position = new Vector3(0f, -1f, -6f);
        range.Beach.Host.Until("the first shot", () => range.Shots == 1, 3f);
        range.Beach.Host.Step(3);
        Assert.Equal(80f, Controller.Health);
        Assert.Null(range.Bullet);
        range.Beach.Host.Until("the second shot", () => range.Shots == 2, 4f);
        range.Beach.Host.Step(3);
        Assert.Equal(60f, Controller.Health);
    }

    [Fact]
    public void Without_a_target_in_the_scene_a_gunman_never_shoots()
    {
        using var range = new Range();
        GameObject.Destroy(range.Target.gameObject);
        range.Beach.Host.Step();
        // Waking it by hand skips the distance check, so only the missing target can keep it from
        // shooting. Four seconds outlast both the first delay and the 3 s rhythm.
        range.Gunman.ImAcctive = true;
        range.Gunman.ShootNow();
        range.Beach.Host.RunFor(4f);
        Assert.Equal(0, range.Shots);
        Assert.Empty(range.Beach.Host.Errors);
    }
}
