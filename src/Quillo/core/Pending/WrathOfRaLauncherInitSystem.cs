/*
 * Declares the pending WrathOfRaLauncherInit system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class WrathOfRaLauncherInitSystem : ISystem
{
    public WrathOfRaLauncherInitSystem(Contexts contexts) { }
}
