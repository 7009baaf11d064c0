namespace Reefbite.Engine;

/// <summary>An asynchronous scene load: progress rises to 0.9 while loading, then 1 once the scene is active.</summary>
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While false the scene stays loaded at 0.9 and does not replace the active one.</summary>
    public bool AllowActivation { get; set; } = true;

    internal System.Text.Json.JsonDocument? Document { get; set; }
}
