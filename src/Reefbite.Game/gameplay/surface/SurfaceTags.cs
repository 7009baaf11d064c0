namespace Reefbite.Game;

/// <summary>The tags and object names the surface scenes and their code share.</summary>
internal static class SurfaceTags
{
    public const string Player = "Player";
    public const string WaterTop = "WaterTop";
    public const string Water = "Water";
    public const string Ground = "Ground";
    public const string Objects = "Objects";
    public const string Ball = "Ball";
    public const string Bullet = "Bullet";
    public const string ObjNoScore = "ObjNoScore";
    public const string MainCamera = "MainCamera";
    public const string EnemyMale = "EnemyMale";
    public const string EnemyFeMale = "EnemyFeMale";
    public const string PeopleScream = "PeopleScream";
}

/// <summary>Look-ups the surface scenes make once at start, where a missing piece is logged instead of failing.</summary>
internal static class SurfaceScene
{
    /// <summary>The first active object with the tag, or null with one log line naming the tag.</summary>
    public static GameObject? FindByTag(string tag)
    {
        var found = GameObject.FindWithTag(tag);
        if (!found.Exists()) Log.Warning($"No object tagged '{tag}' in {Scenes.ActiveName}; going on without it.");
        return found;
    }
}
