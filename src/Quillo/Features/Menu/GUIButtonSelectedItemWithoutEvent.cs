using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// A main-menu button that switches the menu to its screen, keeping the screen it leaves to come back to.
/// </summary>
public class GUIButtonSelectedItemWithoutEvent : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public CrossmenuController.ETypeCrossmenu _type;
    public Button? _btn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CrossmenuController.ETypeCrossmenu type, Button? btn)
    {
        _type = type;
        _btn = btn;
    }

    private bool _wired;

    public CrossmenuController.ETypeCrossmenu TypeButton => _type;

    protected override void Start()
    {
        if (_wired)
            return;
        _wired = true;
        _btn?.onClick.AddListener(ClickToItem);
    }

    public virtual void ClickToItem() =>
        Helper.ChangeCrossmenuState(Game.Contexts.ui, _type, true);

    /// <summary>The button of the menu under <paramref name="root"/> that opens <paramref name="state"/>, whichever kind it is.</summary>
    public static Button? FindIn(SceneObject root, CrossmenuController.ETypeCrossmenu state)
    {
        foreach (var item in root.GetComponentsInChildren<GUIButtonSelectedItemWithoutEvent>(true))
            if (item._type == state && item._btn != null)
                return item._btn;
        foreach (var selected in root.GetComponentsInChildren<GUICrossmenuSelected>(true))
            if (selected._type == state && selected._btn != null)
                return selected._btn;
        return null;
    }
}
