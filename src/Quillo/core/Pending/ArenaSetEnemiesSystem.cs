/*
 * Accepts contexts and a nullable arena config, and reads neither one.
 */
using Quillo.Ecs;
using Quillo.Config;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaSetEnemiesSystem : ISystem
{
    public ArenaSetEnemiesSystem(Contexts contexts, SCRArenaConfig? cnf) { }
}
