using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;

namespace Quillo.Shared.Rules.Weather;

/// <summary>
/// The scene's weather: particle effects (snow, sand, rain, leaves, embers, fog) that go with the game camera, one
/// kind falling at a time. It hangs a little ahead of the camera and drifts against the camera's movement by
/// <see cref="MovementVelocity"/>; the gates along the track switch its effects.
/// </summary>
public sealed class WeatherSystem : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public WeatherSystem? Instance;
    }

    /// <summary>The template the weather is made from when a scene asks for it and has none.</summary>
    public const string TemplateKey = "Weather";

    public sealed class WeatherEffect
    {
        public WeatherType Type;
        public List<ParticleSystem> Effect = new();
    }

    public Vector2 MovementVelocity;
    public List<WeatherEffect> WeatherEffects = new();
    public bool Enabled;
    public bool Move = true;

    /// <summary>Metres ahead of the camera, along its travel on the ground plane, the weather is centred.</summary>
    public float Ahead = 12f;

    public Transform? MainCamera;
    public Vector2 Speed;
    public Vector3 PreviousePosition;

    /// <summary>How far the weather has drifted from the camera.</summary>
    public Vector3 Drift;

    /// <summary>The scene's weather, made from the "Weather" template the first time it is asked for.</summary>
    public static WeatherSystem? instance
    {
        get
        {
            if (Held.Instance != null)
                return Held.Instance;
            var template = Resources.Load<SceneObject>(TemplateKey);
            if (template == null)
                return null;
            Held.Instance = EngineObject.Instantiate(template).GetComponentInChildren<WeatherSystem>(true);
            return Held.Instance;
        }
    }

    /// <summary>The scene's weather if it has one, without making it.</summary>
    public static WeatherSystem? Current => Held.Instance;

    // The newest weather is the scene's: a level's own replaces one left from before.
    protected override void Awake() => Held.Instance = this;

    protected override void OnDestroy()
    {
        if (Held.Instance == this)
            Held.Instance = null;
    }

    public void Init(bool enable, Transform? camera)
    {
        MainCamera = camera;
        Enabled = enable;
    }

    protected override void LateUpdate()
    {
        if (!Enabled)
            return;
        CalculateSpeed();
        CalculateVelocity();
        if (MainCamera == null)
            return;
        // Ahead is the way the camera travels, so the weather waits where the car is going.
        var at = MainCamera.position;
        var moved = (at - _lastCamera) with { Y = 0f };
        if (_hasLastCamera && moved.LengthSquared() > 1e-4f)
            _heading = Vector3.Normalize(moved);
        _lastCamera = at;
        _hasLastCamera = true;
        transform.position = at + _heading * Ahead + Drift;
    }

    private Vector3 _heading;
    private Vector3 _lastCamera;
    private bool _hasLastCamera;

    /// <summary>The camera's movement in x and y since the last frame; nothing is measured from the first sample.</summary>
    public void CalculateSpeed()
    {
        if (MainCamera == null)
            return;
        var at = MainCamera.position;
        if (PreviousePosition.LengthSquared() < 9.9999994e-11f)
        {
            PreviousePosition = at;
            return;
        }
        Speed = new Vector2(at.X - PreviousePosition.X, at.Y - PreviousePosition.Y);
        PreviousePosition = at;
    }

    /// <summary>Drifts the weather by its velocity times the camera's movement; a sideways jump counts as at most one unit.</summary>
    public void CalculateVelocity()
    {
        if (!Move)
            return;
        var dt = MathF.Min(Time.deltaTime, 1f);
        Drift += new Vector3(MovementVelocity.X * Math.Clamp(Speed.X, -1f, 1f), MovementVelocity.Y * Speed.Y, 0f) * dt;
    }

    /// <summary>Stops every effect and starts those of <paramref name="type"/>.</summary>
    public void EnableEffect(WeatherType type)
    {
        if (!Enabled)
            return;
        foreach (var effect in WeatherEffects)
            foreach (var particles in effect.Effect)
                particles.emissionEnabled = false;
        foreach (var effect in WeatherEffects)
        {
            if (effect.Type != type)
                continue;
            foreach (var particles in effect.Effect)
            {
                particles.emissionEnabled = true;
                if (!particles.isPlaying)
                    particles.Play();
            }
        }
    }

    public void DisableEffecct(WeatherType type)
    {
        if (!Enabled)
            return;
        foreach (var effect in WeatherEffects)
            if (effect.Type == type)
                foreach (var particles in effect.Effect)
                    particles.emissionEnabled = false;
    }

    /// <summary>Whether an effect of <paramref name="type"/> is emitting.</summary>
    public bool IsFalling(WeatherType type)
    {
        foreach (var effect in WeatherEffects)
            if (effect.Type == type)
                foreach (var particles in effect.Effect)
                    if (particles.emissionEnabled && particles.isPlaying)
                        return true;
        return false;
    }
}
