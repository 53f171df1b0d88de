using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Race.Finish;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Hud;

/// <summary>The quit confirmation of the pause screen: leaving asks the menu to reopen the race's mode.</summary>
public sealed class HUDQuitGame : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btnCancel;
    public Button? _btnQuit;

    /// <summary>The pause screen's body, faded while the question is up so its buttons and sliders read as behind it.</summary>
    public CanvasGroup? _behind;

    /// <summary>A solid plate under the faded body, shown with the question.</summary>
    public SceneObject? _behindBacking;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnCancel, Button? btnQuit, CanvasGroup? behind, SceneObject? behindBacking)
    {
        _btnCancel = btnCancel;
        _btnQuit = btnQuit;
        _behind = behind;
        _behindBacking = behindBacking;
    }

    public const float BehindAlpha = 0.4f;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    protected override void Start()
    {
        _btnCancel?.onClick.AddListener(CloseWindows);
        _btnQuit?.onClick.AddListener(QuitGame);
    }

    public void CloseWindows() => Active = false;

    protected override void OnEnable()
    {
        if (_behind != null) _behind.alpha = BehindAlpha;
        _behindBacking?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (_behind != null) _behind.alpha = 1f;
        _behindBacking?.SetActive(false);
    }

    public void QuitGame()
    {
        var contexts = Game.Contexts;
        var global = contexts.global;
        RaceAnalytics.Current.LogEvent("Pause", "Click", "Quit");
        if (global.hasTutorial)
        {
            contexts.ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.finishTutorial, false);
            SkipTutorial();
            return;
        }
        if (global.hasMainMission || global.hasDayliTournament || global.hasEndless || global.hasArenaMission || global.hasGameSeason)
        {
            HUDFinishWindow.CheckLoseOpenMission(Game);
        }
        else if (global.hasSuperLevel)
        {
            Game.Progress.SeasonEvents.ClearTempData();
            global.ReplaceCrossmenuLoadSuperLevel(false, -1);
        }
        global.ReplaceSceneLoad(ETypeLoadScene.Crossmenu.ToString(), ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }

    /// <summary>Leaves the tutorial for the menu: the level counts as won, the tutorial (and the menu's greeting) stored as done at once.</summary>
    public void SkipTutorial()
    {
        var global = Game.Contexts.global;
        var id = global.hasTutorial ? global.tutorial.idTutorial : 0;
        TutorialProgress.WinLevel(Game, id);
        // A player who skips the first race's lessons skips the menu's greeting too.
        if (Game.Progress.IsOpen)
            Game.Progress.ProgressData.raceTutorial.showCrossmenuTutorial = true;
        TutorialProgress.MarkDone(Game);
        RaceAnalytics.Current.LogFirebase("Tutorial Finish");
        RaceAnalytics.Current.LogEvent("Tutorial Level", "Skip", "Complete Tutorial " + RaceAnalytics.Number(id + 1));
        TutorialProgress.LeaveForMenu(global);
    }
}
