/*
 * Turns shield events into the fill of two HUD images: the share of an active shield's time that
 * is left, and the progress of its regeneration. Each callback writes straight to its bar, so what
 * is drawn is the value of the last event received.
 */
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The active shield's time left and, while a shield regrows, its regeneration progress.</summary>
public sealed class HUDShieldProgressBars : Behaviour, IPowerShieldListener, IPowerShieldRemovedListener, IShieldsRegenSkillListener
{
    public sealed class RegenProgressBar
    {
        public SceneObject? _parent;
        public Image? _progressBar;

        public bool IsActive
        {
            get => _parent is { activeSelf: true };
            // Skips SetActive when the object already has the wanted state, as OnShieldsRegenSkill
            // sets this on every call.
            set { if (_parent != null && _parent.activeSelf != value) _parent.SetActive(value); }
        }

        public float Progress
        {
            set { if (_progressBar != null) _progressBar.fillAmount = value; }
        }
    }

    public Image? _slider;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? slider)
    {
        _slider = slider;
    }

    public RegenProgressBar _regenProgressBar = new();

    public void OnPowerShield(GameEntity entity, Quillo.Shared.Rules.Boosters.PowerShieldController? controller, float time, float startTime)
    {
        // The fill is the share left: 3 of 12 seconds gives 0.25. A start time of zero or less
        // gives an empty bar instead of a division by zero.
        if (_slider != null) _slider.fillAmount = startTime > 0f ? time / startTime : 0f;
    }

    public void OnPowerShieldRemoved(GameEntity entity)
    {
        if (_slider != null) _slider.fillAmount = 0f;
    }

    public void OnShieldsRegenSkill(GameEntity entity, float baseRegenSpeed, float regenSpeedBonus, float progress)
    {
        _regenProgressBar.IsActive = true;
        _regenProgressBar.Progress = progress;
    }
}
