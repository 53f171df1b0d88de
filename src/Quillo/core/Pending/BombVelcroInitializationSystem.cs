/*
 * Provides a sealed system; despite the name, its constructor initializes nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BombVelcroInitializationSystem : ISystem
{
    public BombVelcroInitializationSystem(Contexts contexts) { }
}
