using Quillo.Game;
using System.Collections;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Routines;
using Quillo.Shared.Platform;

namespace Quillo.Features.Hud;

/// <summary>
/// Starts the race: keeps the HUD hidden through the briefing, plays 3-2-1-go at the first <c>Start</c> state,
/// then switches the game to <c>Race</c> and fades the HUD in. After a revive the countdown plays again on real
/// time, without the state change.
/// </summary>
public sealed class HUDCountdown : Behaviour, IAnyGameStateListener, IAnyUseReviveListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string StartTrigger = "start";
    public const float FadeSeconds = 1f;

    public SceneObject? _goObject;
    public Animator? _animator;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? goObject, Animator? animator)
    {
        _goObject = goObject;
        _animator = animator;
    }

    public bool _init;
    public GlobalEntity? _globalState;
    public bool _isEnd;
    public float delayCountDown = 0.5f;

    private GameEntity? _revived;
    // The numbers' end and hide callbacks, made once for the countdown and every revive's.
    private Action? _onEnd, _onHide;

    protected override void Start() => StartCoroutine(StartHud());

    private IEnumerator StartHud()
    {
        var contexts = Game.Contexts;
        _globalState = contexts.global.CreateEntity();
        _globalState.AddAnyGameStateListener(this);
        contexts.game.CreateEntity().AddAnyUseReviveListener(this);
        Sound(Audio.Action.SoundStartLevel, AudioManagerComponent.ETypePlaySound.PlayDamping, loop: true);
        yield return null;
        contexts.ui.ReplaceHUDAlpha(0f);
    }

    public void OnAnyGameState(GlobalEntity entity, GameStateComponent.eGameState state, GameStateComponent.eGameState prevState)
    {
        if (state != GameStateComponent.eGameState.Start || _init) return;
        _init = true;
        StartCoroutine(Countdown());
    }

    /// <summary>Whether the pause screen is up: the numbers stand still and the race waits.</summary>
    private bool Paused
    {
        get
        {
            var global = Game.Contexts.global;
            return global.hasGameState && global.gameState.state is GameStateComponent.eGameState.Pause
                or GameStateComponent.eGameState.SeasonPause;
        }
    }

    // A season's pause keeps game time running, so the numbers are held here rather than by the game's speed.
    protected override void Update()
    {
        if (_animator != null) _animator.speed = Paused ? 0f : 1f;
    }

    private IEnumerator Countdown()
    {
        yield return new WaitForSeconds(delayCountDown);
        // A season's pause lets the wait run out: the numbers wait for the pause to close.
        while (Paused) yield return null;
        Game.Contexts.ui.CreateEntity().isBriefingStart321 = true;
        _goObject?.SetActive(true);
        Play();
        while (!_isEnd || Paused) yield return null;
        StartCoroutine(FadeIn());
        Sound(Audio.Action.SoundStartLevel, AudioManagerComponent.ETypePlaySound.Stop, loop: false);
        Helper.ChangeGameState(Game.Contexts.global, GameStateComponent.eGameState.Race);
    }

    public void OnAnyUseRevive(GameEntity entity)
    {
        Debug.Log("player revive countdown");
        _revived = entity;
        StartCoroutine(ReviveCountdown());
    }

    private IEnumerator ReviveCountdown()
    {
        _goObject?.SetActive(true);
        yield return null;
        // Game time is slowed nearly to a stop after a death; the numbers must still run.
        if (_animator != null) _animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        yield return null;
        _animator?.Rebind();
        Play();
        while (!_isEnd || Paused) yield return null;
        Time.timeScale = 1f;
        StartCoroutine(FadeIn());
        var contexts = Game.Contexts;
        if (_revived is { hasVehicleEngineSound: true } car) car.vehicleEngineSound.engineSound?.Play();
        if (contexts.global.hasSuperLevel && _revived != null) _revived.isUseRevive = false;
    }

    private void Play()
    {
        _animator?.SetTrigger(StartTrigger);
        if (_animator?.runtimeAnimatorController is { } controller)
            foreach (var state in controller.states)
                foreach (var behaviour in state.behaviours)
                {
                    if (behaviour is ActionOnExitAnimator end) end.action = _onEnd ??= OnEnd;
                    else if (behaviour is AnimatorExit hide) hide.OnExit = _onHide ??= OnHide;
                }
        _isEnd = false;
    }

    private void OnEnd()
    {
        Game.Contexts.ui.CreateEntity().isBriefingShowGo = true;
        _isEnd = true;
    }

    private void OnHide() => _goObject?.SetActive(false);

    private IEnumerator FadeIn()
    {
        var ui = Game.Contexts.ui;
        var t = 0f;
        while (true)
        {
            t += Time.deltaTime;
            ui.ReplaceHUDAlpha(Math.Clamp(t / FadeSeconds, 0f, 1f));
            if (t >= FadeSeconds) yield break;
            yield return null;
        }
    }

    private void Sound(Audio.Action action, AudioManagerComponent.ETypePlaySound mode, bool loop) =>
        Game.Contexts.sound.CreateEntity().AddAudioManager(action, mode, false, loop);

    protected override void OnDestroy() => _globalState?.Destroy();
}
