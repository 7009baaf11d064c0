using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Reefbite.Desktop;

/// <summary>
/// Draws the renderers (meshes, skinned meshes, sprites) through one camera: opaque surfaces first, then
/// see-through ones from the farthest to the nearest without writing depth, then the particles. A surface is
/// see-through when its material says so, when it is faded below full alpha, or when it is a sprite.
/// </summary>
internal sealed unsafe class MeshPass
{
    private readonly LitShader _shader;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly List<(Surface Surface, float Distance)> _transparent = new();
    private static readonly Comparison<(Surface Surface, float Distance)> FarthestFirst =
        (a, b) => b.Distance.CompareTo(a.Distance);
    private RlMaterial _material;

    public MeshPass(LitShader shader, MeshCache meshes, TextureCache textures)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    public void Draw(IReadOnlyList<Renderer> renderers, Vector3 cameraPosition)
    {
        _transparent.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            if (!Surface.TryResolve(renderers[i], out var surface)) continue;
            if (surface.Transparent)
                _transparent.Add((surface, Vector3.DistanceSquared(surface.Model.Translation, cameraPosition)));
            else DrawOne(surface);
        }
        if (_transparent.Count == 0) return;
        _transparent.Sort(FarthestFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (surface, _) in _transparent) DrawOne(surface);
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(in Surface surface)
    {
        if (!_meshes.TryGet(surface.Mesh, out var gpu)) return;
        _shader.SetSurface(surface.UvOffset, surface.UvScale, surface.Unlit);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(surface.Texture, surface.Wrap);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(surface.Color);
        Raylib.DrawMesh(gpu, _material, CameraMatrices.ForRaylib(surface.Model));
    }
}
