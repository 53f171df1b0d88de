using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>Where a car's curse skull leaves from; it registers itself on its car's entity at its first frame.</summary>
public class CurseUltimateController : Behaviour
{
    public Transform? _startPoint;

    public Vector3 Position => (_startPoint ?? transform).position;

    protected override void Start()
    {
        if (EntityLinkRegistry.FindLink(gameObject) is { entity: GameEntity car } && !car.hasCurseUltimateController)
            car.AddCurseUltimateController(this);
    }
}
