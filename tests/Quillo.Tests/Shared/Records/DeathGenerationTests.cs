/*
 * Drives the two systems that react to a death, with a recording ISceneGeneration in place of the
 * real one. For a static object, Execute hides it and starts a delay that runs on engine ticks,
 * after which its generators are called; for a player, the requests are made within Execute
 * itself. The usual order is therefore to build the entity, set isDead, call Execute, and let time
 * pass with Seconds. The last test uses the same engine for the components that switch layout
 * objects off and on.
 */
using Quillo.Features.Levels;
using Quillo.Shared.Records.Events;
using Quillo.Engine;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Tests.Shared.Records;

public sealed class DeathGenerationTests : IDisposable
{
    /// <summary>
    /// A power of two, so adding it up in floats brings no rounding drift.
    /// </summary>
    private const float Frame = 1f / 64f;

    private readonly Engine.Engine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    private readonly Contexts _contexts = new();
    private readonly Generation _generation = new();
    private readonly GenerateStaticObjectEventSystem _statics;
    private readonly PlayerDeadEventSystem _player;

    /// <summary>
    /// Both systems are made before any entity exists, so they can collect changes from the start
    /// of each test.
    /// </summary>
    public DeathGenerationTests()
    {
        _statics = new GenerateStaticObjectEventSystem(_contexts, _generation);
        _player = new PlayerDeadEventSystem(_contexts, _generation);
    }

    public void Dispose() => _engine.Shutdown();

    /// <summary>Records the generation steps in the order the systems call them.</summary>
    private sealed class Generation : ISceneGeneration
    {
        public readonly List<object> Calls = new();
        /// <summary>
        /// Generators listed here are reported as no longer alive.
        /// </summary>
        public readonly HashSet<GenerationEventInPool> Gone = new();
        /// <summary>
        /// Called from inside GenerationRequest, after the call is recorded, so a test can change
        /// the request list while the system is still working through it.
        /// </summary>
        public Action<GenerateEventFromInstance>? OnRequest;

        public bool IsAlive(GenerationEventInPool generator) => !Gone.Contains(generator);
        public void Generate(GenerationEventInPool generator) => Calls.Add(generator);

        public void GenerationRequest(GenerateEventFromInstance generator)
        {
            Calls.Add(generator);
            OnRequest?.Invoke(generator);
        }
    }

