/*
 * Declares the pending shield skill system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ShieldSkillSystem : ISystem
{
    public ShieldSkillSystem(Contexts contexts) { }
}
