using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The sticky bomb's mount on a car; it registers itself on its car's entity at its first frame.</summary>
public class BombVelcroLauncherController : Behaviour
{
    public Transform? _bombStartPlace;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? bombStartPlace)
    {
        _bombStartPlace = bombStartPlace;
    }

    /// <summary>A bomb is shown on the mount.</summary>
    public bool IsBombReady { get; set; }

    /// <summary>The pooled bomb on the mount, if any.</summary>
    public PoolElement? BombVelcro { get; set; }

    public Transform BombStartPlace => _bombStartPlace ?? transform;

    protected override void Start()
    {
        var car = GetComponentInParent<VehicleController>();
        if (car != null && EntityLinkRegistry.FindEntity(car.gameObject) is GameEntity entity && !entity.hasBombVelcroLauncher)
            entity.AddBombVelcroLauncher(this);
    }
}
