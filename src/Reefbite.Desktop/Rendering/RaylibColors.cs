/*
 * Converts engine float colours to raylib's byte colours, channel by channel.
 */
namespace Reefbite.Desktop;

internal static class RaylibColors
{
    public static Raylib_cs.Color From(Color c) =>
        new(Color.ToByte(c.r), Color.ToByte(c.g), Color.ToByte(c.b), Color.ToByte(c.a));
}
