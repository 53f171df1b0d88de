using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Hazards;

/// <summary>A breakable prop: the first hit by anything but the ground or an obstacle makes it pass-through, and 5 s later it is gone.</summary>
public sealed class ObjectChangeLayerAndDisables : Behaviour
{
    public const float VanishAfter = 5f;
    /// <summary>The pass-through layer when the scene has not named one.</summary>
    public const int TransparentFxLayer = 1;

    public Contexts? contexts;
    public List<Collider?> _physics = new();

    private bool _isUse;

    public bool IsUsed => _isUse;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_isUse || collision.gameObject is not { } other
            || HazardContacts.OnLayer(other, "Ground") || HazardContacts.OnLayer(other, "Obs"))
            return;
        _isUse = true;
        var passThrough = LayerMask.NameToLayer("TransparentFX");
        if (passThrough < 0)
            passThrough = TransparentFxLayer;
        // What is on the pass-through layer never stops a car.
        Physics.IgnoreLayerCollision(passThrough, VehicleLayers.Player);
        Physics.IgnoreLayerCollision(passThrough, VehicleLayers.Enemy);
        foreach (var collider in _physics)
            if (collider != null)
                collider.gameObject.layer = passThrough;
        gameObject.layer = passThrough;
        var self = gameObject;
        HazardDamage.Of(contexts, this).game.CreateEntity().AddTimerThread(VanishAfter, () =>
        {
            if (EngineObject.IsAlive(self))
                self.SetActive(false);
        }, true);
    }
}
