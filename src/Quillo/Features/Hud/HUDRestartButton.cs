using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>Restarts the race: the race rules reload the scene once the restart flag is up.</summary>
public sealed class HUDRestartButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn)
    {
        this.btn = btn;
    }

    public Button? btn;

    protected override void Start()
    {
        btn ??= GetComponent<Button>();
        btn?.onClick.AddListener(Restart);
        if (Game.Contexts.global.hasGameSeason) gameObject.SetActive(false);
    }

    public void Restart()
    {
        Game.Contexts.game.isRestart = true;
        Game.Progress.Save();
        Prefs.Save();
    }
}
