using System.Numerics;
using Quillo.Ecs.Markers;
using Quillo.Engine.Navigation;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>A car's navigation path to its target point.</summary>
[Game]
public sealed class NavAgentComponent : IComponent
{
    public NavigationPath? path;
    public NavigationPathStatus status;
    public Vector3[]? corners;
}
