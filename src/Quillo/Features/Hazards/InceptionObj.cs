using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;
using Quillo.Shared.Rules.Culling;
using EngineShader = Quillo.Engine.Rendering.Shader;

namespace Quillo.Features.Hazards;

/// <summary>
/// A marker on the road that bends the world: each time the player comes within 10 m of it, and again as the car
/// leaves, the scene's bend blends from where it is to this marker's over <see cref="time"/> seconds. With no time
/// it changes nothing. The level's bend is taken back when its markers go, so no other scene is drawn bent.
/// </summary>
public sealed class InceptionObj : Behaviour, IActivable
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Vector3 inception, float time)
    {
        this.inception = inception;
        this.time = time;
    }

    public const float Radius = 10f;

    public Contexts? contexts;
    /// <summary>Seconds the blend takes.</summary>
    public float time;
    /// <summary>The bend this marker blends to: metres at 100 m away across the ground.</summary>
    public Vector3 inception;

    private bool _active;
    private Routine? _blend;
    private BendBlend? _steps;

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            if (_blend != null)
                StopCoroutine(_blend);
            // One blend's steps, made the first time and started over at each pass: a car going by makes no garbage.
            _steps ??= new BendBlend(this);
            _steps.Begin();
            _blend = StartCoroutine(_steps);
        }
    }

    protected override void Start() =>
        HazardDamage.Of(contexts, this).temporary.CreateEntity().AddDistanceActivator(transform.position, Radius, this, false);

    /// <summary>
    /// The scene's bend from where it stood at the start to this marker's, set after each frame is drawn until
    /// <see cref="time"/> has passed.
    /// </summary>
    private sealed class BendBlend(InceptionObj marker) : IEnumerator
    {
        private Vector4 _from;
        private Vector4 _to;
        private float _elapsed;
        private bool _begun;

        public object? Current => Yields.EndOfFrame;

        public void Begin() => _begun = false;

        public bool MoveNext()
        {
            if (!_begun)
            {
                _begun = true;
                _from = EngineShader.GetGlobalVector(ShaderGlobals.ChangeInception);
                _to = new Vector4(marker.inception, 0f);
                _elapsed = 0f;
            }
            else
            {
                _elapsed += Time.deltaTime;
                EngineShader.SetGlobalVector(ShaderGlobals.ChangeInception,
                    Vector4.Lerp(_from, _to, Math.Clamp(_elapsed / marker.time, 0f, 1f)));
            }
            if (_elapsed < marker.time)
                return true;
            marker._blend = null;
            return false;
        }

        public void Reset() => Begin();
    }

    protected override void OnDestroy() => EngineShader.SetGlobalVector(ShaderGlobals.ChangeInception, Vector4.Zero);
}
