namespace Reefbite.Engine;

public enum TextMeshAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Text placed in the world at its object, facing along the object's -z; data for the backend.</summary>
public sealed class TextMesh : Behaviour
{
    public string text = "";
    public Font? font;
    public int fontSize = 13;

    /// <summary>World units per font pixel at the object's scale of 1: a line is fontSize x characterSize / 10 high.</summary>
    public float characterSize = 1f;

    public Color color = Color.White;
    public TextMeshAnchor anchor = TextMeshAnchor.UpperLeft;
}
