/*
 * Clears the super level and season-event skill data from the global context, hides the event
 * money, then switches the menu state and raises the home flag on a new entity.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>Back to the main menu from anywhere, forgetting the mode and level chosen on the way.</summary>
public sealed class GUIButtonHome : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;

    protected override void Start() => _btn?.onClick.AddListener(Click);

    public void Click()
    {
        var contexts = Game.Contexts;
        // Either component may be absent, so each is removed only if present.
        if (contexts.global.hasSuperLevel) contexts.global.RemoveSuperLevel();
        if (contexts.global.hasSeasonEvent_DataOfPossibleSkills) contexts.global.RemoveSeasonEvent_DataOfPossibleSkills();
        GUIUpperBar.Instance?.eventMoney?.SetActive(false);
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Crossmenu, true);
        contexts.ui.CreateEntity().isCrossmenuHome = true;
    }
}
