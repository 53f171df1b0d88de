/*
 * Reacts to ShowFinish being added by creating one sound entity that carries the win or the lose
 * action; the outcome is read from the game context's completed task, not from the UI entities.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Platform;

namespace Quillo.Features.Race.Finish;

/// <summary>Plays the win or the lose jingle when the finish screens come up.</summary>
public sealed class WinLoseSoundSystem : ReactiveSystem<UiEntity>
{
    private readonly Contexts _contexts;

    public WinLoseSoundSystem(Contexts contexts) : base(contexts.ui) => _contexts = contexts;

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        // Without a completed task the race counts as lost; the has-check comes first because the
        // component is read only after it.
        var won = _contexts.game.hasCompleteTask && _contexts.game.completeTask.winStar;
        _contexts.sound.CreateEntity().AddAudioManager(won ? Audio.Action.WinRace : Audio.Action.LoseRace,
            AudioManagerComponent.ETypePlaySound.PlayDamping, true, false);
    }
}
