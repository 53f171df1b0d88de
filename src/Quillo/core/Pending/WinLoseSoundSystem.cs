/*
 * Declares the pending win and lose sound system; constructing it plays no sound.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class WinLoseSoundSystem : ISystem
{
    public WinLoseSoundSystem(Contexts contexts) { }
}
