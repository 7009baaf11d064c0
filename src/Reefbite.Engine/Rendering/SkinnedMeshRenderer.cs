namespace Reefbite.Engine;

/// <summary>A renderer that carries its own mesh (the animated models); drawn like a mesh renderer.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? sharedMesh;
}
