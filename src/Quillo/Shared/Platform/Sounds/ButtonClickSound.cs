using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>
/// Clicks when its button (set, or the one on its own object) is clicked; silent on a button that sounds its own
/// purchase (<see cref="SoundButtonClaim"/>).
/// </summary>
public sealed class ButtonClickSound : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Contexts? contexts)
    {
        this.contexts = contexts;
    }

    public Button? _btn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn)
    {
        _btn = btn;
    }

    /// <summary>Where the requests go; the shared contexts when not set.</summary>
    public Contexts? contexts;

    protected override void Start()
    {
        if (_btn == null) _btn = GetComponent<Button>();
        _btn?.onClick.AddListener(Click);
    }

    private void Click()
    {
        if (GetComponent<SoundButtonClaim>() == null) SoundRequest.Play(contexts, Audio.Action.ButtonClick);
    }
}
