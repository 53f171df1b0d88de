/*
 * Opens and closes the pause screen in answer to game state events, never directly from a click.
 * ActivationPause and ActivationGamePlay only ask Helper for a new state; the event that follows
 * reaches OnAnyGameState, which calls Open or Close. Open stores the state the pause came from in
 * _stateToGame, and resuming asks for that state again. _activePause makes repeated opens and
 * closes harmless, and _alphaHudIsOne tells Close whether the HUD may be made visible.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// The pause screen, open while the game state is a pause: the level's name and task, resume, restart and quit.
/// It fades the race HUD out while open and back in on closing once the race has started.
/// </summary>
public sealed class HUDPause : Behaviour, IAnyGameStateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _pauseObject;
    public Animator? _animatorSpawn;
    public string _animatorStateSpawn = string.Empty;
    public Text? _nameLevel;
    public Button? _btnResume;
    public Button? _btnQuit;
    public Button? _setting;
    public Button? _skipTutorial;
    public Button? _btnRestart;
    public CanvasGroup? _alphaElements;
    public SceneObject? _levelInfoContent;

    /// <summary>The task line: a localisation key whose "*" stands for the amount.</summary>
    public Quillo.Shared.Ui.Widgets.GUITaskValues? _tasks;

    public Quillo.Features.Seasons.Screens.GUISeasonTask? _seasonTask;
    public SceneObject? _quitGame;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? pauseObject, Text? nameLevel, Button? btnResume, Button? btnQuit, Button? setting,
        Button? skipTutorial, Button? btnRestart, CanvasGroup? alphaElements, SceneObject? levelInfoContent,
        Quillo.Shared.Ui.Widgets.GUITaskValues? tasks, Quillo.Features.Seasons.Screens.GUISeasonTask? seasonTask,
        SceneObject? quitGame)
    {
        _pauseObject = pauseObject;
        _nameLevel = nameLevel;
        _btnResume = btnResume;
        _btnQuit = btnQuit;
        _setting = setting;
        _skipTutorial = skipTutorial;
        _btnRestart = btnRestart;
        _alphaElements = alphaElements;
        _levelInfoContent = levelInfoContent;
        _tasks = tasks;
        _seasonTask = seasonTask;
        _quitGame = quitGame;
    }

    public bool _activePause;
    /// <summary>
    /// The state to resume to, written by Open, so it has a meaning only after a pause has opened.
    /// </summary>
    public GameStateComponent.eGameState _stateToGame;
    public GlobalEntity? _globalEntity;
    public SCRBaseLevelConfig? _config;
    /// <summary>
    /// Becomes true at the first Race event and is not reset by this class, so every later close
    /// brings the HUD back.
    /// </summary>
    public bool _alphaHudIsOne;

    protected override void Start()
    {
        var global = Game.Contexts.global;
        if (global.hasMissionAndSave) _config = global.missionAndSave.config;
        // This entity exists only to carry the listener, and OnDestroy destroys it with the
        // screen.
        _globalEntity = global.CreateEntity();
        _globalEntity.AddAnyGameStateListener(this);
        _btnResume?.onClick.AddListener(ActivationGamePlay);
        _btnQuit?.onClick.AddListener(ClickToQuit);
        // Skipping a tutorial takes the same path as quitting. The lines below show one button or
        // the other, so a lesson offers skip while other races offer settings and quit.
        _skipTutorial?.onClick.AddListener(ClickToQuit);
        _skipTutorial?.gameObject.SetActive(global.hasTutorial);
        _setting?.gameObject.SetActive(!global.hasTutorial);
        _btnQuit?.gameObject.SetActive(!global.hasTutorial);
    }

    protected override void OnDestroy() => _globalEntity?.Destroy();

    public void OnAnyGameState(GlobalEntity entity, GameStateComponent.eGameState state, GameStateComponent.eGameState prevState)
    {
        // States without a case leave the screen as it is.
        switch (state)
        {
            case GameStateComponent.eGameState.Race:
                // Set before Close, which reads it; in the other order, a pause that ends straight
                // into Race would leave the HUD invisible.
                _alphaHudIsOne = true;
                Close();
                break;
            case GameStateComponent.eGameState.Start:
                Close();
                break;
            case GameStateComponent.eGameState.Pause:
            case GameStateComponent.eGameState.SeasonPause:
                Open(prevState);
                break;
        }
    }

    private void Close()
    {
        // Without an open pause nothing is touched, so a plain Start or Race event does not change
        // the HUD's alpha.
        if (!_activePause) return;
        _activePause = false;
        _pauseObject?.SetActive(false);
        // A pause taken during the countdown leaves the HUD hidden: the countdown fades it in.
        if (_alphaHudIsOne && _alphaElements != null) _alphaElements.alpha = 1f;
    }

    private void Open(GameStateComponent.eGameState prevState)
    {
        // Protects _stateToGame: if Pause were followed by SeasonPause, a second run would store
        // Pause as the state to resume to.
        if (_activePause) return;
        _activePause = true;
        _pauseObject?.SetActive(true);
        var contexts = Game.Contexts;
        if (_nameLevel != null && _config != null)
        {
            // A missing icons config or an unknown pattern that yields null ends as an empty name
            // instead of a failed lookup.
            var key = SCRPatternIconsConfig.Of(Game)?.GetPatternLocalization(_config.sceneName, _config.needPattern);
            _nameLevel.text = key != null ? Convertors.Localize(key) : string.Empty;
        }
        if (_animatorSpawn != null)
        {
            _animatorSpawn.enabled = true;
            // With an empty state name the animator is only enabled, and no state is asked for by
            // name.
            if (_animatorStateSpawn.Length > 0) _animatorSpawn.Play(_animatorStateSpawn);
        }
        if (_alphaElements != null) _alphaElements.alpha = 0f;
        // Shown again on each open, because ChangeSetting hides it while a settings tab is open.
        _levelInfoContent?.SetActive(true);
        // Pausing in the countdown stores Start, so resuming returns to Start, and Close then
        // leaves the alpha at 0.
        _stateToGame = prevState;
        // Restart is offered only when neither a game season nor a super level is present.
        _btnRestart?.gameObject.SetActive(!contexts.global.hasGameSeason && !contexts.global.hasSuperLevel);
        var game = contexts.game;
        // A season race tells the day's task; a race without tasks of its own tells none rather than a season's.
        var season = contexts.global.hasGameSeason;
        if (_seasonTask != null)
        {
            if (season)
                _seasonTask.Initialization();
            else
                _seasonTask.Active = false;
        }
        // The task line needs both a race outside a season and task values in the game context.
        _tasks?.gameObject.SetActive(!season && game.hasTaskValues);
        // Only the first task is shown, with its amount cut to a whole number: 2.9 becomes 2. A
        // null or empty list skips the call, which keeps tasks[0] in range.
        if (!season && _tasks != null && game.hasTaskValues && game.taskValues.tasksValues is { Count: > 0 } tasks)
            _tasks.InitializationTask(tasks[0].task, (int)tasks[0].needValue);
    }

    /// <summary>
    /// Picks the season variant by the same test as the HUD's pause button. Both states open this
    /// screen.
    /// </summary>
    public void ActivationPause() => Helper.ChangeGameState(Game.Contexts.global, Game.Contexts.global.hasGameSeason
        ? GameStateComponent.eGameState.SeasonPause
        : GameStateComponent.eGameState.Pause);

    public void ActivationGamePlay() => Helper.ChangeGameState(Game.Contexts.global, _stateToGame);

    /// <summary>
    /// Brings up the quit object and saves at once, progress first and then the preferences. The
    /// game state is not changed here, so the pause stays open behind it.
    /// </summary>
    public void ClickToQuit()
    {
        _quitGame?.SetActive(true);
        Game.Progress.Save();
        Prefs.Save();
    }

    /// <summary>The level's name and task make room while a settings tab is open.</summary>
    public void ChangeSetting(ETypeSetting type) => _levelInfoContent?.SetActive(type == ETypeSetting.close);
}
