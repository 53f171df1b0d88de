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
    // The one sink of this bar, made paused when the bar is built (a rival's bar made with the race, its car coming in
    // later, makes nothing then) and run again by every hit: a hit makes nothing new. Kept by the tween module (its
    // auto-kill is off) until the bar goes.
    [NonSerialized] private Tweener<float>? _sink;

    protected override void Awake() => _sink ??= MakeSink();

    protected override void Start() => _sink ??= MakeSink();

    public void SetNewAmount()
    {
        if (image == null || target == null) return;
        var goal = target.fillAmount;
        if (goal > image.fillAmount)
        {
            _sink?.Pause();
            image.fillAmount = goal;
        }
        else if (goal < image.fillAmount)
        {
            // A sink stopped from outside, or one of another length, is made again.
            if (_sink is not { isActive: true } || _sink.duration != timeFade)
            {
                _sink?.Kill();
                _sink = MakeSink();
            }
            _sink.SetDelay(delay).Rerun(goal);
        }
    }

    private Tweener<float> MakeSink()
    {
        var sink = Tweens.To(() => image?.fillAmount ?? 0f, v => { if (image != null) image.fillAmount = v; }, 0f, timeFade)
            .SetTarget(image).SetDelay(delay).SetAutoKill(false);
        sink.Pause();
        return sink;
    }

    protected override void OnDestroy() => _sink?.Kill();
}
