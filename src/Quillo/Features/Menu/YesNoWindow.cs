using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>A question with two answers. Back answers no.</summary>
public sealed class YesNoWindow : GUIModalWindow
{
    public Button? btnYes;
    public Button? btnNo;

    public Action? OnClickYes;
    public Action? OnClickNo;

    private bool _bound;

    public override bool IsDialog => true;

    public bool Active
    {
        get => ActiveWindow;
        set => ActiveWindow = value;
    }

    protected override void Awake() => Init();

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        btnYes?.onClick.AddListener(ClickYes);
        btnNo?.onClick.AddListener(ClickNo);
    }

    public void ClickYes()
    {
        if (!Close())
            return;
        OnClickYes?.Invoke();
    }

    public void ClickNo()
    {
        if (!Close())
            return;
        OnClickNo?.Invoke();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ClickNo();
    }

    // An answer counts once: a second press in the same frame finds the window already closed.
    private bool Close()
    {
        if (!ActiveWindow)
            return false;
        ActiveWindow = false;
        return true;
    }
}
