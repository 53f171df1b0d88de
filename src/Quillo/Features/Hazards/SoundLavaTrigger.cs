/*
 * Plays the lava sound when a body on the Player layer enters, then ignores entries until
 * FixedUpdate has run the pause down.
 */
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;

namespace Quillo.Features.Hazards;

/// <summary>The lava hisses when the player drives in, at most once every 2.5 s.</summary>
public sealed class SoundLavaTrigger : Behaviour
{
    public const float Pause = 2.5f;

    public Contexts? contexts;

    private bool _use;
    private float _timer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_use || other.attachedRigidbody is not { } body || !HazardContacts.OnLayer(body.gameObject, "Player"))
            return;
        _use = true;
        _timer = Pause;
        SoundRequest.Play(HazardDamage.Of(contexts, this), Audio.Action.Damage_Lava);
    }

    protected override void FixedUpdate()
    {
        if (!_use)
            return;
        // Entries during the pause do not restart it; at a fixed step of 0.02 s it lasts about 125
        // steps.
        _timer -= Time.fixedDeltaTime;
        if (_timer <= 0f)
            _use = false;
    }
}
