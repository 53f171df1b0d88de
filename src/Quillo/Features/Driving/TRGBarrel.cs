using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Shared.Platform;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>A barrel-roll volume: a car leaving it rolls once about its heading, its flight steered along the volume's right axis.</summary>
public sealed class TRGBarrel : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float speedRotation)
    {
        this.speedRotation = speedRotation;
    }

    public float speedRotation = 90f;
    public float addNitro = 0.5f;
    public float _impulsePower = 40000f;

    /// <summary>Seconds in which the same car leaving the volume again (its other colliders) starts no second roll.</summary>
    public const float OnePass = 1.5f;

    /// <summary>Where the voice-line request goes; the shared contexts when not set.</summary>
    public Contexts? contexts;

    private Rigidbody? _lastBody;
    private float _lastTime = float.NegativeInfinity;

    protected override void OnTriggerExit(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car || car.hasBarrelRotation)
            return;
        // A car leaves the volume collider by collider: its body and each wheel. One pass is one roll.
        if (ReferenceEquals(body, _lastBody) && Time.time - _lastTime < OnePass)
            return;
        _lastBody = body;
        _lastTime = Time.time;
        car.ReplaceBarrelRotation(0f, speedRotation, addNitro, _impulsePower, false, transform.right);
        if (car.isPlayer)
            (contexts ?? Game.Contexts).sound.CreateEntity()
                .AddAudioManager(Audio.Action.VoiseUnderAir, AudioManagerComponent.ETypePlaySound.Play, false, false);
    }
}
