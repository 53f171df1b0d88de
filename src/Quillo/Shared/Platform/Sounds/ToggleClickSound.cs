using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>Clicks when its toggle is switched on; switching it off is silent.</summary>
public sealed class ToggleClickSound : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Contexts? contexts)
    {
        this.contexts = contexts;
    }

    public Toggle? _toggle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Toggle? toggle)
    {
        _toggle = toggle;
    }

    /// <summary>The settings' animated switch, when that is what this object carries.</summary>
    public Quillo.Features.Settings.AnimatedToggle? _animatedToggle;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupAnimatedToggle(Quillo.Features.Settings.AnimatedToggle? animatedToggle)
    {
        _animatedToggle = animatedToggle;
    }

    /// <summary>Where the requests go; the shared contexts when not set.</summary>
    public Contexts? contexts;

    protected override void Start()
    {
        if (_toggle == null) _toggle = GetComponent<Toggle>();
        if (_animatedToggle == null) _animatedToggle = GetComponent<Quillo.Features.Settings.AnimatedToggle>();
        _toggle?.onValueChanged.AddListener(Changed);
        _animatedToggle?.OnStateChange.AddListener(Changed);
    }

    private void Changed(bool on)
    {
        if (on) SoundRequest.Play(contexts, Audio.Action.ButtonClick);
    }
}
