namespace Reefbite.Engine;

/// <summary>
/// A screen-space element placed by its object's world position in screen fractions (0..1 from the bottom
/// left); the position's z orders drawing, higher in front. Enabled elements on active objects are listed by
/// the world's <see cref="GuiSystem"/>.
/// </summary>
public abstract class GuiElement : Behaviour, IFadeable
{
    internal int RegistrationOrder { get; set; }

    public abstract float Alpha { get; set; }

    public float Z => transform.position.Z;

    /// <summary>The object's position on the current screen, in pixels.</summary>
    public Vector2 ScreenAnchor
    {
        get
        {
            var screen = gameObject.World.Screen;
            Vector3 position = transform.position;
            return new Vector2(position.X * screen.Width, position.Y * screen.Height);
        }
    }

    protected internal override void OnEnable() => gameObject.World.GetSystem<GuiSystem>()?.Add(this);
    protected internal override void OnDisable() => gameObject.World.GetSystem<GuiSystem>()?.Remove(this);
}
