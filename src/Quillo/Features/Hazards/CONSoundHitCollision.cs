using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;

namespace Quillo.Features.Hazards;

/// <summary>A car's knock sounds, chosen by what it hits: rock, metal, another car or thorns; at most one per half second.</summary>
public sealed class CONSoundHitCollision : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Contexts? contexts)
    {
        this.contexts = contexts;
    }

    public const float NEEDTIMETOSOUND = 0.5f;

    public Contexts? contexts;

    private float _timeToSound;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_timeToSound != 0f || collision.gameObject is not { } other)
            return;
        if (Sound(other.tag) is not { } sound)
            return;
        _timeToSound = NEEDTIMETOSOUND;
        SoundRequest.Play(HazardDamage.Of(contexts, this), sound);
    }

    protected override void Update() =>
        _timeToSound = Math.Clamp(_timeToSound - Time.deltaTime, 0f, NEEDTIMETOSOUND);

    public static Audio.Action? Sound(string tag) => tag switch
    {
        "RockHit" => Audio.Action.RockHitSound,
        "MetalHit" => Audio.Action.MetalHitSound,
        "CarHit" or "Enemy" => Audio.Action.CarHitSound,
        "Thorn" => Audio.Action.Thorn,
        _ => null,
    };
}
