using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The question before the progress is wiped. Yes starts the game over from the first tutorial race; no (or back)
/// changes nothing. The settings the player chose (graphics, language, keys) live outside the progress and stay.
/// </summary>
public sealed class ResetProgressWindow : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btnNo;
    public Button? _btnYes;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnNo, Button? btnYes)
    {
        _btnNo = btnNo;
        _btnYes = btnYes;
    }

    /// <summary>Raised when the player declines.</summary>
    public Action? OnClickNo;

    protected override void Start()
    {
        _btnNo?.onClick.AddListener(ClickNo);
        _btnYes?.onClick.AddListener(ClickYes);
    }

    public void ClickYes()
    {
        ResetProgressFlow.ClickYes(Game, Game.Contexts);
        // The reset record's volumes are heard at once, and a quit right now keeps the new game.
        new Quillo.Game.Startup.ProgressStartupServices(Game).ApplyStoredVolumes();
        Game.Progress.Save();
        Prefs.Save();
    }

    public void ClickNo() => ResetProgressFlow.ClickNo(Game, OnClickNo);
}
