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

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            if (_blend != null)
                StopCoroutine(_blend);
            _blend = StartCoroutine(Blend());
        }
    }

    protected override void Start() =>
        HazardDamage.Of(contexts, this).temporary.CreateEntity().AddDistanceActivator(transform.position, Radius, this, false);

    private IEnumerator Blend()
    {
        Debug.Log("world bend towards " + inception);
        var from = EngineShader.GetGlobalVector(ShaderGlobals.ChangeInception);
        var to = new Vector4(inception, 0f);
        var elapsed = 0f;
        while (elapsed < time)
        {
            yield return Yields.EndOfFrame;
            elapsed += Time.deltaTime;
            EngineShader.SetGlobalVector(ShaderGlobals.ChangeInception, Vector4.Lerp(from, to, Math.Clamp(elapsed / time, 0f, 1f)));
        }
        _blend = null;
    }

    protected override void OnDestroy() => EngineShader.SetGlobalVector(ShaderGlobals.ChangeInception, Vector4.Zero);
}
