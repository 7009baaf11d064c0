using Raylib_cs;
using Material = Reefbite.Engine.Material;
using RlMaterial = Raylib_cs.Material;

namespace Reefbite.Desktop;

/// <summary>
/// Draws the mesh renderers through one camera: opaque surfaces first, then see-through ones from the farthest
/// to the nearest without writing depth. A material is see-through when marked so or faded below full alpha.
/// </summary>
internal sealed unsafe class MeshPass
{
    private readonly LitShader _shader;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private static readonly Material DefaultMaterial = new();
    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> FarthestFirst =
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

    public void Draw(IReadOnlyList<MeshRenderer> renderers, Vector3 cameraPosition)
    {
        _transparent.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var material = renderer.sharedMaterial ?? DefaultMaterial;
            if (material.transparent || material.color.a < 0.999f)
                _transparent.Add((renderer, Vector3.DistanceSquared(renderer.transform.position, cameraPosition)));
            else DrawOne(renderer, material);
        }
        if (_transparent.Count == 0) return;
        _transparent.Sort(FarthestFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (renderer, _) in _transparent) DrawOne(renderer, renderer.sharedMaterial ?? DefaultMaterial);
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(MeshRenderer renderer, Material material)
    {
        var mesh = renderer.GetComponent<MeshFilter>()?.mesh;
        if (mesh == null || mesh.IsDestroyed || !_meshes.TryGet(mesh, out var gpu)) return;
        _shader.SetSurface(material.mainTextureOffset, material.mainTextureScale, material.unlit);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.mainTexture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(material.color);
        Raylib.DrawMesh(gpu, _material, CameraMatrices.ForRaylib(renderer.transform.LocalToWorld));
    }
}
