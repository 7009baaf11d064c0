using Reefbite.PublisherServer;

namespace Reefbite.Engine.Tests;

/// <summary>
/// The publisher's own pictures (house adverts, the exit game) come from the game's art when the server is given
/// the content folder, and fall back to the generated placeholders when that art is missing.
/// </summary>
public sealed class NetPublisherPicturesTests : IDisposable
{
    private readonly string _empty = Path.Combine(Path.GetTempPath(), "reefbite-no-art-" + Guid.NewGuid().ToString("N"));

    public NetPublisherPicturesTests() => Directory.CreateDirectory(_empty);

    public void Dispose() => Directory.Delete(_empty, recursive: true);

    public static TheoryData<string, string, int, int> Pictures => new()
    {
        // route, art file in content/textures/promo, placeholder size
        { "/images/housead_landscape.png", "housead_landscape", 600, 372 },
        { "/images/housead_portrait.png", "housead_portrait", 338, 600 },
        { "/images/exitgame.png", "exitgame", 512, 256 },
    };

    [Theory, MemberData(nameof(Pictures))]
    public async Task A_picture_is_the_game_art_when_there_is_some_and_the_placeholder_otherwise(string route, string art, int width, int height)
    {
        await using (var withArt = await Start(RepoFiles.ContentFolder))
        {
            var request = WebRequest.GetTexture(withArt.Url(route)).Done();
            Assert.Null(request.Error);
            Assert.Equal(File.ReadAllBytes(Path.Combine(RepoFiles.ContentFolder, "textures", "promo", art + ".png")), request.Bytes);
        }
        await using (var withoutArt = await Start(_empty))
        {
            var request = WebRequest.GetTexture(withoutArt.Url(route)).Done();
            Assert.Null(request.Error);
            Assert.Equal((width, height), (request.Texture!.width, request.Texture.height));
        }
    }

    private static Task<PublisherServer.PublisherServer> Start(string content) =>
        PublisherServer.PublisherServer.StartAsync(new ServerOptions
        {
            Port = 0, DataFolder = RepoFiles.ServerDataFolder, ContentFolder = content,
        });
}
