using System.Collections;
using Quillo.Shared.Core.Helpers;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>A state that is another state's other name: shown, it hands the screen to that state.</summary>
public sealed class RedirectWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public CrossmenuController.ETypeCrossmenu _target = CrossmenuController.ETypeCrossmenu.Crossmenu;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CrossmenuController.ETypeCrossmenu target)
    {
        _target = target;
    }

    /// <summary>What the target state is opened with (a tab to show, say).</summary>
    public object[]? _parameters;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CrossmenuController.ETypeCrossmenu target, object[]? parameters)
    {
        _target = target;
        _parameters = parameters;
    }

    public override bool UseFocus => false;

    public override void ActivatedWindow()
    {
        if (!ActiveWindow)
            return;
        var ui = Game.Contexts.ui;
        var stack = ui.hasCrossmenuWindow ? ui.crossmenuWindow.PreviousWindows ?? new Stack<CrossmenuController.ETypeCrossmenu>() : new();
        if (!Helper.CheckCrossmenuModalState(_target) || CrossmenuController.Instance is not { } hub)
        {
            ui.ReplaceCrossmenuWindow(_target, stack, _parameters);
            return;
        }
        // A window drawn over a screen: the screen the player came from comes back under it, so that closing the
        // window lands there and not on this empty stand-in again.
        var under = stack.Count > 0 ? stack.Pop() : CrossmenuController.ETypeCrossmenu.Crossmenu;
        ui.ReplaceCrossmenuWindow(under, stack, null);
        hub.StartCoroutine(OpenOver(Game, _target, _parameters));
    }

    private static IEnumerator OpenOver(QuilloGame game, CrossmenuController.ETypeCrossmenu target, object[]? parameters)
    {
        yield return null;
        Helper.ChangeCrossmenuState(game.Contexts.ui, target, true, parameters);
    }
}
