/*
 * Declares the pending race start system; its constructor accepts a null level config.
 */
using Quillo.Ecs;
using Quillo.Config;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SetRaceStartSystem : ISystem
{
    public SetRaceStartSystem(Contexts contexts, SCRLevelConfig? levelConfig) { }
}
