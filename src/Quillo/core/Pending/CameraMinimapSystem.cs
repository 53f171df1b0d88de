/*
 * Defines a Pending-marked system that holds no camera or contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CameraMinimapSystem : ISystem
{
    public CameraMinimapSystem(Contexts contexts) { }
}
