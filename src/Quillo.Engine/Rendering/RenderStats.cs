namespace Quillo.Engine.Rendering;

/// <summary>What one frame submitted to a renderer.</summary>
public struct RenderStats
{
    public int Cameras;
    public int MeshDraws;
    public int Instances;
    public int Triangles;
    public int Lines;
    public int Billboards;
    public int BlobShadows;
    public int Tints;
    public int ScreenTextures;

    public void Clear() => this = default;
}