    /// <summary>
    /// Ticks until the time is reached, rounding up to whole frames: 0.1 s takes 7 ticks, or about
    /// 0.109 s. The time is unscaled; the engine's timeScale applies on top.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) _engine.Tick(Frame);
    }

    private GameEntity StaticObject(SceneObject go, GenerationEventInPool[]? events, float time = 0.5f)
    {
        var entity = _contexts.game.CreateEntity();
        entity.isStaticObject = true;
        entity.AddGameObj(go, null);
        // Null leaves the generation record off altogether, while an empty array adds a record
        // with nothing in it.
        if (events != null) entity.AddGenerationEvent(events, time);
        return entity;
    }

    [Fact]
    public void A_dead_static_object_hides_at_once_and_generates_in_order_after_its_scaled_delay()
    {
        var go = new SceneObject();
        GenerationEventInPool[] events = [new(), new(), new()];
        var wreck = StaticObject(go, events);
        // At half speed the default delay of 0.5 s takes a full second of ticks.
        _engine.Time.timeScale = 0.5f;

        wreck.isDead = true;
        _statics.Execute();
        Assert.False(go.activeSelf);

        Seconds(0.9f); // 0.45 s of game time
        Assert.Empty(_generation.Calls);
        // 13 more ticks bring game time to about 0.55 s, just past the delay.
        Seconds(0.2f);
        Assert.Equal(events, _generation.Calls);

        // Waits well beyond the delay to show that the generation does not repeat.
        Seconds(2f);
        Assert.Equal(3, _generation.Calls.Count);
    }

    [Theory]
    [InlineData("static last")]
    [InlineData("revived before the run")]
    [InlineData("no longer static before the run")]
    public void Every_collected_death_counts(string change)
    {
        var go = new SceneObject();
        GenerationEventInPool[] events = [new()];
        var wreck = StaticObject(go, events);
        switch (change)
        {
            case "static last":
                wreck.isStaticObject = false;
                wreck.isDead = true;
                // A run falls between the death and the static mark, and the end must still show
                // one hiding and one generation.
                _statics.Execute();
                wreck.isStaticObject = true;
                break;
            case "revived before the run":
                wreck.isDead = true;
                // The death is undone before the run, yet it must count: what was collected is not
                // dropped because the entity is alive again.
                wreck.isDead = false;
                break;
            default:
                wreck.isDead = true;
                wreck.isStaticObject = false;
                break;
        }

        _statics.Execute();
        Seconds(0.6f);
        Assert.False(go.activeSelf);
        Assert.Equal(events, _generation.Calls);
    }

    [Fact]
    public void Without_generation_events_or_with_none_listed_an_object_is_only_hidden()
    {
        var bare = new SceneObject();
        var empty = new SceneObject();
        StaticObject(bare, null).isDead = true;
        StaticObject(empty, []).isDead = true;

        _statics.Execute();
        Seconds(1f);

        Assert.False(bare.activeSelf);
        Assert.False(empty.activeSelf);
        Assert.Empty(_generation.Calls);
    }

    [Fact]
    public void Dying_twice_in_separate_runs_generates_twice()
    {
        var go = new SceneObject();
        GenerationEventInPool[] events = [new()];
        var wreck = StaticObject(go, events);

        wreck.isDead = true;
        _statics.Execute();
        wreck.isDead = false;
        // Shown again, so that the second hiding can be observed.
        go.SetActive(true);
        // Shorter than the 0.5 s delay, so the first generation is still pending when the second
        // starts; neither may cancel the other.
        Seconds(0.1f);
        wreck.isDead = true;
        _statics.Execute();

        Assert.False(go.activeSelf);
        Seconds(1f);
        Assert.Equal([events[0], events[0]], _generation.Calls);
    }

    [Fact]
    public void A_started_generation_outlives_the_system_and_the_entity_but_skips_generators_that_are_gone()
    {
        GenerationEventInPool[] events = [new(), new()];
        var wreck = StaticObject(new SceneObject(), events);
        wreck.isDead = true;
        _statics.Execute();

        // The system is switched off and the entity destroyed while the delay runs, so the pending
        // generation may depend on neither.
        _statics.Deactivate();
        wreck.Destroy();
        // Marked as gone after the start, so the check for living generators has to happen when
        // the delay ends.
        _generation.Gone.Add(events[0]);
        Seconds(1f);

        Assert.Equal([events[1]], _generation.Calls);
    }

    [Fact]
    public void An_object_destroyed_between_its_death_and_the_run_is_skipped()
    {
        var first = StaticObject(new SceneObject(), [new()]);
        var go = new SceneObject();
        var second = StaticObject(go, [new()]);
        first.isDead = true;
        second.isDead = true;
        // The destroyed entity was the first to die, so this also shows that skipping it does not
        // stop the run for the next one.
        first.Destroy();

        _statics.Execute();
        Seconds(1f);

        Assert.False(go.activeSelf);
        Assert.Equal([second.generationEvent.events![0]], _generation.Calls);
    }

    [Fact]
    public void A_generation_record_reused_after_the_start_does_not_change_what_is_generated()
    {
        GenerationEventInPool[] events = [new()];
        var wreck = StaticObject(new SceneObject(), events, time: 0.5f);
        wreck.isDead = true;
        _statics.Execute();

        // The removed record goes back to its pool and comes out again for another object.
        wreck.RemoveGenerationEvent();
        var other = _contexts.game.CreateEntity();
        // If the pending generation still read the pooled record, it could pick up this other
        // generator instead of its own.
        other.AddGenerationEvent([new()], 5f);

        Seconds(0.6f);
        Assert.Equal(events, _generation.Calls);
    }

    /// <summary>
    /// The test that adds a request meanwhile relies on the record holding this very list.
    /// </summary>
    private GameEntity Player(List<GenerateEventFromInstance> events)
    {
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddPlayerDeadEvent(events);
        return player;
    }

    [Fact]
    public void The_player_dying_makes_its_requests_in_order_including_those_added_meanwhile()
    {
        var added = new GenerateEventFromInstance();
        var events = new List<GenerateEventFromInstance> { new(), new() };
        var player = Player(events);
        // Adds a request while the first is handled. Enumerating a List with foreach throws once
        // it has changed, so the system must walk it in a way that allows growth.
        _generation.OnRequest = request => { if (request == events[0] && !events.Contains(added)) events.Add(added); };

        player.isDead = true;
        _player.Execute();

        Assert.Equal([events[0], events[1], added], _generation.Calls);
        // No new death has happened since, so a second run must add nothing.
        _player.Execute();
        Assert.Equal(3, _generation.Calls.Count);
    }

    [Fact]
    public void Only_the_first_dead_player_of_a_run_makes_requests_and_a_destroyed_one_makes_none()
    {
        var gone = Player([new()]);
        var first = Player([new()]);
        var second = Player([new()]);
        gone.isDead = true;
        first.isDead = true;
        second.isDead = true;
        // The destroyed player died first but must not use up the one place; the next living
        // entity, first, takes it.
        gone.Destroy();

        _player.Execute();

        Assert.Equal([first.playerDeadEvent.events[0]], _generation.Calls);
    }

    [Fact]
    public void Replacing_the_requests_of_a_dead_player_makes_them_again()
    {
        var request = new GenerateEventFromInstance();
        var player = Player([request]);
        player.isDead = true;
        _player.Execute();

        // The player stays dead throughout; replacing the record is the only change, and it is
        // enough to trigger the system again.
        player.ReplacePlayerDeadEvent([request]);
        _player.Execute();

        Assert.Equal([request, request], _generation.Calls);
    }

    [Theory]
    [InlineData(false, new[] { false, false, false })]
    [InlineData(true, new[] { false, true, true })]
    public void A_layouts_switch_off_list_stops_at_its_first_missing_entry_and_its_switch_on_list_skips_it(bool secondMissing, bool[] stillOn)
    {
        var objects = new[] { new SceneObject("A"), new SceneObject("B"), new SceneObject("C") };
        var holder = new SceneObject("Layout");
        // The holder stays inactive until the list is complete, so the component comes into play
        // with all its entries.
        holder.SetActive(false);
        var off = holder.AddComponent<DisableObjectPattern>();
        off._objects.AddRange(objects);
        if (secondMissing)
            off._objects[1] = null;
        holder.SetActive(true);
        _engine.Tick(Frame);
        for (var i = 0; i < objects.Length; i++)
            Assert.Equal(stillOn[i], objects[i].activeSelf);

        // All are switched off first, so that an active object afterwards can only be the work of
        // the switch-on list.
        foreach (var o in objects)
            o.SetActive(false);
        var onHolder = new SceneObject("Layout on");
        onHolder.SetActive(false);
        var on = onHolder.AddComponent<EnableObjectPattern>();
        on._objects.AddRange(new SceneObject?[] { objects[0], null, objects[2] });
        onHolder.SetActive(true);
        _engine.Tick(Frame);
        // C is on although a missing entry stands before it; B stays off because it is not in this
        // list.
        Assert.True(objects[0].activeSelf && !objects[1].activeSelf && objects[2].activeSelf);
    }
}
