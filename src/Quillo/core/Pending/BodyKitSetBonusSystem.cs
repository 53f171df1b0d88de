/*
 * Provides an ISystem whose constructor applies no bonus and stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BodyKitSetBonusSystem : ISystem
{
    public BodyKitSetBonusSystem(Contexts contexts) { }
}
