namespace Quillo.Engine.Navigation;

/// <summary>Puts a baked mesh in the engine's navigation while its object is active: the mesh goes with its scene.</summary>
public sealed class NavMeshSurface : Behaviour
{
    private NavMeshData? _data;
    [NonSerialized] private bool _added;

    /// <summary>The mesh; set while the behaviour runs, it replaces the old one in the navigation at once.</summary>
    public NavMeshData? data
    {
        get => _data;
        set
        {
            if (ReferenceEquals(_data, value))
                return;
            Take();
            _data = value;
            if (isActiveAndEnabled)
                Put();
        }
    }

    protected override void OnEnable() => Put();

    protected override void OnDisable() => Take();

    private void Put()
    {
        if (_data == null || _added)
            return;
        NavMesh.AddNavMeshData(_data);
        _added = true;
    }

    private void Take()
    {
        if (_data == null || !_added)
            return;
        NavMesh.RemoveNavMeshData(_data);
        _added = false;
    }
}
