using Quillo.Engine;
using Quillo.Shared.Rules.Generation;
using Quillo.Features.Driving;
using Quillo.Features.Arena;

namespace Quillo.Shared.Core.Controllers;

/// <summary>One alternative layout of a level: what it switches on, what it loads and which track it races on.</summary>
public sealed class LevelPattern
{
    /// <summary>The layout's name, as the measured pattern times know it ("Level_Desert_Pattern_0").</summary>
    public string name = "";
    public SceneObject?[] openGameObjects = Array.Empty<SceneObject?>();
    public string[] collectebleObjectStrings = Array.Empty<string>();
    public string checkPointTriggersStrings = "";
    public PatternSceneLoader? patternLoader;
    public WaypointCircuit? useWayPoint;
    public SceneObject? EnableDisabler;
}
