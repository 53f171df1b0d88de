using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates;

[Game]
public sealed class SuperNitroLightningComponent : IComponent
{
}
