using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The player's speed, refreshed at most every <see cref="_timeToReset"/> seconds while moving.</summary>
public sealed class HUDSpeedometer : Behaviour, IVelocityListener
{
    /// <summary>Shown units per unit of the car's velocity.</summary>
    public const float SpeedScale = 3f;

    public Text? _speed;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? speed)
    {
        _speed = speed;
    }

    public float _timeToReset = 0.07f;
    public float _currectTime;

    protected override void Update() => _currectTime -= Time.deltaTime;

    public void OnVelocity(GameEntity entity, float value, float prevVelocity)
    {
        // A crawling car is refreshed only once the interval has been over for half a second.
        if (!((MathF.Abs(prevVelocity) >= 2f && _currectTime <= 0f) || _currectTime < -0.5f)) return;
        var shown = (int)(prevVelocity * SpeedScale);
        if (_speed != null) _speed.text = shown < 0 ? "-" + HudText.Number(-shown) : HudText.Number(shown);
        _currectTime = _timeToReset;
    }
}
