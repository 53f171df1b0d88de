/*
 * Declares the pending fog settings system; constructing it reads and changes nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FogSettingsSystem : ISystem
{
    public FogSettingsSystem(Contexts contexts) { }
}
