/*
 * Builds canvases, elements and buttons directly in code for the layout and pointer tests.
 * MakeCanvas gives the root, Element hangs a rectangle below any component, and MakeButton adds a
 * picture and a button to such a rectangle. All of them need a world to exist already.
 */
using Reefbite.Engine;

namespace Reefbite.Engine.Tests;

/// <summary>Canvas elements built in code, the way scene data would describe them.</summary>
internal static class UiFixtures
{
    public static Canvas MakeCanvas(string name = "Canvas", int order = 0, float match = 0.5f)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        // On a screen of 1280 by 800 the factor is 1 for any match value, so canvas units equal
        // pixels and tests can use one set of numbers for both.
        scaler.referenceResolution = new Vector2(1280, 800);
        scaler.matchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>
    /// With both anchors on one point the size is the element's real size.
    /// </summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchor, Vector2 pivot,
        Vector2 anchored, Vector2 size) => Element(parent, name, anchor, anchor, pivot, anchored, size);

    /// <summary>
    /// With anchors apart, the size is added to the span between them: anchors 0 and 1 with size
    /// zero fill the parent.
    /// </summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 anchored, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = anchored;
        return rect;
    }

    /// <summary>
    /// Anchoring at the parent's lower left corner makes the centre the very point to tap when the
    /// factor is 1.
    /// </summary>
    public static Button MakeButton(Component parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = Element(parent, name, Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size);
        rect.gameObject.AddComponent<Image>();
        return rect.gameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Compares to two decimals, since scaled positions carry small float errors.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
