using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>On the scene's sun: no shadows before the race starts, then they fade in; at full strength the cars' flat shadows may go.</summary>
public sealed class GroundShadowController : Behaviour, IAnyTurnOnShadowOnGroundListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Light? light, float time)
    {
        this.light = light;
        this.time = time;
    }

    public Light? light;
    public float time = 1f;
    private float _startShadowStrength;

    protected override void Start()
    {
        if (light != null)
        {
            _startShadowStrength = light.shadowStrength;
            light.shadowStrength = 0f;
        }
        Game.Contexts.game.CreateEntity()
            .AddAnyTurnOnShadowOnGroundListener(new List<IAnyTurnOnShadowOnGroundListener> { this });
    }

    public void OnAnyTurnOnShadowOnGround(GameEntity entity)
    {
        if (entity.isTurnOnShadowOnGround)
            StartCoroutine(FadeIn());
    }

    private IEnumerator FadeIn()
    {
        var t = 0f;
        while (t < time)
        {
            if (light != null)
                light.shadowStrength = _startShadowStrength * Mathf.Clamp01(t / time);
            t += Time.deltaTime;
            yield return null;
        }
        if (light != null)
            light.shadowStrength = _startShadowStrength;
        Game.Contexts.game.isDisableCarStaticShadow = true;
    }
}
