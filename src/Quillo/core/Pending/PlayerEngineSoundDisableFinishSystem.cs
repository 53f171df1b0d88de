/*
 * Declares the pending player engine sound finish system; constructing it mutes nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerEngineSoundDisableFinishSystem : ISystem
{
    public PlayerEngineSoundDisableFinishSystem(Contexts contexts) { }
}
