/*
 * Defines a Pending-marked ISystem with no radius field and empty construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ExplosionRadiusSystem : ISystem
{
    public ExplosionRadiusSystem(Contexts contexts) { }
}
