/*
 * Declares the pending wave time check system; its constructor accepts a null arena config.
 */
using Quillo.Ecs;
using Quillo.Config;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TimeCheckWaveSystem : ISystem
{
    public TimeCheckWaveSystem(Contexts contexts, SCRArenaConfig? cnf) { }
}
