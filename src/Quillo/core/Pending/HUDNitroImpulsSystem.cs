/*
 * Declares the pending HUD nitro impuls system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HUDNitroImpulsSystem : ISystem
{
    public HUDNitroImpulsSystem(Contexts contexts) { }
}
