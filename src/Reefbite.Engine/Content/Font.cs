namespace Reefbite.Engine;

/// <summary>A TrueType font file of the content folder; the backend rasterises it.</summary>
public sealed class Font : Asset
{
    public Font(string filePath) => FilePath = filePath;

    public string FilePath { get; }
}
