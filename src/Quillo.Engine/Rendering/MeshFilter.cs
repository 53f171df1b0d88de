namespace Quillo.Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;

    /// <summary>The mesh, shared with whoever else uses it.</summary>
    public Mesh? sharedMesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    /// <summary>The mesh; the same object as <see cref="sharedMesh"/> (meshes here are built in code, not imported).</summary>
    public Mesh? mesh
    {
        get => _mesh;
        set => _mesh = value;
    }
}
