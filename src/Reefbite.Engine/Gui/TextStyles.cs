namespace Reefbite.Engine;

/// <summary>How texts of both the screen-space GUI and the canvas are styled and placed.</summary>
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight,
}

public enum TextAlignment { Left, Center, Right }
