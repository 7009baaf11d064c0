namespace Reefbite.Game;

/// <summary>
/// The other half of a service publishing itself in a static: when its object goes, the static is cleared,
/// unless a newer object has taken it over meanwhile.
/// </summary>
internal static class Published
{
    public static void Clear<T>(ref T? published, T going) where T : class
    {
        if (ReferenceEquals(published, going)) published = null;
    }
}
