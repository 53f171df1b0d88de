using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// Puts a screen that keeps its own open and close (the shop's, the settings', the battle pass's) in the hub: the
/// hub's state opens it, and when the player closes it, by its own button or key, the hub goes back to the screen
/// it came from.
/// </summary>
public sealed class HostedScreenWindow : GUIHubWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Action? OpenScreen;
    public Action? CloseScreen;
    public Func<bool>? ScreenOpen;

    /// <summary>The hosted screen's back, for screens that answer the back stack themselves; true when it handled it.</summary>
    public Func<bool>? ScreenBack;

    public bool OwnNavigation;
    public bool OwnClose;

    private bool _closing;

    public override bool DrivesOwnNavigation => OwnNavigation;

    public override bool HandlesOwnClose => OwnClose;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (value && !was)
                OpenScreen?.Invoke();
            else if (!value && was && (ScreenOpen?.Invoke() ?? false))
                CloseScreen?.Invoke();
        }
    }

    protected override void Update()
    {
        // Closed from inside (its own close button or key): the hub leaves its state.
        if (!_closing && ScreenOpen != null && !ScreenOpen())
        {
            _closing = true;
            InputBackManager.RemoveBackClickAction(BackHandler);
            CrossmenuController.GoBack(Game);
        }
    }

    protected override void OnEnable()
    {
        _closing = false;
        base.OnEnable();
    }

    public override void OnBackClick()
    {
        if (ScreenBack != null && ScreenBack() && (ScreenOpen?.Invoke() ?? false))
        {
            // The screen closed one of its own windows and stays: the next back reaches it again.
            InputBackManager.RegisterBackClickAction(BackHandler);
            return;
        }
        _closing = true;
        base.OnBackClick();
    }
}
