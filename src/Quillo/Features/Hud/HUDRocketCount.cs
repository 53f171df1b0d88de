/*
 * Turns rocket events into a counter, two has/has-not markers, a fill image and a pulse.
 * OnRocketsSkill redraws the count and keeps it in _count, which tells it whether the next count
 * is a rise and tells OnAnyRocketInput whether the rocket was asked for with none left. The
 * regrowth and timer callbacks write the same fill image, so the later call wins.
 */
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The rockets left and the next rocket's regrowth; the counter pulses as rockets arrive or are asked for in vain.</summary>
public sealed class HUDRocketCount : Behaviour, IRocketsSkillListener, IRocketsRegenSkillListener, IRocketTimerResetListener,
    IAnyRocketInputListener
{
    public const string PulseTrigger = "Pulse";

    public Text? _countRockets;
    public Color _hasRocketColor = Color.white;
    public Color _hasNotRocketColor = Color.red;
    public SceneObject? _hasRocket;
    public SceneObject? _hasNotRocket;
    public Animator? _animator;
    public Image? _pbrRocketReset;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? countRockets, Color hasRocketColor, Color hasNotRocketColor, SceneObject? hasNotRocket,
        Image? pbrRocketReset)
    {
        _countRockets = countRockets;
        // The count is written in place at each shot and pick-up: its characters' room is made with the HUD.
        countRockets?.ReserveCharacters(HudText.LongestTime);
        _hasRocketColor = hasRocketColor;
        _hasNotRocketColor = hasNotRocketColor;
        _hasNotRocket = hasNotRocket;
        _pbrRocketReset = pbrRocketReset;
    }

    public readonly string _pulse = PulseTrigger;
    public int _count;

    public void OnRocketsSkill(GameEntity entity, int rocketsCount, int rocketsLimit)
    {
        // Both numbers must reach the threshold: 1000 of 1000 reads "Max", while 1000 of 5 is
        // still shown as a fraction.
        var unlimited = rocketsCount >= HUDShieldButton.Unlimited && rocketsLimit >= HUDShieldButton.Unlimited;
        if (_countRockets != null)
        {
            if (unlimited)
                _countRockets.text = "Max";
            else
                HudText.ShowFraction(_countRockets, rocketsCount, rocketsLimit);
            _countRockets.color = unlimited || rocketsCount > 0 ? _hasRocketColor : _hasNotRocketColor;
        }
        _hasNotRocket?.SetActive(!unlimited && rocketsCount == 0);
        _hasRocket?.SetActive(rocketsCount != 0);
        // Compared before _count is overwritten, so only a rise pulses: 2 to 3 does, 3 to 2 does
        // not. As _count starts at 0, a first report above zero counts as a rise.
        if (rocketsCount > _count && _animator != null && _animator.gameObject.activeInHierarchy) _animator.SetTrigger(_pulse);
        _count = rocketsCount;
    }

    public void OnRocketsRegenSkill(GameEntity entity, float baseRegenSpeed, float regenSpeedBonus, float progress)
    {
        if (_pbrRocketReset != null) _pbrRocketReset.fillAmount = progress;
    }

    public void OnRocketTimerReset(GameEntity entity, float currectTime, float maxTime)
    {
        // A timer at 1 of 4 fills a quarter; a zero maximum empties the image instead of dividing
        // by zero.
        if (_pbrRocketReset != null) _pbrRocketReset.fillAmount = maxTime > 0f ? currectTime / maxTime : 0f;
    }

    public void OnAnyRocketInput(InputEntity entity, int type)
    {
        // Reads the last reported count, whatever the rocket type asked for.
        if (_count == 0) _animator?.SetTrigger(_pulse);
    }
}
