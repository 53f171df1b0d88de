using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>The question asked before the game closes: yes closes it, no (or back) keeps playing.</summary>
public sealed class GUIExitGameWindow : GUIModalWindow
{
    public Button? _btnYes;
    public Button? _btnNo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnYes, Button? btnNo)
    {
        _btnYes = btnYes;
        _btnNo = btnNo;
    }

    public event Action? OnYes;
    public event Action? OnNo;

    public override bool IsDialog => true;

    /// <summary>Staying is the default answer.</summary>
    public override Selectable? DefaultSelection => _btnNo;

    public override void Init()
    {
        _btnYes?.onClick.AddListener(ClickYes);
        _btnNo?.onClick.AddListener(ClickNo);
    }

    private void ClickYes()
    {
        ActiveWindow = false;
        OnYes?.Invoke();
    }

    private void ClickNo()
    {
        ActiveWindow = false;
        OnNo?.Invoke();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ClickNo();
    }
}
