namespace Reefbite.Engine;

/// <summary>One canvas graphic as the backend draws it this frame.</summary>
/// <param name="Graphic">An <see cref="Image"/> or a <see cref="Text"/> (read its picture, text and font there).</param>
/// <param name="ScreenRect">The element's whole rectangle in screen pixels from the bottom left.</param>
/// <param name="Color">Its colour with the alpha of the canvas groups above it.</param>
/// <param name="Fill">The share of the picture drawn from its left edge (1 for texts and unfilled images):
/// draw the left <c>Fill</c> of the texture into the left <c>Fill</c> of the rectangle.</param>
/// <param name="PixelScale">Screen pixels per canvas unit, for font sizes.</param>
public readonly record struct UiDrawItem(Canvas Canvas, Graphic Graphic, Rect ScreenRect, Color Color, float Fill,
    float PixelScale);

/// <summary>One row of an open drop-down's list, drawn over every canvas.</summary>
public readonly record struct DropdownRow(Dropdown Dropdown, int Index, string Text, Rect ScreenRect, bool Chosen);
