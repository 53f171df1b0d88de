/*
 * Makes a click on a button request the game state held in _gameState, which is read at the moment
 * of the click.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>A button that asks for one fixed game state.</summary>
public sealed class HUDStateClick : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _buttonState;
    public GameStateComponent.eGameState _gameState;

    protected override void Start()
    {
        // A button assigned beforehand wins over one found on this object; with neither, no click
        // is wired.
        _buttonState ??= GetComponent<Button>();
        _buttonState?.onClick.AddListener(ClickPause);
    }

    public void ClickPause() => Helper.ChangeGameState(Game.Contexts.global, _gameState);
}
