/*
 * Declares a Pending-marked system; its constructor changes no colours or contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ChangeColorCarSystem : ISystem
{
    public ChangeColorCarSystem(Contexts contexts) { }
}
