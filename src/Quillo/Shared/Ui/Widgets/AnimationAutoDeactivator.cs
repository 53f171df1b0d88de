using Quillo.Engine;
using Quillo.Engine.Animation;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// An effect that hides itself once its animation has run: from each showing, game time is counted while the
/// animator is in a state tagged <see cref="exitTag"/>, and when that count passes the state's length
/// <see cref="go"/> (its own object when unset) is hidden and <see cref="OnComplete"/> is told.
/// </summary>
public sealed class AnimationAutoDeactivator : Behaviour
{
    public Animator? anim;
    public SceneObject? go;
    public string exitTag = "";
    public Action? OnComplete;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Animator? anim, string exitTag)
    {
        this.anim = anim;
        this.exitTag = exitTag;
    }

    private float _time;
    private bool _checkTag;

    protected override void OnEnable()
    {
        _time = 0f;
        if (!string.IsNullOrEmpty(gameObject.tag))
            _checkTag = true;
    }

    protected override void Update()
    {
        if (anim == null)
            return;
        var state = anim.GetCurrentAnimatorStateInfo(0);
        if (_checkTag && !state.IsTag(exitTag))
            return;
        _time += Time.deltaTime;
        if (_time <= state.length)
            return;
        (go ?? gameObject).SetActive(false);
        OnComplete?.Invoke();
    }
}
