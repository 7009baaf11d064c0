/*
 * Checks that assets loaded ahead on worker threads behave like assets loaded on demand, and that
 * a recording lists what was requested. A registry is made over a small folder of textures and
 * materials, Prefetch is given pairs of type and name, and Load is then compared with what the
 * workers prepared. Failures met while loading ahead must stay quiet until the game itself asks
 * for the asset.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Assets loaded ahead on workers, and the record of what a run asked for.</summary>
public class ContentPrefetchTests
{
    /// <summary>
    /// Water refers to the sand texture, so loading it also loads a second asset. Broken carries a
    /// wrap mode that makes its load fail with a FormatException.
    /// </summary>
    private static ContentFixture Folder() => new ContentFixture()
        .Texture("sand", 2, 2, Color.White)
        .Texture("button", 4, 2, Color.Black)
        .Write("materials/Water.material.json", """{ "mainTexture": "sand", "wrapMode": "Repeat" }""")
        .Write("materials/Broken.material.json", """{ "wrapMode": "Mirror" }""");

    public static TheoryData<string, bool> Moments => new()
    {
        { "the workers finished first", true },
        { "the game asked while they were still at it", false },
    };

    [Theory, MemberData(nameof(Moments))]
    public async Task A_prefetched_asset_is_the_one_every_load_returns(string why, bool waitForWorkers)
    {
        using var folder = Folder();
        var content = new ContentRegistry(folder.Folder);
        var working = content.Prefetch([(typeof(Material), "Water"), (typeof(Texture), "button")]);
        // When this is skipped, the loads below may run while the workers are still busy with the
        // same assets.
        if (waitForWorkers) await working;

        var water = content.Load<Material>("Water");
        var button = content.Load<Texture>("button");
        // Waiting here lets late workers finish first, so the identity checks below would catch
        // one that replaced an object already handed out.
        await working;

        Assert.NotNull(water);
        Assert.Equal(("Water", TextureWrapMode.Repeat), (water.name, water.MainTextureWrap));
        // The material's texture and a later load of it are one object, however the workers and the game met.
        Assert.True(ReferenceEquals(content.Load<Texture>("sand"), water.mainTexture), why);
        Assert.True(ReferenceEquals(button, content.Load<Texture>("button")), why);
        Assert.Equal(("button", 4), (button!.name, button.width));
    }

    [Fact]
    public async Task A_damaged_file_loaded_ahead_fails_where_the_game_loads_it_and_again_on_the_next_load()
    {
        using var folder = Folder();
        var content = new ContentRegistry(folder.Folder);
        // Completes without throwing although the file is damaged; the error is kept for the load
        // that asks for it.
        await content.Prefetch([(typeof(Material), "Broken")]);

        var first = Assert.Throws<FormatException>(() => content.Load<Material>("Broken"));
        Assert.Contains("Broken.material.json", first.Message);
        // The first failure must not leave a null or half-made asset in the cache.
        Assert.Throws<FormatException>(() => content.Load<Material>("Broken"));
    }

    [Fact]
    public async Task Names_outside_the_folder_kinds_without_a_folder_loader_and_missing_files_are_passed_over()
    {
        using var folder = Folder();
        // Placed where "../../outside" leads from the textures folder. The file does exist, so a
        // null result can only come from refusing the path.
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "outside.png"), PngEncoder.Encode(Texture.Solid(1, 1, Color.White)));
        var content = new ContentRegistry(folder.Folder);
        // Answers for one name only and returns null for others. Prefetch passes this kind over,
        // and the later Load still reaches the loader.
        content.AddLoader((_, name) => name == "made" ? new TextAsset("made in code", []) : null);

        await content.Prefetch([(typeof(Texture), "../../outside"), (typeof(TextAsset), "made"), (typeof(Texture), "nothing")]);

        Assert.Null(content.Load<Texture>("../../outside"));
        Assert.Null(content.Load<Texture>("nothing"));
        Assert.Equal("made in code", content.Load<TextAsset>("made")!.text);
    }

    [Fact]
    public void A_recording_lists_each_asset_once_in_the_order_first_asked_for_cached_ones_included()
    {
        using var folder = Folder();
        var content = new ContentRegistry(folder.Folder);
        content.AddLoader((_, name) => new TextAsset(name, []));
        // Loaded before recording starts, to show that a request answered from the cache is listed
        // as well.
        content.Load<Texture>("sand");

        content.StartRecording();
        content.Load<Texture>("button");
        content.Load<Material>("Water");
        content.Load<Texture>("button");
        // Comes from a loader added in code and is absent from the expected list, unlike the
        // missing texture "nothing", which is listed although it loads as null.
        content.Load<TextAsset>("made in code");
        content.Load<Texture>("nothing");
        // Water stands before sand in the result because a request is noted before the loads it
        // causes. The second request for button adds nothing.
        var recorded = content.StopRecording();
        content.Load<Texture>("after");

        // "sand" was cached before, and the material asked for it again while it loaded.
        Assert.Equal([(typeof(Texture), "button"), (typeof(Material), "Water"), (typeof(Texture), "sand"), (typeof(Texture), "nothing")],
            recorded);
        // Stopping ended the recording, so the load of "after" was not noted and the earlier
        // entries are gone.
        Assert.Empty(content.StopRecording());
    }
}
