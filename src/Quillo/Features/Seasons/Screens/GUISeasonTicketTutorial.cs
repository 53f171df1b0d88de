using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Seasons.Screens;

/// <summary>Explains season tickets once: one is spent per race, and new ones come each day.</summary>
public sealed class GUISeasonTicketTutorial : Behaviour
{
    public Button? _btnGo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnGo)
    {
        _btnGo = btnGo;
    }

    public Action? OnCloseTutorial;

    private Action? _back;

    protected override void Start() => _btnGo?.onClick.AddListener(ClickGoIt);

    public void ShowItem()
    {
        _back ??= ClickGoIt;
        InputBackManager.RegisterBackClickAction(_back);
        gameObject.SetActive(true);
    }

    public void ClickGoIt()
    {
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        gameObject.SetActive(false);
        OnCloseTutorial?.Invoke();
    }
}
