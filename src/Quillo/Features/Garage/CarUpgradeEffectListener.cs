using Quillo.Ecs;
using Quillo.Shared.Records.Events;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Shows the garage's upgrade effect each time a car is upgraded.</summary>
public sealed class CarUpgradeEffectListener : Behaviour, IAnyUpgradeCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The effect to show; set by the garage scene's builder. Hiding it again is the effect's own business.</summary>
    public SceneObject? _effect;

    private GarageEntity? _listener;

    protected override void Start()
    {
        // The garage controller works on the shared holder of contexts, so its Garage context is this one.
        _listener = Game.Contexts.garage.CreateEntity();
        _listener.Retain(this);
        _listener.AddAnyUpgradeCarListener(this);
    }

    public void OnAnyUpgradeCar(GarageEntity entity)
    {
        if (EngineObject.IsAlive(_effect))
        {
            _effect.SetActive(true);
        }
    }

    // The garage tear-down destroys the listener entity along with the whole Garage context. A listener destroyed
    // before that takes its entity with it, so no later upgrade reaches a behaviour that is gone.
    protected override void OnDestroy()
    {
        if (_listener == null)
        {
            return;
        }

        if (_listener.isEnabled)
        {
            _listener.Destroy();
        }

        _listener.Release(this);
        _listener = null;
    }
}
