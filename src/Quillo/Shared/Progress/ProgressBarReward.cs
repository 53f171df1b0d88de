using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Progress;

/// <summary>The fill bar of a reward tile (how near a chest or reward is).</summary>
public class ProgressBarReward : Behaviour
{
    public Image? _pbr;

    /// <summary>Fills the bar to <paramref name="value"/>, from 0 (empty) to 1 (full).</summary>
    public void Init(float value)
    {
        if (_pbr is not null)
        {
            _pbr.fillAmount = value;
        }
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }
}
