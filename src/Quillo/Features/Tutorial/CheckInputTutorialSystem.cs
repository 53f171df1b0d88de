using Quillo.Ecs;
using Quillo.Features.Hud;
using Button = Quillo.Shared.Records.Ui.HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick;

namespace Quillo.Features.Tutorial;

/// <summary>
/// Prepares the step that just started (steering side, the one HUD button allowed, a short grace period) and
/// waits for the input the step asks for; that input ends the step. Other inputs, and any input during the grace
/// period, are ignored and the step keeps waiting.
/// </summary>
public sealed class CheckInputTutorialSystem : ReactiveSystem<UiEntity>
{
    /// <summary>Real seconds after a step starts during which input is ignored.</summary>
    public const float GraceTime = 0.5f;

    private readonly Contexts _contexts;
    private TRGTutorial.ETypeTutorial _lastType;
    private bool _listening;

    public CheckInputTutorialSystem(Contexts contexts) : base(contexts.ui)
    {
        _contexts = contexts;
        var input = contexts.input;
        // The input components are unique and replaced in place or re-added each frame: a group fires either way.
        Listen(input.GetGroup(InputMatcher.MoveSideInput));
        Listen(input.GetGroup(InputMatcher.NitroUseInput));
        Listen(input.GetGroup(InputMatcher.NitroImpulseInput));
        Listen(input.GetGroup(InputMatcher.RocketInput));
        Listen(input.GetGroup(InputMatcher.ShieldInput));
        Listen(input.GetGroup(InputMatcher.RageInput));
    }

    /// <summary>The step waiting for its input, if any.</summary>
    public TRGTutorial.ETypeTutorial? Waiting => _listening ? _lastType : null;

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ActiveTutorial.Added());

    protected override bool Filter(UiEntity entity) => entity.hasActiveTutorial;

    protected override void Execute(List<UiEntity> entities)
    {
        // A step ended some other way (its hint button, a timer) no longer waits: a late input must not end it twice.
        for (var i = 0; i < entities.Count; i++)
            if (!entities[i].activeTutorial.active && entities[i].activeTutorial.type == _lastType)
                _listening = false;
        UiEntity? started = null;
        for (var i = 0; i < entities.Count && started == null; i++)
            if (entities[i].activeTutorial.active)
                started = entities[i];
        if (started == null)
            return;
        var type = started.activeTutorial.type;
        _lastType = type;
        var ui = _contexts.ui;
        switch (type)
        {
            case TRGTutorial.ETypeTutorial.turnleft:
                ui.CreateEntity().AddHUDTutorialRotatorBlock(HUDButtonRotation.Direction.Left);
                break;
            case TRGTutorial.ETypeTutorial.turnright:
                ui.CreateEntity().AddHUDTutorialRotatorBlock(HUDButtonRotation.Direction.Right);
                break;
            case TRGTutorial.ETypeTutorial.nitro:
                ui.ReplaceHUDTutorialPermisionBlockButton(Button.nitro);
                break;
            case TRGTutorial.ETypeTutorial.rocket:
                ui.ReplaceHUDTutorialPermisionBlockButton(Button.rocket);
                break;
            case TRGTutorial.ETypeTutorial.shieldUse:
                ui.ReplaceHUDTutorialPermisionBlockButton(Button.shield);
                break;
        }
        if (type != TRGTutorial.ETypeTutorial.FirstUltimate)
        {
            _contexts.backEnd.isIsInteractebleTutorial = true;
            _contexts.game.ReplaceTutorialTimerInteracteble(GraceTime);
        }
        _listening = type switch
        {
            TRGTutorial.ETypeTutorial.turnleft or TRGTutorial.ETypeTutorial.turnright
                or TRGTutorial.ETypeTutorial.controlUse or TRGTutorial.ETypeTutorial.nitro
                or TRGTutorial.ETypeTutorial.nitroFollowingOvertake or TRGTutorial.ETypeTutorial.rocket
                or TRGTutorial.ETypeTutorial.shieldUse or TRGTutorial.ETypeTutorial.FirstUltimate => true,
            _ => false,
        };
    }

    private void Listen(IGroup<InputEntity> group)
    {
        group.OnEntityAdded += OnInput;
        group.OnEntityUpdated += OnInputReplaced;
    }

    private void OnInputReplaced(IGroup<InputEntity> group, InputEntity entity, int index, IComponent previous, IComponent component) =>
        OnInput(group, entity, index, component);

    private void OnInput(IGroup<InputEntity> group, InputEntity entity, int index, IComponent component)
    {
        if (!_listening || _contexts.backEnd.isIsInteractebleTutorial || !Accepts(component))
            return;
        _listening = false;
        _contexts.ui.CreateEntity().AddActiveTutorial(_lastType, false);
    }

    private bool Accepts(IComponent component)
    {
        switch (component)
        {
            case Quillo.Shared.Records.Input.NitroImpulseInputComponent:
            case Quillo.Shared.Records.Input.NitroUseInputComponent:
                return _lastType is TRGTutorial.ETypeTutorial.nitro or TRGTutorial.ETypeTutorial.nitroFollowingOvertake;
            case Quillo.Shared.Records.Input.MoveSideInputComponent move:
                if (move.axis > 0f && _lastType == TRGTutorial.ETypeTutorial.turnright)
                    return true;
                if (move.axis < 0f && _lastType == TRGTutorial.ETypeTutorial.turnleft)
                    return true;
                return move.axis != 0f && _lastType == TRGTutorial.ETypeTutorial.controlUse;
            case Quillo.Shared.Records.Input.RocketInput:
                return _lastType == TRGTutorial.ETypeTutorial.rocket;
            case Quillo.Shared.Records.Input.ShieldInputComponent:
                return _lastType == TRGTutorial.ETypeTutorial.shieldUse;
            case Quillo.Shared.Records.Input.RageInputComponent:
                return _lastType == TRGTutorial.ETypeTutorial.FirstUltimate;
            default:
                return false;
        }
    }
}
