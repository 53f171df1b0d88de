/*
 * Defines a sealed system whose construction touches neither camera nor contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BarrelRotationCameraSystem : ISystem
{
    public BarrelRotationCameraSystem(Contexts contexts) { }
}
