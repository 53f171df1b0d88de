/*
 * Shows a notice whose button listener is attached once, by Init or Awake, whichever runs first;
 * the button and back both end in CloseWindow, which clears ActiveWindow.
 */
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>The notice that there is no internet connection; its button (or back) accepts and closes it.</summary>
public sealed class NoInternetConnectWindow : GUIModalWindow
{
    public Button? btnAccept;

    public Action? OnAccept;

    private bool _bound;

    public override bool IsDialog => true;

    public bool Active
    {
        get => ActiveWindow;
        set => ActiveWindow = value;
    }

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        btnAccept?.onClick.AddListener(ClickAccept);
    }

    protected override void Awake() => Init();

    public void ClickAccept()
    {
        OnAccept?.Invoke();
        CloseWindow();
    }

    public void CloseWindow() => ActiveWindow = false;

    /// <summary>
    /// Back goes straight to CloseWindow, so ClickAccept is not run and OnAccept is not invoked
    /// here.
    /// </summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        CloseWindow();
    }
}
