namespace Reefbite.Engine;

/// <summary>A text file of the content folder, read once.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string text, byte[] bytes)
    {
        this.text = text;
        this.bytes = bytes;
    }

    public string text { get; }
    public byte[] bytes { get; }
}
