using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// A nitro emitter at one wheel of the player's car. It follows the wheel's position without turning with it and
/// plays while the player burns nitro.
/// </summary>
public sealed class WheelNitroParticlesManager : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<int, SceneObject?>? EmitterTemplates;
    }

    /// <summary>Emitter templates per car (the wheels' nitro table of the car data); none, and the wheel has no emitter.</summary>
    public static Func<int, SceneObject?>? EmitterTemplates
    {
        get => Held.EmitterTemplates;
        set => Held.EmitterTemplates = value;
    }

    public Transform? _parent;

    private ParticleSystem? _particle;
    private Transform? _transformParticle;
    private Transform? _transformGraphics;

    public bool Init => _particle != null;

    public bool Active
    {
        get => _particle is { isPlaying: true };
        set
        {
            if (_particle == null) return;
            if (value && !_particle.isPlaying) _particle.Play();
            else if (!value && _particle.isPlaying) _particle.Stop();
        }
    }

    protected override void Awake() => _parent ??= transform;

    public void Initialization(int idCar)
    {
        var template = EmitterTemplates?.Invoke(idCar);
        if (template == null)
            return;
        var emitter = Instantiate(template, _parent ?? transform);
        emitter.transform.position = transform.position;
        _transformParticle = emitter.transform;
        _transformGraphics = transform;
        _particle = emitter.GetComponent<ParticleSystem>();
        _particle?.Stop();
    }

    /// <summary>Uses an emitter made by the caller (a car dressed in code).</summary>
    public void Initialization(ParticleSystem emitter)
    {
        _particle = emitter;
        _transformParticle = emitter.transform;
        _transformGraphics = transform;
        emitter.Stop();
    }

    protected override void Update()
    {
        if (_transformParticle != null && _transformGraphics != null)
            _transformParticle.position = _transformGraphics.position;
    }
}
