/*
 * Asks for a pause when its button is clicked, choosing SeasonPause if a game season is present
 * and Pause otherwise. It shows nothing itself; listeners to the game state do that.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The race's pause button; it does nothing once the race has finished.</summary>
public sealed class HUDPauseButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;

    protected override void Start()
    {
        // A button assigned earlier is kept, otherwise one on the same object is used.
        _btn ??= GetComponent<Button>();
        _btn?.onClick.AddListener(ChangePauseState);
    }

    public void ChangePauseState()
    {
        var contexts = Game.Contexts;
        if (contexts.game.isFinishRace) return;
        Helper.ChangeGameState(contexts.global,
            contexts.global.hasGameSeason ? GameStateComponent.eGameState.SeasonPause : GameStateComponent.eGameState.Pause);
    }
}
