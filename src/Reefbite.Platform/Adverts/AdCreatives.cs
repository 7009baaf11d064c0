namespace Reefbite.Platform;

/// <summary>One of the publisher's other games, as its adverts show it.</summary>
public sealed record PromotedGame(string Name, string Tagline, string PictureName, AdvertMotif Motif);

/// <summary>What a painted advert picture shows along its bottom.</summary>
public enum AdvertMotif { Coral, Kelp, Starfish }

/// <summary>
/// The publisher's other games the network's adverts promote, in turn, each with its picture: the art's banner
/// of that game from content/textures when there is one, otherwise one painted here once per world.
/// </summary>
public sealed class AdCreatives(ContentRegistry content)
{
    public static readonly IReadOnlyList<PromotedGame> Games =
    [
        new("Tide Racer", "Race the tide along the reef!", "promo/game1", AdvertMotif.Coral),
        new("Coral Cats", "Purr-fect puzzles under the sea!", "promo/game2", AdvertMotif.Starfish),
        new("Pirate Pop", "Pop the pirates' bubbles!", "promo/game3", AdvertMotif.Kelp),
        new("Jelly Jump", "Bounce from jelly to jelly!", "promo/game4", AdvertMotif.Coral),
        new("Deep Digger", "How deep can you dig?", "promo/game5", AdvertMotif.Kelp),
        new("Storm Kite", "Ride the storm winds!", "promo/game6", AdvertMotif.Starfish),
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
