/*
 * Supplies a sealed ISystem; its constructor leaves contexts unread and unchanged.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckKillBossFinishSystem : ISystem
{
    public CheckKillBossFinishSystem(Contexts contexts) { }
}
