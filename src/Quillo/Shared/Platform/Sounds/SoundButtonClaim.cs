using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>A claim or buy button: sounds the purchase when clicked.</summary>
public sealed class SoundButtonClaim : Behaviour
{
    public Button? _btn;

    /// <summary>Where the requests go; the shared contexts when not set.</summary>
    public Contexts? contexts;

    protected override void Awake()
    {
        if (_btn == null) _btn = GetComponent<Button>();
        _btn?.onClick.AddListener(Claim);
    }

    private void Claim() => SoundRequest.Play(contexts, Audio.Action.PurchaseComplete);
}
