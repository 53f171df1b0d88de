/*
 * On a click, passes the prevState held in the current game state to Helper.ChangeGameState; with
 * no game state set, the click does nothing.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>Returns to the state the game was in before the current one.</summary>
public sealed class HUDResumeClick : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;

    protected override void Start()
    {
        // A button already assigned is kept; otherwise the one on this object is used.
        _btn ??= GetComponent<Button>();
        _btn?.onClick.AddListener(ResumeToGame);
    }

    public void ResumeToGame()
    {
        var global = Game.Contexts.global;
        if (global.hasGameState) Helper.ChangeGameState(global, global.gameState.prevState);
    }
}
