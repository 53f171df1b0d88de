/*
 * Runs the generated event systems against real contexts and checks which listeners are called,
 * how often and in what order. Each test registers a Recorder on an entity, changes components,
 * then calls Execute, because changes are only collected until then. Recorder writes every
 * callback as a line of text, so one comparison covers both content and order. Several tests run
 * Execute once and clear the list first, to leave setup calls out of the result.
 */
namespace Quillo.Ecs.Generators.Tests;

public class EventBehaviourTests
{
    private readonly Contexts _contexts = new();
    private readonly GameEventSystems _events;
    private readonly Recorder _recorder = new();

    /// <summary>
    /// Field initializers run before the constructor body, so _contexts is ready here. The systems
    /// must exist before a test makes changes, as they collect only what happens while they are
    /// active. xUnit builds a new instance per test, so nothing carries over.
    /// </summary>
    public EventBehaviourTests() => _events = new GameEventSystems(_contexts);

    private GameContext Game => _contexts.game;

    [Fact]
    public void A_flag_set_twice_calls_its_listener_once()
    {
        Game.CreateEntity().AddAnyDeadListener(_recorder);
        var car = Game.CreateEntity();

        car.isDead = true;
        car.isDead = true;
        _events.Execute();
        // The first run consumed the change, so this one has nothing to deliver and the list stays
        // at one call.
        _events.Execute();

        Assert.Equal(new[] { "dead " + car.creationIndex }, _recorder.Calls);
    }

    [Fact]
    public void A_listener_added_twice_is_called_twice()
    {
        var listenerEntity = Game.CreateEntity();
        listenerEntity.AddAnyPositionListener(_recorder);
        listenerEntity.AddAnyPositionListener(_recorder);
        var car = Game.CreateEntity();

        car.AddPosition(1, 2);
        // Both changes fall before the run and merge into one delivery with the current values:
        // 1,2 is never reported, and 3,4 arrives twice because there are two registrations.
        car.ReplacePosition(3, 4);
        _events.Execute();
        Assert.Equal(new[] { "any position 3,4", "any position 3,4" }, _recorder.Calls);

        listenerEntity.RemoveAnyPositionListener(_recorder);
        car.ReplacePosition(5, 6);
        _events.Execute();
        Assert.Equal("any position 5,6", _recorder.Calls[^1]);
        // Two calls from the first run plus one from the registration that is left make three.
        Assert.Equal(3, _recorder.Calls.Count);
    }

    [Fact]
    public void Own_listeners_hear_only_their_entity_and_removals_come_after_the_rest()
    {
        var watched = Game.CreateEntity();
        watched.AddPositionListener(_recorder);
        watched.AddImmunityRemovedListener(_recorder);
        watched.AddGameDisabledRemovedListener(_recorder);
        watched.AddGameDisabledListener(_recorder);
        // Both flags have to be set and delivered first, so that clearing them later is a real
        // removal.
        watched.hasImmunity = true;
        watched.isDisabled = true;
        var other = Game.CreateEntity();
        other.AddPosition(9, 9);
        _events.Execute();
        _recorder.Calls.Clear();

        watched.isDisabled = false;
        watched.hasImmunity = false;
        watched.AddPosition(1, 1);
        _events.Execute();

        // The order comes from the event systems, not from the writes: isDisabled was cleared
        // first, yet its removal is reported last.
        Assert.Equal(new[] { "immunity removed", "position 1,1", "disabled removed" }, _recorder.Calls);
    }

