using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Focus;

namespace Quillo.Ui.Settings;

/// <summary>The credits: who made the game and what it is made with. Its close button is the back command.</summary>
public sealed class CreditsWindow : Behaviour
{
    public Button? btnClose;

    private bool _initialized;

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        btnClose?.onClick.AddListener(static () => InputBackManager.Invoke());
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            if (value != gameObject.activeSelf) gameObject.SetActive(value);
        }
    }
}
