namespace Quillo.Engine.Navigation;

/// <summary>How the baker treats its input triangles.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>Steeper triangles are not walkable, degrees from the horizontal.</summary>
    public float maxSlope = 60f;

    /// <summary>Vertices closer than this are one vertex, metres: neighbouring triangles then share an edge.</summary>
    public float weldDistance = 0.01f;

    /// <summary>
    /// An open edge whose middle lies over another source's triangle within this height joins the two, metres: a
    /// branch laid over a main surface connects to it without sharing vertices. Zero joins nothing.
    /// </summary>
    public float joinHeight = 0.5f;

    /// <summary>Side of the cells of the search grid, metres.</summary>
    public float cellSize = 8f;
}
