namespace Reefbite.Engine;

/// <summary>Draws something of its object with a material; hidden while disabled or inactive.</summary>
public abstract class Renderer : Behaviour, IFadeable
{
    public Material? sharedMaterial;
    public bool castShadows;

    /// <summary>The object's own material: the first read copies the shared one, so changes stay on this object.</summary>
    [NonSerialized] private Material? _ownMaterial;

    public Material material
    {
        get
        {
            if (_ownMaterial == null)
            {
                _ownMaterial = (sharedMaterial ?? new Material()).Copy();
                sharedMaterial = _ownMaterial;
            }
            return _ownMaterial;
        }
        set
        {
            _ownMaterial = value;
            sharedMaterial = value;
        }
    }

    public float Alpha
    {
        get => sharedMaterial?.color.a ?? 1f;
        set => material.color = material.color.WithAlpha(value);
    }

    /// <summary>Whether the backend should draw it this frame.</summary>
    public bool isVisible => isActiveAndEnabled;
}

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>.</summary>
public sealed class MeshRenderer : Renderer;
