/*
 * Logs a valid link, then hands it to the app's handler for its scheme; with no handler set,
 * logging is all that happens.
 */
namespace Reefbite.Engine;

internal static class LinkOpener
{
    public static void Open(World world, string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            world.Log.Error($"Not a link: '{url}'.");
            return;
        }
        if (uri.Scheme is "http" or "https")
        {
            world.Log.Info($"Open link: {uri.AbsoluteUri}");
            world.App.OpenBrowser?.Invoke(uri.AbsoluteUri);
            return;
        }
        world.Log.Info($"Open link: {url}");
        world.App.OpenOtherLink?.Invoke(url);
    }
}
