using System.Text.Json;

namespace Reefbite.Engine;

/// <summary>
/// Scene loads. A request is carried out at the end of the frame; the last request of a frame wins, and an
/// unknown name is logged and changes nothing. A name that differs from a listed one only in letter case loads
/// the listed scene, and says so once. A load destroys every object not kept, then builds the scene.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, string> _inlineScenes = new();
    private readonly HashSet<string> _caseNoted = new();
    private string? _pendingName;
    private SceneLoadOperation? _pendingAsync;

    internal SceneManager(World world)
    {
        _world = world;
        List = SceneList.Read(world.Content.Folder);
    }

    public SceneList List { get; }
    public string ActiveName { get; private set; } = "";
    public int ActiveIndex => List.IndexOf(ActiveName);

    public event Action<string>? Loaded;
    public event Action<string>? Unloaded;

    /// <summary>Adds a scene given as JSON text (for tests), listed after the build's scenes.</summary>
    public void AddInline(string name, string json)
    {
        _inlineScenes[name] = json;
        List.Add(name);
    }

    public void Load(string name)
    {
        if (Resolve(name) is not { } listed) return;
        _pendingName = listed;
        _pendingAsync = null;
    }

    public void Load(int index)
    {
        if (index < 0 || index >= List.Names.Count)
        {
            _world.Log.Error($"Scene with build index {index} could not be loaded: it is not in the scene list.");
            return;
        }
        Load(List.Names[index]);
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var listed = Resolve(name);
        var operation = new SceneLoadOperation(listed ?? name);
        if (listed == null)
        {
            operation.IsDone = true;
            return operation;
        }
        _pendingName = null;
        _pendingAsync = operation;
        return operation;
    }

    /// <summary>Loads a scene at once, outside the frame loop (the host's first load).</summary>
    public void LoadNow(string name)
    {
        string listed = Resolve(name) ?? throw new ArgumentException($"Scene '{name}' is not in the scene list.");
        Activate(listed, ReadDocument(listed));
    }

    internal void ApplyPendingLoad()
    {
        if (_pendingName != null)
        {
            string name = _pendingName;
            _pendingName = null;
            if (TryReadDocument(name) is { } document) Activate(name, document);
            return;
        }
        if (_pendingAsync is not { } operation) return;
        if (operation.Document == null)
        {
            operation.Document = TryReadDocument(operation.SceneName);
            if (operation.Document == null) _pendingAsync = null;
            else operation.Progress = 0.9f;
            return;
        }
        if (!operation.AllowActivation) return;
        _pendingAsync = null;
        Activate(operation.SceneName, operation.Document);
        operation.Progress = 1f;
        operation.IsDone = true;
    }

    /// <summary>The listed name for <paramref name="name"/>, matched exactly or else ignoring case; null when unknown.</summary>
    private string? Resolve(string name)
    {
        if (List.IndexOf(name) >= 0) return name;
        foreach (string listed in List.Names)
        {
            if (!string.Equals(listed, name, StringComparison.OrdinalIgnoreCase)) continue;
            if (_caseNoted.Add(name)) _world.Log.Warning($"Scene '{name}' is listed as '{listed}'; loading '{listed}'.");
            return listed;
        }
        _world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the scene list.");
        return null;
    }

    private JsonDocument? TryReadDocument(string name)
    {
        try
        {
            return ReadDocument(name);
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Scene '{name}' could not be read: {error.Message}");
            return null;
        }
    }

    private JsonDocument ReadDocument(string name)
    {
        string json = _inlineScenes.TryGetValue(name, out var inline)
            ? inline
            : File.ReadAllText(Path.Combine(_world.Content.Folder ?? ".", "scenes", name + ".scene.json"));
        return JsonDocument.Parse(json, SceneBuilder.DocumentOptions);
    }

    private void Activate(string name, JsonDocument document)
    {
        using (document)
        {
            string previous = ActiveName;
            foreach (var root in _world.Objects.Roots().ToArray())
                if (!root.Kept) _world.Destroys.DestroyNow(root);
            if (previous.Length > 0) Unloaded?.Invoke(previous);
            ActiveName = name;
            _world.Time.MarkSceneLoaded();
            new SceneBuilder(_world, name + ".scene.json").BuildScene(document.RootElement);
        }
        _world.Log.Info($"Scene loaded: {name}");
        Loaded?.Invoke(name);
    }
}

/// <summary>Scene loads as game code asks for them.</summary>
public static class Scenes
{
    private static SceneManager Manager => World.Current.Scenes;

    public static void Load(string name) => Manager.Load(name);
    public static void Load(int index) => Manager.Load(index);
    public static SceneLoadOperation LoadAsync(string name) => Manager.LoadAsync(name);
    public static string ActiveName => Manager.ActiveName;
    public static int ActiveIndex => Manager.ActiveIndex;
}
