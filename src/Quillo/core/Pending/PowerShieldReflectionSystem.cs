/*
 * Declares the pending power shield reflection system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PowerShieldReflectionSystem : ISystem
{
    public PowerShieldReflectionSystem(Contexts contexts) { }
}
