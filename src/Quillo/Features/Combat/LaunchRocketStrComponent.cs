/*
 * Plain data that asks for a launch by an integer type and a template name, which may be null.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Combat;

/// <summary>Rocket-launch order naming a launcher template.</summary>
[Game]
[NoAccessors]
public sealed class LaunchRocketStrComponent : IComponent
{
    public int type;
    public string? templateLauncher;
}
