using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Focus;

namespace Quillo.Ui.Settings;

/// <summary>The store's answer to a restore: what was bought came back, or there was nothing to bring back. OK closes it, as back does.</summary>
public sealed class PurchaseRestoreResultWindow : Behaviour
{
    public Button? _button;
    public SceneObject? _successText;
    public SceneObject? _failText;

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            if (gameObject.activeSelf != value) gameObject.SetActive(value);
        }
    }

    protected override void Start() => _button?.onClick.AddListener(static () => InputBackManager.Invoke());

    public void Initialize(bool isSuccess)
    {
        _successText?.SetActive(isSuccess);
        _failText?.SetActive(!isSuccess);
    }
}
