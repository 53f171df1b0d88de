using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// A plain pop-up with a close button and, optionally, a background that closes it too. Back closes it as the
/// close button does; the owner hears of it through <see cref="OnClose"/>.
/// </summary>
public class ModelWindow : GUIModalWindow
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? closeTint, Button? close)
    {
        this.closeTint = closeTint;
        this.close = close;
    }

    public Button? close;
    public Button? closeTint;

    public Action? OnClose;

    private bool _bound;

    public override bool IsDialog => true;

    protected override void Awake() => Bind();

    public override void Init() => Bind();

    // Bound once, whichever comes first: the owner's Init or the object waking.
    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        BindButtons();
    }

    protected virtual void BindButtons()
    {
        close?.onClick.AddListener(CloseWindow);
        closeTint?.onClick.AddListener(CloseWindow);
    }

    /// <summary>Shows the window; the same as writing <see cref="GUIModalWindow.ActiveWindow"/>.</summary>
    public bool Active
    {
        get => ActiveWindow;
        set => ActiveWindow = value;
    }

    /// <summary>Back does what the close button does, once: the window closes and the owner is told once.</summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        InvokeCloseButton();
    }

    public virtual void InvokeCloseButton()
    {
        if (close != null)
            close.onClick.Invoke();
        else
            CloseWindow();
    }

    public virtual void Initialization(object? item)
    {
    }

    public virtual void CloseWindow()
    {
        if (!ActiveWindow)
            return;
        ActiveWindow = false;
        OnClose?.Invoke();
    }
}
