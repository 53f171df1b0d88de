using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// The rocket ultimate's barrels on a car; it registers itself on its car's entity at its first frame and hands
/// out its barrels in turn, from the first again at each salvo.
/// </summary>
public class RocketLauncherUltimateController : Behaviour
{
    public List<Barrel> _barrels = new();
    private int _index;

    /// <summary>One launch tube: where its rocket leaves and the flash it shows.</summary>
    public sealed record Barrel(Transform? _shootPoint, ParticleSystem? _shootEffect)
    {
        public Transform? ShootPoint => _shootPoint;
        public ParticleSystem? ShootEffect => _shootEffect;
    }

    protected override void Start()
    {
        var car = GetComponentInParent<VehicleController>();
        if (car != null && EntityLinkRegistry.FindEntity(car.gameObject) is GameEntity entity
            && !entity.hasRocketLauncherUltimateController)
            entity.AddRocketLauncherUltimateController(this);
    }

    public void Prepare() => _index = 0;

    /// <summary>The next barrel in turn; the list must not be empty.</summary>
    public Barrel GetAvailableBarrel() => _barrels[_index++ % _barrels.Count];
}
