/*
 * Marks a game entity by its presence alone, carrying no data.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

[Game]
public sealed class SuperNitroLightningComponent : IComponent
{
}
