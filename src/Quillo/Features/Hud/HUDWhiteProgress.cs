using Quillo.Engine;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The trailing bar behind a health fill: it jumps up with a heal and sinks after a hit, a little late.</summary>
public sealed class HUDWhiteProgress : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? image, Image? target)
    {
        this.image = image;
        this.target = target;
    }

    public Image? image;
    public Image? target;
    public float delay = 0.1f;
    public float timeFade = 0.5f;
    public Tween? tweenSequence;
    // Made once: a hit starts a new sink without making new ones.
    private Func<float>? _getFill;
    private Action<float>? _setFill;

    public void SetNewAmount()
    {
        if (image == null || target == null) return;
        var goal = target.fillAmount;
        if (goal > image.fillAmount)
        {
            tweenSequence?.Kill();
            tweenSequence = null;
            image.fillAmount = goal;
        }
        else if (goal < image.fillAmount)
        {
            tweenSequence?.Kill();
            _getFill ??= () => image?.fillAmount ?? 0f;
            _setFill ??= v => { if (image != null) image.fillAmount = v; };
            tweenSequence = Tweens.To(_getFill, _setFill, goal, timeFade).SetTarget(image).SetDelay(delay);
        }
    }
}
