using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Platform.Sounds;

/// <summary>Clicks when its toggle is switched on; switching it off is silent.</summary>
public sealed class ToggleClickSound : Behaviour
{
    public Toggle? _toggle;

    /// <summary>Where the requests go; the shared contexts when not set.</summary>
    public Contexts? contexts;

    protected override void Start()
    {
        if (_toggle == null) _toggle = GetComponent<Toggle>();
        _toggle?.onValueChanged.AddListener(Changed);
    }

    private void Changed(bool on)
    {
        if (on) SoundRequest.Play(contexts, Audio.Action.ButtonClick);
    }
}
