namespace Reefbite.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen this frame; positions in screen pixels from the bottom left.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, float deltaTime, TouchPhase phase)
{
    public bool HasEnded => phase is TouchPhase.Ended or TouchPhase.Canceled;
}
