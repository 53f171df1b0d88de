using Quillo.Engine.Physics;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;

namespace Quillo.Features.Hazards;

/// <summary>A damage volume that cars drive through; thorn patches let the player hear them.</summary>
public sealed class DamageTrigger : DamageTriggerBase
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(int damage, bool onlyOnEnter)
    {
        this.damage = damage;
        this.onlyOnEnter = onlyOnEnter;
    }

    public const string ThornTag = "Thorn";

    protected override void OnTriggerEnter(Collider other)
    {
        var car = HazardContacts.Car(other);
        if (Enter(car) && gameObject.CompareTag(ThornTag) && car!.isPlayer)
            SoundRequest.Play(HazardDamage.Of(contexts, this), Audio.Action.Thorn);
    }

    protected override void OnTriggerExit(Collider other) => Leave(HazardContacts.Car(other));
}
