/*
 * Keeps the build's scene names in order, so a name's position is its build index; SceneManager
 * checks load requests against it and appends inline scenes.
 */
using System.Text.Json;

namespace Reefbite.Engine;

/// <summary>The scenes of the build, in order: content/scenes/scenes.json, {"scenes": ["First", ...]}.</summary>
public sealed class SceneList
{
    private readonly List<string> _names = new();

    public IReadOnlyList<string> Names => _names;

    public static SceneList Read(string? contentFolder)
    {
        var list = new SceneList();
        // A missing folder or scenes.json gives an empty list, not an error, so inline scenes can
        // still be added.
        if (contentFolder == null) return list;
        string path = Path.Combine(contentFolder, "scenes", "scenes.json");
        if (!File.Exists(path)) return list;
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var name in document.RootElement.GetProperty("scenes").EnumerateArray())
            list._names.Add(name.GetString()!);
        return list;
    }

    public int IndexOf(string name) => _names.IndexOf(name);

    public void Add(string name)
    {
        if (!_names.Contains(name)) _names.Add(name);
    }
}
