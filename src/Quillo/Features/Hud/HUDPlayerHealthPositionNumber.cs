/*
 * Turns health notifications into the gauge's text, colour, fills and animator state, and damage
 * notifications into a hit trigger. OnHealth works from a rounded percentage, kept in _hpValue so
 * that the next call can tell a rise from a fall. Damage is heard for every target through a
 * listener entity made in Initialize, and OnAnyDamage picks out the player's.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// The player's health gauge in the status panel: a percentage that turns to the low colour under 35 %, a pulse
/// when health rises and a hit animation for any hit of more than 1 % of the maximum. It stays in its panel.
/// </summary>
public sealed class HUDPlayerHealthPositionNumber : HUDHealthPosition, IAnyDamageListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float LowHealthPercent = 35f;
    public const float MaxShownValue = 1_000_000f;
    public const string PulseTrigger = "Pulse";
    public const string PulseLoopBool = "PulseLoop";
    public const string HitTrigger = "Dmg";

    public Text? _hp;
    public Color _hasHealth = UiFactory.TextPrimary;
    public Color _hasNotHealth = UiFactory.Negative;
    public Animator? _animator;
    public SceneObject? _pbrHealthParent;
    public SceneObject? _pbrLowHealthParent;
    public Image? _pbrLowHealth;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? canvas, Image? fillImage, Text? hp, Animator? animator,
        SceneObject? pbrHealthParent, SceneObject? pbrLowHealthParent, Image? pbrLowHealth)
    {
        _canvas = canvas;
        _fillImage = fillImage;
        _hp = hp;
        _animator = animator;
        _pbrHealthParent = pbrHealthParent;
        _pbrLowHealthParent = pbrLowHealthParent;
        _pbrLowHealth = pbrLowHealth;
    }

    /// <summary>
    /// Last rounded percentage shown. Starting at 100 means a first reading of full health does not
    /// pulse.
    /// </summary>
    public float _hpValue = 100f;

    protected override void Initialize() => Game.Contexts.game.CreateEntity().AddAnyDamageListener(this);

    protected override void AddListener() { }

    protected override void RemoveListener() { }

    /// <summary>
    /// Left empty on purpose of effect: the gauge stays as it is when its entity is disabled or
    /// enabled again.
    /// </summary>
    public override void OnDisabled(GameEntity entity) { }

    public override void OnDisabledRemoved(GameEntity entity) { }

    public override void OnHealth(GameEntity entity, float maxValue, float value)
    {
        // A maximum of zero or less gives an empty bar and 0 %, avoiding a division by zero.
        var ratio = maxValue > 0f ? value / maxValue : 0f;
        // Halves go to the even neighbour: 34.5 % reads 34 %.
        var p = (float)Math.Round(Math.Clamp(maxValue > 0f ? (double)value / maxValue * 100.0 : 0.0, 0.0, 200.0), MidpointRounding.ToEven);
        if (_hp != null)
        {
            _hp.text = value >= MaxShownValue ? "Max" : HudText.Percent((int)p);
            // The rounded figure decides, so colour and text agree: 345 of 1000 reads 34 % and is
            // low, while 346 reads 35 % and is not. The two parents and the looped pulse below use
            // the same limit.
            _hp.color = p >= LowHealthPercent ? _hasHealth : _hasNotHealth;
        }
        if (_fillImage != null) _fillImage.fillAmount = ratio;
        if (_pbrLowHealth != null) _pbrLowHealth.fillAmount = ratio;
        _pbrHealthParent?.SetActive(p >= LowHealthPercent);
        _pbrLowHealthParent?.SetActive(p < LowHealthPercent);
        // Compares whole percentages, so a rise from 50.1 to 50.4 does not pulse. It must run
        // before _hpValue is overwritten.
        if (p > _hpValue) _animator?.SetTrigger(PulseTrigger);
        _hpValue = p;
        _animator?.SetBool(PulseLoopBool, p < LowHealthPercent);
    }

    public void OnAnyDamage(GameEntity entity, ETypeDamage typeDamage, float damage, GameEntity? target)
    {
        if (target is not { isPlayer: true, hasHealth: true }) return;
        // Strictly more than a hundredth: with a maximum of 1000, a hit of 10 is ignored and 11
        // plays the animation.
        if ((double)damage / target.health.maxValue > 0.01) _animator?.SetTrigger(HitTrigger);
    }
}
