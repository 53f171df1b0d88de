using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>Returns to the state the game was in before the current one.</summary>
public sealed class HUDResumeClick : Behaviour
{
    public Button? _btn;

    protected override void Start()
    {
        _btn ??= GetComponent<Button>();
        _btn?.onClick.AddListener(ResumeToGame);
    }

    public void ResumeToGame()
    {
        var global = GameController.Contexts.global;
        if (global.hasGameState) Helper.ChangeGameState(global, global.gameState.prevState);
    }
}
