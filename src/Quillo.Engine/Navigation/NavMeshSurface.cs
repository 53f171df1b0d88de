namespace Quillo.Engine.Navigation;

/// <summary>Puts a baked mesh in the engine's navigation while its object is active: the mesh goes with its scene.</summary>
public sealed class NavMeshSurface : Behaviour
{
    public NavMeshData? data;

    protected override void OnEnable()
    {
        if (data != null)
            NavMesh.AddNavMeshData(data);
    }

    protected override void OnDisable()
    {
        if (data != null)
            NavMesh.RemoveNavMeshData(data);
    }
}
