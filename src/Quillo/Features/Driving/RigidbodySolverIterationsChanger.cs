using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Gives its body its own solver and velocity iteration counts at the first frame. The physics world solves at the
/// highest count a running body asks for, so a body asking for fewer than the world's own counts changes nothing.
/// </summary>
public sealed class RigidbodySolverIterationsChanger : Behaviour
{
    public ushort solverIterations = 5;
    public ushort solverVelocityIterations = 2;

    protected override void Start()
    {
        var body = gameObject.GetComponent<Rigidbody>();
        if (body == null)
            return;
        body.solverIterations = solverIterations;
        body.solverVelocityIterations = solverVelocityIterations;
    }
}
