using Quillo.Engine;
using Quillo.Engine.Animation;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// An effect played by a plain clip (no state machine) that hides itself once the clip has run: from each showing,
/// game time is counted, and past the length of the clip's default clip <see cref="_go"/> (its own object when
/// unset) is hidden.
/// </summary>
public sealed class AnimationNotAnimatorAutoDeactivator : Behaviour
{
    public ClipPlayer? _animation;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ClipPlayer? animation)
    {
        _animation = animation;
    }

    public SceneObject? _go;
    public float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        if (_animation?.clip is not { } clip)
            return;
        _time += Time.deltaTime;
        if (_time > clip.length)
            (_go ?? gameObject).SetActive(false);
    }
}
