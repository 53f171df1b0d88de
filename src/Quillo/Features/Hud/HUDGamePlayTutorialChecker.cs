using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Features.Race.Finish;
using EState = Quillo.Shared.Records.Global.GameStateComponent.eGameState;
using EType = Quillo.Features.Hud.HUDGamePlayTutorialController.ETypeHUDTutorial;

namespace Quillo.Features.Hud;

/// <summary>
/// In a new player's first ordinary races, stops the race just after the start and asks for the overlay that
/// explains a part of the HUD: the task panel before the first win, the action buttons after exactly one win
/// (only for the layout that has them). Closing the overlay stores that it was seen and lets time run again.
/// </summary>
public sealed class HUDGamePlayTutorialChecker : Behaviour, IAnyGameStateListener, IAnyGamePlayTutorialCompleteListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Game seconds after the start before the race slows down.</summary>
    public const float StartDelay = 0.5f;

    /// <summary>Real seconds the race takes to stop, and to start again after the overlay.</summary>
    public const float RampTime = 0.5f;

    private GlobalEntity? _globalEntity;
    private UiEntity? _uiEntity;
    private EType _pending;
    private float _wait = -1f;
    private float _down = -1f;
    private float _up = -1f;

    protected override void Awake()
    {
        var contexts = Game.Contexts;
        _globalEntity = contexts.global.CreateEntity();
        _globalEntity.AddAnyGameStateListener(this);
        _uiEntity = contexts.ui.CreateEntity();
        _uiEntity.AddAnyGamePlayTutorialCompleteListener(this);
    }

    protected override void OnDestroy()
    {
        if (_globalEntity is { isEnabled: true })
            _globalEntity.Destroy();
        if (_uiEntity is { isEnabled: true })
            _uiEntity.Destroy();
        _globalEntity = null;
        _uiEntity = null;
    }

    /// <summary>True once per race: when the countdown gives way to the race, never on resuming from the pause.</summary>
    public bool TutorialAvailableCheck(EState state, EState prevState) =>
        state == EState.Race && prevState != EState.Race && prevState != EState.Pause
        && !Game.Contexts.global.hasTutorial;

    public void OnAnyGameState(GlobalEntity entity, EState state, EState prevState)
    {
        if (!Game.Progress.IsOpen || !TutorialAvailableCheck(state, prevState))
            return;
        var data = Game.Progress.ProgressData;
        var won = Game.Progress.MainMissionsData.LevelWin;
        if (!data.raceTutorial.showGamePlayTaskTutorial && won == 0)
            Begin(EType.Task);
        else if (!data.raceTutorial.showGamePlayControllTutorial && won == 1 && data.typeButtons == 1)
            Begin(EType.RocketShieldNitro);
    }

    public void OnAnyGamePlayTutorialComplete(UiEntity entity, EType type)
    {
        if (type != EType.Task && type != EType.RocketShieldNitro)
            return;
        var contexts = Game.Contexts;
        if (Game.Progress.IsOpen)
        {
            if (type == EType.Task)
                Game.Progress.ProgressData.raceTutorial.showGamePlayTaskTutorial = true;
            else
                Game.Progress.ProgressData.raceTutorial.showGamePlayControllTutorial = true;
        }
        contexts.ui.CreateEntity().isDisableTutorialState = true;
        RaceAnalytics.Current.LogFirebase(type == EType.Task ? "Velnora_Start_Race" : "Velnora_Start_Second_Race");
        _up = 0f;
    }

    private void Begin(EType type)
    {
        _pending = type;
        _wait = StartDelay;
        _down = -1f;
    }

    protected override void Update()
    {
        // A pause (or the settings it opens) holds the slow-down where it is; the race's own resume picks it up.
        var global = Game.Contexts.global;
        if ((_wait >= 0f || _down >= 0f) && global.hasGameState && global.gameState.state != EState.Race)
            return;
        if (_wait >= 0f)
        {
            _wait -= Time.deltaTime;
            if (_wait < 0f)
                _down = 0f;
        }
        else if (_down >= 0f)
        {
            _down += Time.unscaledDeltaTime;
            var t = Math.Min(_down / RampTime, 1f);
            Time.timeScale = 1f - t;
            if (t >= 1f)
            {
                _down = -1f;
                Game.Contexts.ui.CreateEntity().AddGamePlayTutorial(_pending, true);
            }
        }
        if (_up >= 0f)
        {
            _up += Time.unscaledDeltaTime;
            var t = Math.Min(_up / RampTime, 1f);
            Time.timeScale = t;
            if (t >= 1f)
                _up = -1f;
        }
    }
}
