using Quillo.Engine;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Fades a group in and out for as long as it is shown: a wait, a fade in, a fade out, a wait, over and over. Hidden,
/// it stops where it is and is clear.
/// </summary>
public sealed class CanvasGroupAlphaFader : Behaviour
{
    public CanvasGroup? _canvasGroup;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? canvasGroup)
    {
        _canvasGroup = canvasGroup;
    }

    public float _startDelay = 1f;
    public float _fadeInDuration = 1f;
    public float _fadeOutDuration = 0.5f;
    public float _endDelay = 1f;

    private Sequence? _sequence;

    /// <summary>Has <paramref name="target"/> fade in and out while it is shown.</summary>
    public static CanvasGroupAlphaFader Pulse(SceneObject target)
    {
        var group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var fader = target.AddComponent<CanvasGroupAlphaFader>();
        fader.Setup(group);
        return fader;
    }

    protected override void OnEnable()
    {
        _canvasGroup ??= GetComponent<CanvasGroup>();
        if (_canvasGroup is not { } group)
            return;
        group.alpha = 0f;
        _sequence?.Kill();
        _sequence = Tweens.Sequence()
            .AppendInterval(_startDelay)
            .Append(group.TweenAlpha(1f, _fadeInDuration).SetEase(Ease.Linear))
            .Append(group.TweenAlpha(0f, _fadeOutDuration).SetEase(Ease.Linear))
            .AppendInterval(_endDelay)
            .SetLoops(-1);
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
        if (_canvasGroup != null)
            _canvasGroup.alpha = 0f;
    }
}
