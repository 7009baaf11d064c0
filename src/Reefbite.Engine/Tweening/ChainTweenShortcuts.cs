namespace Reefbite.Engine;

/// <summary>Chained tweens of common UI values.</summary>
public static class ChainTweenShortcuts
{
    /// <summary>Moves a UI element's anchored y position, on game time; the tween ends with the element.</summary>
    public static ChainTween TweenAnchoredY(this RectTransform rect, float to, float duration) =>
        ChainTween.Float(() => rect.anchoredPosition.Y,
                y => rect.anchoredPosition = rect.anchoredPosition with { Y = y }, to, duration)
            .SetLink(rect.gameObject);
}
