using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Gameplay.Vehicle;

/// <summary>
/// Asks for more solver iterations for its body. The physics world has one count for every body, so the request
/// sets the world's counts.
/// </summary>
public sealed class RigidbodySolverIterationsChanger : Behaviour
{
    public ushort solverIterations = 5;
    public ushort solverVelocityIterations = 2;

    protected override void Start()
    {
        if (gameObject.GetComponent<Rigidbody>() == null)
            return;
        Physics.defaultSolverIterations = solverIterations;
        Physics.defaultSolverVelocityIterations = solverVelocityIterations;
    }
}
