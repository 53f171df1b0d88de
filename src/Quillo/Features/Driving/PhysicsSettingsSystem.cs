using Quillo.Ecs;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>Makes sure the physics world steps by itself when a scene with cars starts.</summary>
public sealed class PhysicsSettingsSystem : IInitializeSystem
{
    public void Initialize()
    {
        if (!Physics.autoSimulation)
            Physics.autoSimulation = true;
    }
}