    [Fact]
    public void A_unique_cleared_and_set_again_before_the_run_is_reported_as_present()
    {
        Game.CreateEntity().AddAnyMultiKillListener(_recorder);
        Game.CreateEntity().AddAnyMultiKillRemovedListener(_recorder);
        Game.CreateEntity().AddAnyFinishRaceRemovedListener(_recorder);
        Game.SetMultiKill(1, 0);
        Game.isFinishRace = true;
        _events.Execute();
        _recorder.Calls.Clear();

        Game.RemoveMultiKill();
        Game.SetMultiKill(2, 0);
        Game.isFinishRace = false;
        Game.isFinishRace = true;
        _events.Execute();
        // The removal is judged by the state at the run, when both components are present again,
        // so no removal is sent. The finish flag leaves no line because only its removal has a
        // listener.
        Assert.Equal(new[] { "multi kill 2" }, _recorder.Calls);

        // A plain clear is still reported.
        Game.RemoveMultiKill();
        Game.isFinishRace = false;
        _events.Execute();
        // False sorts before true and the sort is stable, so this moves "multi kill removed" to
        // the end. The test thus accepts either order of the two removals.
        Assert.Equal(new[] { "multi kill 2", "finish race removed", "multi kill removed" },
            _recorder.Calls.OrderBy(c => c.StartsWith("multi kill removed")).ToArray());
    }

    [Fact]
    public void A_listener_that_destroys_a_waiting_listener_entity_does_not_end_the_run()
    {
        var second = new Recorder();
        var first = new Recorder();
        var firstEntity = Game.CreateEntity();
        var secondEntity = Game.CreateEntity();
        firstEntity.AddAnyDeadListener(first);
        secondEntity.AddAnyDeadListener(second);
        // Whichever listener entity the group hands out first destroys the other before its turn.
        first.OnCall = () =>
        {
            // Both must still be alive, so only the very first callback destroys the other entity;
            // later calls skip this and the survivor lives on.
            if (firstEntity.isEnabled && secondEntity.isEnabled)
            {
                secondEntity.Destroy();
            }
        };
        second.OnCall = () =>
        {
            if (firstEntity.isEnabled && secondEntity.isEnabled)
            {
                firstEntity.Destroy();
            }
        };

        Game.CreateEntity().isDead = true;
        Game.CreateEntity().isDead = true;
        _events.Execute();

        // The survivor hears both deaths and the destroyed one hears none, giving 2 whichever
        // entity came first.
        Assert.Equal(2, first.Calls.Count + second.Calls.Count);
    }

    [Fact]
    public void Changes_made_while_deactivated_are_never_delivered()
    {
        Game.CreateEntity().AddAnyDeadListener(_recorder);
        var car = Game.CreateEntity();

        _events.DeactivateReactiveSystems();
        car.isDead = true;
        // Activating again starts collecting from now on and does not look back, so the flag set
        // in between goes unheard although it is still set.
        _events.ActivateReactiveSystems();
        _events.Execute();

        Assert.Empty(_recorder.Calls);
    }

    /// <summary>
    /// One class implements all the listener interfaces so that calls of different kinds land in a
    /// single list and their relative order can be compared.
    /// </summary>
    private sealed class Recorder : IAnyDeadListener, IAnyPositionListener, IPositionListener, IImmunityRemovedListener,
        IGameDisabledListener, IGameDisabledRemovedListener, IAnyMultiKillListener, IAnyMultiKillRemovedListener,
        IAnyFinishRaceRemovedListener
    {
        public List<string> Calls { get; } = new();

        public Action? OnCall { get; set; }

        public void OnAnyDead(GameEntity entity) => Record("dead " + entity.creationIndex);

        public void OnAnyPosition(GameEntity entity, float x, float y) => Record("any position " + x + "," + y);

        public void OnPosition(GameEntity entity, float x, float y) => Record("position " + x + "," + y);

        public void OnImmunityRemoved(GameEntity entity) => Record("immunity removed");

        public void OnDisabled(GameEntity entity) => Record("disabled");

        public void OnDisabledRemoved(GameEntity entity) => Record("disabled removed");

        public void OnAnyMultiKill(GameEntity entity, int kills, float time) => Record("multi kill " + kills);

        public void OnAnyMultiKillRemoved(GameEntity entity) => Record("multi kill removed");

        public void OnAnyFinishRaceRemoved(GameEntity entity) => Record("finish race removed");

        private void Record(string call)
        {
            Calls.Add(call);
            // Runs after the line is added, so the call that triggers a destruction is itself
            // counted.
            OnCall?.Invoke();
        }
    }
}
