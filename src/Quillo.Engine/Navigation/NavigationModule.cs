namespace Quillo.Engine.Navigation;

/// <summary>The navigation meshes one engine's queries run over; scenes add theirs while they are loaded.</summary>
public sealed class NavigationModule : IEngineModule
{
    private readonly List<NavMeshData> _meshes = new();

    public IReadOnlyList<NavMeshData> Meshes => _meshes;

    /// <summary>Seconds ahead agents look to avoid each other; kept for agents that steer around others.</summary>
    public float AvoidancePredictionTime { get; set; } = 2f;

    public static NavigationModule Of(Engine engine) =>
        engine.GetModule<NavigationModule>() ?? engine.AddModule(new NavigationModule());

    public void Add(NavMeshData data)
    {
        if (!_meshes.Contains(data))
            _meshes.Add(data);
    }

    public bool Remove(NavMeshData data) => _meshes.Remove(data);

    public void Clear() => _meshes.Clear();
}
