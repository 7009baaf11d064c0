/*
 * Writes a small JSON scene and a material file into a content folder, loads the scene into a test
 * world, and checks that the named objects carry the components and values the text gives them.
 * The material is written before the scene that names it is loaded. After one step the objects are
 * looked up by name, and the animator is then triggered and stepped once more, which shows that
 * its table of states works as well as loads.
 */
namespace Reefbite.Engine.Tests;

/// <summary>The physics, animation and drawing components as a scene file describes them.</summary>
public class AnimationSceneDataTests
{
    /// <summary>
    /// The assertions below repeat names and numbers from this text, such as mass 2 and size [10,
    /// 0.5, 10], so a change here must be made there too. The transition to Eating has duration 0
    /// so that one step completes it.
    /// </summary>
    private const string Beach = """
        [ { "name": "Shark", "tag": "Player", "position": [0, 5, 0], "components": [
              { "type": "MeshFilter", "mesh": "Shark" },
              { "type": "SkinnedMeshRenderer", "sharedMesh": "Shark", "sharedMaterial": "SharkSkin" },
              { "type": "Rigidbody", "mass": 2, "drag": 0.5 },
              { "type": "CapsuleCollider", "radius": 0.4, "height": 2.2, "direction": 2 },
              { "type": "Animation", "clip": "Slow Swim", "clips": [
                  { "name": "Slow Swim", "length": 1.5, "wrapMode": "Loop" },
                  { "name": "Jump", "length": 0.8, "events": [ { "time": 0.4, "functionName": "Land" } ] } ] },
              { "type": "Animator", "defaultState": "Swim",
                "states": [ { "name": "Swim" }, { "name": "Eating", "length": 0.5, "loop": false } ],
                "parameters": [ { "name": "Eating", "type": "Trigger" } ],
                "transitions": [ { "from": "Swim", "to": "Eating", "duration": 0,
                                   "conditions": [ { "parameter": "Eating", "mode": "If" } ] } ] } ] },
          { "name": "water_plane_top", "components": [ { "type": "MeshFilter", "mesh": "Plane" },
              { "type": "BoxCollider", "isTrigger": true, "size": [10, 0.5, 10] },
              { "type": "ParticleSystem", "emissionRate": 4, "startColor": "#FFFFFF80" } ] } ]
        """;

    [Fact]
    public void A_scene_file_builds_bodies_colliders_clips_and_the_animator_table()
    {
        using var content = new ContentFixture("Beach").Scene("Beach", Beach);
        Directory.CreateDirectory(Path.Combine(content.Folder, "materials"));
        // The file name carries the name the renderer gives as its sharedMaterial.
        content.Write("materials/SharkSkin.material.json", """{"color": "#808080FF"}""");
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("Beach");
        world.Step(1, 0.02f);

        var shark = GameObject.Find("Shark")!;
        Assert.Equal(2f, shark.GetComponent<Rigidbody>()!.mass);
        Assert.Equal(2, shark.GetComponent<CapsuleCollider>()!.direction);
        Assert.Equal("Shark", shark.GetComponent<SkinnedMeshRenderer>()!.sharedMesh!.name);
        var player = shark.GetComponent<Animation>()!;
        // Nothing here calls Play: the component's default clip has started by itself.
        Assert.True(player.IsPlaying("Slow Swim"));
        Assert.Equal("Land", player["Jump"]!.clip.events[0].functionName);
        var animator = shark.GetComponent<Animator>()!;
        animator.SetTrigger("Eating");
        world.Step(1, 0.02f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Eating"));

        var water = GameObject.Find("water_plane_top")!;
        Assert.Equal(new Vector3(10f, 0.5f, 10f), water.GetComponent<BoxCollider>()!.size);
        Assert.True(water.GetComponent<ParticleSystem>()!.isPlaying);
    }
}
