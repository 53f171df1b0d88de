/*
 * Declares a Pending-marked system whose constructor sends no events anywhere.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AnaliticsLevelStartSystem : ISystem
{
    public AnaliticsLevelStartSystem(Contexts contexts) { }
}
