using Quillo.Ecs;
using Quillo.Engine.Input.Actions;
using Quillo.Features.Driving;

namespace Quillo.Features.Tutorial;

/// <summary>
/// The tutorial race takes no free driving input from the keys, so a keyboard or gamepad player could not follow
/// its prompts: while a prompt is shown, the gameplay key of the control it teaches gives that control's input,
/// and a prompt that teaches no control is closed by any gameplay key. A steering lesson waits a while for the
/// steering and then lets the race go on: the desktop has no on-screen steering, so a player with the mouse alone
/// could never answer it and the race stood still for good.
/// </summary>
public sealed class TutorialKeyInputSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly ICollector<UiEntity> _shows;
    private InputAction? _turns, _nitro, _rocket, _shield, _ultimate;
    private TRGTutorial.ETypeTutorial _type;
    private bool _shown;
    private float _waited;

    /// <summary>Real seconds a steering lesson waits for the steering before the race goes on without it.</summary>
    public const float SteerPatience = 8f;

    public TutorialKeyInputSystem(Contexts contexts)
    {
        _contexts = contexts;
        _shows = contexts.ui.CreateCollector(UiMatcher.ShowTutorial.Added());
    }

    public void Initialize()
    {
        var map = Controls.Gameplay;
        _turns = map["Turns"];
        _nitro = map["UseNitro"];
        _rocket = map["UseRocket"];
        _shield = map["UseShield"];
        _ultimate = map["UseUltimate"];
    }

    public void Execute()
    {
        if (_shows.count > 0)
        {
            var collected = _shows.collectedEntities;
            for (var i = 0; i < collected.Count; i++)
            {
                if (!collected[i].hasShowTutorial)
                    continue;
                var show = collected[i].showTutorial;
                if (show.show)
                {
                    _type = show.type;
                    _shown = true;
                    _waited = 0f;
                }
                else if (show.type == _type)
                {
                    _shown = false;
                }
            }
            _shows.ClearCollectedEntities();
        }
        if (!_shown || !_contexts.global.hasTutorial)
            return;
        if (_turns == null)
            Initialize();
        var input = _contexts.input;
        switch (_type)
        {
            case TRGTutorial.ETypeTutorial.turnleft:
            case TRGTutorial.ETypeTutorial.turnright:
            case TRGTutorial.ETypeTutorial.controlUse:
                var axis = _turns!.ReadValue<float>();
                if (axis != 0f)
                    input.ReplaceMoveSideInput(axis);
                else if (WaitedTooLong())
                {
                    _shown = false;
                    _contexts.ui.CreateEntity().AddActiveTutorial(_type, false);
                }
                break;
            case TRGTutorial.ETypeTutorial.nitro:
            case TRGTutorial.ETypeTutorial.nitroFollowingOvertake:
                if (_nitro!.WasPressedThisFrame())
                {
                    // A request still standing from an earlier press would hide this one from the step check.
                    input.isNitroUseInput = false;
                    input.isNitroUseInput = true;
                }
                break;
            case TRGTutorial.ETypeTutorial.rocket:
                if (_rocket!.WasPressedThisFrame())
                    input.ReplaceRocketInput(0);
                break;
            case TRGTutorial.ETypeTutorial.shieldUse:
                if (_shield!.WasPressedThisFrame())
                    input.isShieldInput = true;
                break;
            case TRGTutorial.ETypeTutorial.FirstUltimate:
                if (_ultimate!.WasPressedThisFrame())
                    input.CreateEntity().AddRageInput(null);
                break;
            default:
                // Like the prompt's own close button: not during the first moments of the step.
                if (!_contexts.backEnd.isIsInteractebleTutorial && AnyPressed())
                {
                    _shown = false;
                    _contexts.ui.CreateEntity().AddActiveTutorial(_type, false);
                }
                break;
        }
    }

    // Real time the lesson has waited, not counting its first moments nor the time on the pause screen.
    private bool WaitedTooLong()
    {
        var global = _contexts.global;
        var paused = global.hasGameState && global.gameState.state is Quillo.Shared.Records.Global.GameStateComponent.eGameState.Pause;
        if (!_contexts.backEnd.isIsInteractebleTutorial && !paused)
            _waited += Quillo.Engine.Time.unscaledDeltaTime;
        return _waited >= SteerPatience;
    }

    private bool AnyPressed() =>
        _nitro!.WasPressedThisFrame() || _rocket!.WasPressedThisFrame() || _shield!.WasPressedThisFrame()
        || _ultimate!.WasPressedThisFrame();
}
