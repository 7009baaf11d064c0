/*
 * Checks how a particle system emits, ages, stops and pauses, and how scene data configures it.
 * Blood builds a system that starts only when Play is called, and the tests then advance the world
 * in frames of 0.05 seconds and read the live particles. Its lifetime of 1 second and speed of 2
 * are the basis of the expected counts and distances.
 */
namespace Reefbite.Engine.Tests;

public class RenderingParticleTests
{
    private static ParticleSystem Blood(bool loop, float rate, int burst)
    {
        var go = new GameObject("BloodParticle");
        // The object is inactive while its fields are set, so playOnAwake is already false when it
        // becomes active and nothing is emitted before Play.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        system.loop = loop;
        system.duration = 1f;
        system.emissionRate = rate;
        system.burstCount = burst;
        system.startLifetime = 1f;
        system.startSpeed = 2f;
        system.startSize = 0.3f;
        system.startColor = Color.Red;
        go.SetActive(true);
        return system;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_moving_at_its_start_speed_then_the_system_stops()
    {
        using var world = new TestWorld();
        var system = Blood(loop: false, rate: 0f, burst: 10);
        system.Play();
        Assert.True(system.isPlaying);
        Assert.Equal(10, system.particleCount);

        // Ten frames make 0.5 seconds, and at speed 2 each particle is 1 unit from the emitter,
        // whatever its direction.
        world.Step(10, 0.05f);
        Assert.Equal(10, system.particleCount);
        Assert.All(system.particles, p =>
        {
            Assert.Equal(1f, Vector3.Distance(p.position, system.transform.position), 3);
            Assert.Equal(0.3f, p.size);
            Assert.Equal(Color.Red, p.color);
        });

        // The total is now 21 frames, or 1.05 seconds, just past the lifetime of 1.
        world.Step(11, 0.05f);
        Assert.Equal(0, system.particleCount);
        // One more frame passes before isPlaying is read, so the test does not demand that the
        // system stops in the very frame its last particle dies.
        world.Step(1, 0.05f);
        Assert.False(system.isPlaying);
    }

    [Fact]
    public void Emission_follows_the_rate_while_playing_and_stop_lets_the_live_ones_finish()
    {
        using var world = new TestWorld();
        var system = Blood(loop: true, rate: 20f, burst: 0);
        system.Play();
        world.Step(10, 0.05f);
        int emitted = system.particleCount;
        // Half a second at 20 per second gives 10; one either way allows for rounding in the
        // accumulated time.
        Assert.InRange(emitted, 9, 11);
        system.Stop();
        Assert.False(system.isPlaying);
        // After 0.2 seconds more the oldest particle is at most 0.7 seconds old, so none may have
        // vanished. The next 20 frames take all of them past 1 second.
        world.Step(4, 0.05f);
        Assert.Equal(emitted, system.particleCount);
        world.Step(20, 0.05f);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void Particles_stand_still_while_the_game_is_paused()
    {
        using var world = new TestWorld();
        var system = Blood(loop: false, rate: 0f, burst: 3);
        system.Play();
        world.Step(2, 0.05f);
        var before = system.particles.Select(p => p.position).ToArray();
        Time.Scale = 0f;
        // Thirty frames would be 1.5 seconds, longer than the lifetime, so the particles would be
        // gone if paused time still aged them.
        world.Step(30, 0.05f);
        Assert.Equal(before, system.particles.Select(p => p.position).ToArray());
    }

    [Fact]
    public void Scene_data_gives_a_system_its_texture_and_blend_mode()
    {
        using var content = new ContentFixture("Night").Texture("spark", 4, 4, Color.White).Scene("Night", """
            [ { "name": "Torch", "components": [{ "type": "ParticleSystem", "texture": "spark", "blendMode": "Additive" }] },
              { "name": "Smoke", "components": [{ "type": "ParticleSystem" }] } ]
            """);
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("Night");

        var torch = GameObject.Find("Torch")!.GetComponent<ParticleSystem>()!;
        Assert.Equal((4, ParticleBlendMode.Additive), (torch.texture!.width, torch.blendMode));
        var smoke = GameObject.Find("Smoke")!.GetComponent<ParticleSystem>()!;
        // Fields left out of the scene data keep their defaults: no texture, and Alpha blending.
        Assert.Equal((null, ParticleBlendMode.Alpha), (smoke.texture, smoke.blendMode));
    }
}
