/*
 * Works as a flag: it has no fields, so only its presence on an entity carries meaning.
 */
using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Game;

[Game]
public sealed class SuperNitroLightningComponent : IComponent
{
}
