namespace Reefbite.Engine;

/// <summary>A record of scene data that checks itself once its members are read.</summary>
internal interface ISceneRecord
{
    /// <summary>Throws <see cref="FormatException"/> saying what is wrong.</summary>
    void Check();
}
