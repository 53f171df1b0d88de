using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Engine.Navigation;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's navigation path to its target point.</summary>
[Game]
public sealed class NavAgentComponent : IComponent
{
    public NavigationPath? path;
    public NavigationPathStatus status;
    public Vector3[]? corners;
}
