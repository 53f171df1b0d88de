using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Features.Driving;

/// <summary>Gives its car the up-shift flash object, shown by the gear effect system.</summary>
public sealed class GearParticleController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? go)
    {
        this.go = go;
    }

    public SceneObject? go;

    protected override void Start()
    {
        if (EntityLinkRegistry.FindEntity(gameObject) is GameEntity car && !car.hasGearObj)
            car.AddGearObj(go, 0f, 0);
    }
}
