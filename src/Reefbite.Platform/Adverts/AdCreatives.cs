namespace Reefbite.Platform;

/// <summary>One of the publisher's other games, as its adverts show it.</summary>
public sealed record PromotedGame(string Name, string Package, string Tagline, string PictureName);

/// <summary>
/// The publisher's other games the network's adverts promote, in turn, each with its picture: the texture of
/// that name from content/textures when there is one, otherwise one painted here once per world.
/// </summary>
public sealed class AdCreatives(ContentRegistry content)
{
    public static readonly IReadOnlyList<PromotedGame> Games =
    [
        new("Coral Run", "com.morvane.coralrun", "Race the reef at sunset!", "advert_coralrun"),
        new("Kelp Diver", "com.morvane.kelpdiver", "How deep can you dive?", "advert_kelpdiver"),
        new("Tide Pool", "com.morvane.tidepool", "Puzzle your way along the shore!", "advert_tidepool"),
    ];

    private readonly Dictionary<string, Texture> _pictures = new(StringComparer.Ordinal);
    private int _next;

    /// <summary>The game the next advert promotes; the games take turns.</summary>
    public PromotedGame Next()
    {
        var game = Games[_next];
        _next = (_next + 1) % Games.Count;
        return game;
    }

    public Texture Picture(PromotedGame game)
    {
        if (_pictures.TryGetValue(game.PictureName, out var picture)) return picture;
        picture = content.FindFile("textures", game.PictureName, ".png") != null
            ? content.Load<Texture>(game.PictureName) ?? AdvertPainter.Paint(game)
            : AdvertPainter.Paint(game);
        _pictures[game.PictureName] = picture;
        return picture;
    }
}
