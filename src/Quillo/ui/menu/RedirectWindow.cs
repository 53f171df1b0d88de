namespace Quillo.Ui.Menu;

/// <summary>A state that is another state's other name: shown, it hands the screen to that state.</summary>
public sealed class RedirectWindow : GUIModalWindow
{
    public CrossmenuController.ETypeCrossmenu _target = CrossmenuController.ETypeCrossmenu.Crossmenu;

    public override bool UseFocus => false;

    public override void ActivatedWindow()
    {
        if (!ActiveWindow)
            return;
        var ui = global::Contexts.sharedInstance.ui;
        var stack = ui.hasCrossmenuWindow ? ui.crossmenuWindow.PreviousWindows ?? new Stack<CrossmenuController.ETypeCrossmenu>() : new();
        ui.ReplaceCrossmenuWindow(_target, stack, null);
    }
}
