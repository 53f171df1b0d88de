using Quillo.Engine;
using Quillo.Engine.Navigation;
using Quillo.Engine.Physics;
using Quillo.Shared.Track;
using Quillo.Features.Driving;

namespace Quillo.Features.Levels;

/// <summary>What the level builder made: the objects the race code and the tests look for.</summary>
public sealed class BuiltLevel
{
    public required LevelData Data { get; init; }
    public required LevelRoute Route { get; init; }
    public required SceneObject Root { get; init; }
    public required WaypointCircuit Circuit { get; init; }
    public required WaypointsController Waypoints { get; init; }
    public required SceneObject Start { get; init; }
    public required SceneObject Finish { get; init; }
    public required CheckPointTriggerController CheckPoints { get; init; }
    public required MeshCollider Road { get; init; }
    public required LevelTerrain Terrain { get; init; }
    public required List<SceneObject> Spawns { get; init; }

    /// <summary>The switched-off holders of each layout's own hazards, by pattern number.</summary>
    public List<SceneObject> Layouts { get; init; } = new();

    /// <summary>For each layout, by pattern number, the loader that puts its own decoration into the race.</summary>
    public List<Quillo.Shared.Rules.Generation.PatternSceneLoader> PatternLoaders { get; init; } = new();

    /// <summary>The level's weather, when it has any, and the weather the race starts in.</summary>
    public Quillo.Shared.Rules.Weather.WeatherSystem? Weather { get; init; }
    public Quillo.Shared.Rules.Weather.WeatherType? StartingWeather { get; init; }

    /// <summary>The road's navigation mesh, in the engine's navigation while the level is loaded.</summary>
    public NavMeshData? NavMesh { get; init; }
}
