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

    // Seconds into the fade, below zero while none runs; and the frame it began in, whose step it has taken.
    private float _fading = -1f;
    private int _fadeBegan;

    public void OnAnyTurnOnShadowOnGround(GameEntity entity)
    {
        // The fade is stepped by the sun's own updates: beginning it as the race starts makes nothing.
        if (!entity.isTurnOnShadowOnGround)
            return;
        _fading = 0f;
        _fadeBegan = Time.frameCount;
        FadeIn();
    }

    protected override void Update()
    {
        if (_fading >= 0f && Time.frameCount != _fadeBegan)
            FadeIn();
    }

    // One frame of the fade: the shadows at their share of full strength, then at full strength and the cars' flat ones gone.
    private void FadeIn()
    {
        if (_fading < time)
        {
            if (light != null)
                light.shadowStrength = _startShadowStrength * Mathf.Clamp01(_fading / time);
            _fading += Time.deltaTime;
            return;
        }
        _fading = -1f;
        if (light != null)
            light.shadowStrength = _startShadowStrength;
        Game.Contexts.game.isDisableCarStaticShadow = true;
    }
}
