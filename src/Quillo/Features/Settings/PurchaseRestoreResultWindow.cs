using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// The store's answer to a restore: what was bought came back; everything bought is in the game already (nothing was
/// missing); or nothing was ever bought to bring back. OK closes it, as back does.
/// </summary>
public sealed class PurchaseRestoreResultWindow : Behaviour
{
    public Button? _button;
    public SceneObject? _successText;
    public SceneObject? _failText;
    public SceneObject? _ownedText;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, SceneObject? successText, SceneObject? failText, SceneObject? ownedText)
    {
        _button = button;
        _successText = successText;
        _failText = failText;
        _ownedText = ownedText;
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            if (gameObject.activeSelf != value) gameObject.SetActive(value);
        }
    }

    protected override void Start() => _button?.onClick.AddListener(static () => InputBackManager.Invoke());

    public void Initialize(bool isSuccess) => Initialize(isSuccess, false);

    /// <summary><paramref name="owned"/>: nothing came back because everything bought is in the game already.</summary>
    public void Initialize(bool isSuccess, bool owned)
    {
        var kept = !isSuccess && owned && _ownedText != null;
        _successText?.SetActive(isSuccess);
        _failText?.SetActive(!isSuccess && !kept);
        _ownedText?.SetActive(kept);
    }
}
