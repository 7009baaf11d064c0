namespace Reefbite.Engine;

/// <summary>A scene or prefab file that does not match the code: names the file, the object path and the field.</summary>
public sealed class SceneDataException(string file, string objectPath, string? field, string problem)
    : Exception($"{file}: object '{objectPath}'{(field == null ? "" : $", field '{field}'")}: {problem}")
{
    public string File { get; } = file;
    public string ObjectPath { get; } = objectPath;
    public string? Field { get; } = field;
}
