namespace Reefbite.Engine;

/// <summary>One screen-space element as the backend draws it this frame.</summary>
/// <param name="Element">A <see cref="GuiTexture"/> or a <see cref="GuiText"/>.</param>
/// <param name="ScreenRect">For a texture its rectangle in pixels (sizes may be negative: the picture is then
/// drawn mirrored); for a text an empty rectangle at the point its anchor goes to.</param>
/// <param name="Tint">The colour to multiply by: a texture's doubled colour, a text's own colour.</param>
public readonly record struct GuiDrawItem(GuiElement Element, Rect ScreenRect, Color Tint, float Z);

/// <summary>
/// The screen-space GUI of a world, as the backend reads it. <see cref="DrawList"/> gives every enabled
/// <see cref="GuiTexture"/> and <see cref="GuiText"/> on an active object, in drawing order: lower z first,
/// and at equal z the one enabled first. All rectangles are screen pixels with the origin at the bottom left
/// of the screen; the backend flips y for its own top-left origin. The list is rebuilt on each call and must
/// not be kept across frames.
/// </summary>
public sealed class GuiSystem : WorldSystem
{
    private readonly List<GuiElement> _elements = new();
    private readonly List<GuiDrawItem> _drawList = new();
    private int _registrations;

    private static readonly Comparison<GuiDrawItem> ByDrawOrder = (a, b) =>
    {
        int byZ = a.Z.CompareTo(b.Z);
        return byZ != 0 ? byZ : a.Element.RegistrationOrder.CompareTo(b.Element.RegistrationOrder);
    };

    public IReadOnlyList<GuiElement> Elements => _elements;

    public IReadOnlyList<GuiDrawItem> DrawList()
    {
        _drawList.Clear();
        foreach (var element in _elements)
        {
            _drawList.Add(element switch
            {
                GuiTexture texture => new GuiDrawItem(texture, texture.GetScreenRect(), texture.Tint, texture.Z),
                GuiText text => new GuiDrawItem(text, PointRect(text.ScreenPoint), text.color, text.Z),
                _ => new GuiDrawItem(element, default, Color.White, element.Z),
            });
        }
        _drawList.Sort(ByDrawOrder);
        return _drawList;
    }

    private static Rect PointRect(Vector2 point) => new(point.X, point.Y, 0f, 0f);

    internal void Add(GuiElement element)
    {
        element.RegistrationOrder = _registrations++;
        _elements.Add(element);
    }

    internal void Remove(GuiElement element) => _elements.Remove(element);
}
