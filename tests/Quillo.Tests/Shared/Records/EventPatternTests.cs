/*
 * Drives the event systems with real entities and checks who is called, in what order, with which
 * entity and which values. The theories take a shape name, let Make build a fresh Shape with its
 * own contexts and feature, register probes, change components through Raise and then call
 * Feature.Execute, the point at which listeners hear of the change. Probes of one test append to
 * one log, so comparing that list checks order and count together. The facts that follow cover
 * cases that need one certain shape or bare contexts: destroyed entities, deactivation, unique
 * components and a throwing listener.
 */
using Quillo.Ecs;
using TutorialKind = Quillo.Features.Hud.HUDGamePlayTutorialController.ETypeHUDTutorial;

namespace Quillo.Tests.Shared.Records;

/// <summary>
/// The four event shapes on one real component each: any listener on addition (Ui <c>GamePlayTutorial</c>), any
/// listener on removal (Ui flag <c>DailyMissionClick</c>), own listeners on addition and on removal (Game <c>Drift</c>).
/// </summary>
public sealed class EventPatternTests
{
    /// <summary>What a listener heard: who it is, which entity changed, and the values passed with it.</summary>
    private readonly record struct Heard(string Probe, Entity Entity, string Values);

    /// <summary>
    /// Implements the listener interfaces of all four shapes plus the show-finish one, so the same
    /// object can be registered anywhere and only its name tells the log entries apart.
    /// </summary>
    private sealed class Probe(string name, List<Heard> log) :
        IAnyGamePlayTutorialListener, IAnyDailyMissionClickRemovedListener, IDriftListener, IDriftRemovedListener,
        IAnyShowFinishListener
    {
        /// <summary>
        /// Assigned after construction where the action needs the probe itself, as when a listener
        /// unregisters itself. Null means the probe only logs.
        /// </summary>
        public Action? OnCall;

        /// <summary>
        /// The text must match what AnyAdded.Raise returns, for example "Task True".
        /// </summary>
        public void OnAnyGamePlayTutorial(UiEntity entity, TutorialKind type, bool active) => Hear(entity, type + " " + active);
        public void OnAnyDailyMissionClickRemoved(UiEntity entity) => Hear(entity, "");
        /// <summary>
        /// Formatted with the invariant culture, as in OwnAdded.Raise, so 0.5 reads "0.5" on both
        /// sides even on a machine that writes decimal commas.
        /// </summary>
        public void OnDrift(GameEntity entity, float time) => Hear(entity, time.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public void OnDriftRemoved(GameEntity entity) => Hear(entity, "");
        public void OnAnyShowFinish(UiEntity entity) => Hear(entity, "finish");

        private void Hear(Entity entity, string values)
        {
            // Logged before OnCall runs, so a probe that throws or unregisters itself still leaves
            // its entry.
            log.Add(new Heard(name, entity, values));
            OnCall?.Invoke();
        }
    }

    /// <summary>One event on one component: where listeners register, and how the change is raised.</summary>
    private abstract class Shape
    {
        /// <summary>
        /// One set per shape, so cases share no entities. As a base class field it is initialised
        /// before the derived constructors run, which build their features from it.
        /// </summary>
        public readonly Contexts Contexts = new();
        public abstract Systems Feature { get; }
        /// <summary>
        /// True when changes on one entity reach listeners held by another. Tests use it where the
        /// two kinds expect different entities in the log.
        /// </summary>
        public abstract bool ForAnyListener { get; }
        /// <summary>
        /// Creates the entity in the context that owns the shape's component. Raise, and Register
        /// for own listeners, cast the subject back to that entity type, so a subject must come
        /// from the same kind of shape.
        /// </summary>
        public abstract Entity NewSubject();
        /// <summary>Registers on the shared listener entity (any) or on the changed entity itself (own).</summary>
        public abstract void Register(Entity subject, Probe probe);
        public abstract void Unregister(Entity subject, Probe probe);
        /// <summary>Raises the event on the subject once more; returns the values its listeners must receive.</summary>
        public abstract string Raise(Entity subject);
        public override string ToString() => GetType().Name;
    }

    /// <summary>
    /// Raises by giving GamePlayTutorial new values; the listener record sits apart from the
    /// subjects.
    /// </summary>
    private sealed class AnyAdded : Shape
    {
        private readonly UiEventSystems _feature;
        private readonly UiEntity _listeners;
        /// <summary>
        /// Flipped on each raise, so consecutive raises carry different values: the first gives
        /// "Task True", the second "Task False". It belongs to the shape, not to a subject, so
        /// raises on two subjects share the sequence.
        /// </summary>
        private bool _active;
        public AnyAdded() { _feature = new UiEventSystems(Contexts); _listeners = Contexts.ui.CreateEntity(); }
        public override Systems Feature => _feature;
        public override bool ForAnyListener => true;
        public override Entity NewSubject() => Contexts.ui.CreateEntity();
        /// <summary>
        /// The subject is ignored: the record goes on the shared listener entity, so one
        /// registration covers every subject of this shape.
        /// </summary>
        public override void Register(Entity subject, Probe probe) => _listeners.AddAnyGamePlayTutorialListener(probe);
        public override void Unregister(Entity subject, Probe probe) => _listeners.RemoveAnyGamePlayTutorialListener(probe);

        public override string Raise(Entity subject)
        {
            _active = !_active;
            var entity = (UiEntity)subject;
            // Add serves the first raise on a subject and Replace the later ones, which lets a
            // test raise the same subject repeatedly. A Replace alone is also delivered, as the
            // deactivation test relies on.
            if (entity.hasGamePlayTutorial) entity.ReplaceGamePlayTutorial(TutorialKind.Task, _active);
            else entity.AddGamePlayTutorial(TutorialKind.Task, _active);
            return "Task " + _active;
        }
    }

    /// <summary>
    /// Raises by clearing a flag, so the values are empty: a removal passes nothing but the entity.
    /// </summary>
    private sealed class AnyRemoved : Shape
    {
        private readonly UiEventSystems _feature;
        private readonly UiEntity _listeners;
        public AnyRemoved() { _feature = new UiEventSystems(Contexts); _listeners = Contexts.ui.CreateEntity(); }
        public override Systems Feature => _feature;
        public override bool ForAnyListener => true;
        public override Entity NewSubject() => Contexts.ui.CreateEntity();
        public override void Register(Entity subject, Probe probe) => _listeners.AddAnyDailyMissionClickRemovedListener(probe);
        public override void Unregister(Entity subject, Probe probe) => _listeners.RemoveAnyDailyMissionClickRemovedListener(probe);

        public override string Raise(Entity subject)
        {
            var entity = (UiEntity)subject;
            // The flag has to be on before clearing it counts as a removal. It ends off, which
            // leaves the subject ready for the next raise.
            entity.isDailyMissionClick = true;
            entity.isDailyMissionClick = false;
            return "";
        }
    }

    /// <summary>
    /// Keeps the listener record on the changed entity itself, so two subjects have separate
    /// listeners and a change on one is not heard through the other.
    /// </summary>
    private sealed class OwnAdded : Shape
    {
        private readonly GameEventSystems _feature;
        /// <summary>
        /// Grows by a half per raise, giving 0.5, 1, 1.5: each value is new and exactly
        /// representable as a float, so its text is predictable.
        /// </summary>
        private float _time;
        public OwnAdded() => _feature = new GameEventSystems(Contexts);
        public override Systems Feature => _feature;
        public override bool ForAnyListener => false;
        public override Entity NewSubject() => Contexts.game.CreateEntity();
        public override void Register(Entity subject, Probe probe) => ((GameEntity)subject).AddDriftListener(probe);
        public override void Unregister(Entity subject, Probe probe) => ((GameEntity)subject).RemoveDriftListener(probe);

        public override string Raise(Entity subject)
        {
            _time += 0.5f;
            ((GameEntity)subject).ReplaceDrift(_time);
            return _time.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Raises by removing Drift from the entity that also holds the listener record.
    /// </summary>
    private sealed class OwnRemoved : Shape
    {
        private readonly GameEventSystems _feature;
        public OwnRemoved() => _feature = new GameEventSystems(Contexts);
        public override Systems Feature => _feature;
        public override bool ForAnyListener => false;
        public override Entity NewSubject() => Contexts.game.CreateEntity();
        public override void Register(Entity subject, Probe probe) => ((GameEntity)subject).AddDriftRemovedListener(probe);
        public override void Unregister(Entity subject, Probe probe) => ((GameEntity)subject).RemoveDriftRemovedListener(probe);

        public override string Raise(Entity subject)
        {
            var entity = (GameEntity)subject;
            // Each raise ends without the component, so the next one has to add it again before
            // there is something to remove.
            if (!entity.hasDrift) entity.AddDrift(1f);
            entity.RemoveDrift();
            return "";
        }
    }

    /// <summary>
    /// Cases are passed by name because Shape is a private type and cannot appear in the signature
    /// of a public test method. The name also labels the case.
    /// </summary>
    public static TheoryData<string> Shapes => new() { nameof(AnyAdded), nameof(AnyRemoved), nameof(OwnAdded), nameof(OwnRemoved) };

    /// <summary>
    /// For tests in which one run serves several changed entities from one list, or several
    /// entities hold listeners; own listeners live on the subject and have no such case.
    /// </summary>
    public static TheoryData<string> AnyShapes => new() { nameof(AnyAdded), nameof(AnyRemoved) };

    /// <summary>
    /// The last arm takes any name not listed above it, so a new shape needs its own arm or it
    /// would be tested as OwnRemoved.
    /// </summary>
    private static Shape Make(string shape) => shape switch
    {
        nameof(AnyAdded) => new AnyAdded(),
        nameof(AnyRemoved) => new AnyRemoved(),
        nameof(OwnAdded) => new OwnAdded(),
        _ => new OwnRemoved(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Listeners_hear_once_per_change_in_the_order_they_registered(string name)
    {
        var shape = Make(name);
        var log = new List<Heard>();
        var subject = shape.NewSubject();
        // Neither alphabetical nor reversed, so the expected order can only come from
        // registration.
        foreach (var probe in new[] { "c", "a", "b" }) shape.Register(subject, new Probe(probe, log));

        shape.Raise(subject);
        // Only the second raise's values are kept: "Task False" for AnyAdded, "1" for OwnAdded.
        // The first raise's "Task True" or "0.5" must not turn up in the log.
        var values = shape.Raise(subject);
        shape.Feature.Execute();

        // Changed twice before the run, delivered once with what the entity holds at the run.
        Assert.Equal([new("c", subject, values), new("a", subject, values), new("b", subject, values)], log);

        log.Clear();
        // A run uses up the changes it delivers, so running again without a new change calls
        // nobody.
        shape.Feature.Execute();
        Assert.Empty(log);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_listener_registered_twice_is_called_twice_until_removed_once(string name)
    {
        var shape = Make(name);
        var log = new List<Heard>();
        var subject = shape.NewSubject();
        var twice = new Probe("twice", log);
        shape.Register(subject, twice);
        shape.Register(subject, new Probe("once", log));
        // Registered on both sides of "once", so the position of the remaining entry shows which
        // of the two was removed.
        shape.Register(subject, twice);

        var values = shape.Raise(subject);
        shape.Feature.Execute();
        Assert.Equal([new("twice", subject, values), new("once", subject, values), new("twice", subject, values)], log);

        // Removing takes the first entry away and leaves the later one in its place.
        shape.Unregister(subject, twice);
        log.Clear();
        values = shape.Raise(subject);
        shape.Feature.Execute();
        Assert.Equal([new("once", subject, values), new("twice", subject, values)], log);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_listener_that_removes_itself_is_followed_by_the_rest_and_then_no_longer_called(string name)
    {
        var shape = Make(name);
        var log = new List<Heard>();
        var subject = shape.NewSubject();
        var leaving = new Probe("leaving", log);
        // Unregisters in the middle of its own delivery. "staying" is the next entry, the one that
        // would be passed over if the removal shifted the list being walked.
        leaving.OnCall = () => shape.Unregister(subject, leaving);
        shape.Register(subject, leaving);
        shape.Register(subject, new Probe("staying", log));

        var values = shape.Raise(subject);
        shape.Feature.Execute();
        Assert.Equal([new("leaving", subject, values), new("staying", subject, values)], log);

        log.Clear();
        values = shape.Raise(subject);
        shape.Feature.Execute();
        Assert.Equal([new("staying", subject, values)], log);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_last_listener_leaving_takes_the_record_with_it(string name)
    {
        var shape = Make(name);
        var log = new List<Heard>();
        var subject = shape.NewSubject();
        var only = new Probe("only", log);
        only.OnCall = () => shape.Unregister(subject, only);
        shape.Register(subject, only);

        var first = shape.NewSubject();
        // Changed ahead of the subject, so an any listener meets this entity first. With OwnAdded
        // the three raises give 0.5, 1 and 1.5: the log holds "1" for the subject, and the other
        // entity, having no listener, adds nothing.
        shape.Raise(first);
        var subjectValues = shape.Raise(subject);
        var firstValues = shape.Raise(first);
        shape.Feature.Execute();

        // Any listener: served for the first changed entity only, the record being gone before the next one. Own
        // listener: only the subject holds a record.
        Assert.Equal([shape.ForAnyListener ? new Heard("only", first, firstValues) : new Heard("only", subject, subjectValues)], log);
        // With the record gone, a further change must find nobody and must not fail.
        shape.Raise(subject);
        shape.Feature.Execute();
        Assert.Single(log);
    }

    [Theory]
    [MemberData(nameof(AnyShapes))]
    public void Changed_entities_are_delivered_in_the_order_of_their_first_change(string name)
    {
        var shape = Make(name);
        var log = new List<Heard>();
        var leaving = new Probe("leaving", log);
        var (first, second) = (shape.NewSubject(), shape.NewSubject());
        leaving.OnCall = () => shape.Unregister(first, leaving);
        shape.Register(first, leaving);
        shape.Register(first, new Probe("staying", log));

        // Raised in the opposite order to creation, so the expected order cannot come from entity
        // creation.
        shape.Raise(second);
        var firstValues = shape.Raise(first);
        // Raising it again updates its values but does not move it behind the other entity. With
        // AnyAdded the raises give True, False, True, so the log shows "Task True" for second and
        // "Task False" for first.
        var values = shape.Raise(second);
        shape.Feature.Execute();

        // The leaving listener is gone from the next changed entity on, within the same run.
        Assert.Equal([new("leaving", second, values), new("staying", second, values), new("staying", first, firstValues)], log);
    }

    [Theory]
    [MemberData(nameof(AnyShapes))]
    public void A_listener_entity_destroyed_by_an_earlier_listener_is_skipped(string name)
    {
        var shape = Make(name);
        var log = new List<Heard>();
        var contexts = shape.Contexts;
        // Register would put both probes on the shape's single listener entity; this test needs
        // two holders, so it adds the listeners directly.
        var holders = new[] { contexts.ui.CreateEntity(), contexts.ui.CreateEntity() };
        var probes = new[] { new Probe("0", log), new Probe("1", log) };
        for (var i = 0; i < 2; i++)
        {
            // Copied into a local of the loop body because the lambda runs later. Had it used i
            // itself, it would see 2 after the loop and index holders with -1.
            var other = holders[1 - i];
            probes[i].OnCall = () => { if (other.isEnabled) other.Destroy(); };
            if (name == nameof(AnyAdded)) holders[i].AddAnyGamePlayTutorialListener(probes[i]);
            else holders[i].AddAnyDailyMissionClickRemovedListener(probes[i]);
        }

        var subject = shape.NewSubject();
        shape.Raise(subject);
        shape.Feature.Execute();

        // Whichever holder is served first destroys the other; the run goes on without failing.
        Assert.Single(log);
    }

    [Fact]
    public void Own_listeners_added_between_the_change_and_the_run_hear_it_but_not_those_added_after()
    {
        var shape = new OwnAdded();
        var log = new List<Heard>();
        var car = shape.NewSubject();
        var values = shape.Raise(car);
        shape.Register(car, new Probe("early", log));
        shape.Feature.Execute();
        // Drift is still on the car, but having the component is not a change. The earlier run
        // already used up the change, so this listener hears nothing.
        shape.Register(car, new Probe("late", log));
        shape.Feature.Execute();

        Assert.Equal([new Heard("early", car, values)], log);
    }

    [Fact]
    public void Destroying_an_entity_reaches_any_removal_listeners_but_not_its_own()
    {
        var ui = new AnyRemoved();
        var game = new OwnRemoved();
        var log = new List<Heard>();
        var button = (UiEntity)ui.NewSubject();
        var car = (GameEntity)game.NewSubject();
        // The listener lands on the shape's own listener entity, not on the button, so it outlives
        // the button's destruction.
        ui.Register(button, new Probe("any", log));
        game.Register(car, new Probe("own", log));
        button.isDailyMissionClick = true;
        car.AddDrift(2f);
        // These two runs use up the additions. Both listeners wait for removals, so the log is
        // still empty afterwards.
        ui.Feature.Execute();
        game.Feature.Execute();

        button.Destroy();
        // The car's listener record goes with the car, so nobody is left to call when the game
        // feature runs.
        car.Destroy();
        ui.Feature.Execute();
        game.Feature.Execute();

        var heard = Assert.Single(log);
        Assert.Equal(("any", (Entity)button), (heard.Probe, heard.Entity));
        // By the time of delivery the entity holds no components, so a removal listener can
        // identify it but not read its old values.
        Assert.Empty(button.GetComponents());
    }

    [Fact]
    public void Deactivated_events_are_never_delivered()
    {
        var shape = new AnyAdded();
        var log = new List<Heard>();
        var subject = shape.NewSubject();
        shape.Register(subject, new Probe("p", log));

        shape.Raise(subject);
        // Drops the change already waiting. The raise after it comes while nothing is collected,
        // so activation brings back neither.
        shape.Feature.DeactivateReactiveSystems();
        shape.Raise(subject);
        shape.Feature.ActivateReactiveSystems();
        shape.Feature.Execute();
        Assert.Empty(log);

        // Collecting works again after activation, shown by a new change on the same entity.
        var values = shape.Raise(subject);
        shape.Feature.Execute();
        Assert.Equal([new Heard("p", subject, values)], log);
    }

    [Fact]
    public void A_unique_flag_cleared_and_set_again_before_the_run_ends_as_set()
    {
        var contexts = new Contexts();
        var feature = new UiEventSystems(contexts);
        var set = new List<string>();
        var listener = contexts.ui.CreateEntity();
        listener.AddAnyHUDWrongWayListener(new WrongWay(set));
        listener.AddAnyHUDWrongWayRemovedListener(new WrongWay(set));
        // Gets the flag on and delivered first, then empties the list, so the next run starts from
        // a known state.
        contexts.ui.isHUDWrongWay = true;
        feature.Execute();
        set.Clear();

        // Clearing destroys the holder and setting makes a new one; the listeners must not be told "cleared" last.
        contexts.ui.isHUDWrongWay = false;
        contexts.ui.isHUDWrongWay = true;
        feature.Execute();

        Assert.Equal(["set"], set);
        // A plain clear still reports "cleared": the earlier one stayed silent because the flag
        // was on again at the time of the run.
        contexts.ui.isHUDWrongWay = false;
        feature.Execute();
        Assert.Equal(["set", "cleared"], set);
    }

    [Fact]
    public void A_unique_component_removed_and_set_again_before_the_run_reports_only_the_new_values()
    {
        var contexts = new Contexts();
        var feature = new GlobalEventSystems(contexts);
        var heard = new List<string>();
        var listener = contexts.global.CreateEntity();
        var season = new Season(heard);
        listener.AddAnyGameSeasonListener(season);
        listener.AddAnyGameSeasonRemovedListener(season);
        contexts.global.SetGameSeason(1, 2, 3);
        feature.Execute();

        // Removal and new values fall between two runs, so the next run adds "4 5 6" and no
        // "removed". The last removal below has nothing set after it and is reported.
        contexts.global.RemoveGameSeason();
        contexts.global.SetGameSeason(4, 5, 6);
        feature.Execute();
        contexts.global.ReplaceGameSeason(4, 5, 7);
        feature.Execute();
        contexts.global.RemoveGameSeason();
        feature.Execute();

        Assert.Equal(["1 2 3", "4 5 6", "4 5 7", "removed"], heard);
    }

    [Fact]
    public void A_throwing_listener_does_not_silence_the_rest_of_the_pass()
    {
        var shape = new AnyAdded();
        var log = new List<Heard>();
        var subject = (UiEntity)shape.NewSubject();
        // Throws on each call, so it fails for both changed entities. Execute must hold the
        // exception back, otherwise it would end the test.
        var thrower = new Probe("thrower", log) { OnCall = () => throw new InvalidOperationException("screen failed") };
        shape.Register(subject, thrower);
        shape.Register(subject, new Probe("after", log));
        var finish = new Probe("finish", log);
        // Listens to a different component, which shows that other event systems in the same
        // feature still run after the failure.
        shape.Contexts.ui.CreateEntity().AddAnyShowFinishListener(finish);

        var values = shape.Raise(subject);
        var other = (UiEntity)shape.NewSubject();
        shape.Raise(other);
        var shown = shape.Contexts.ui.CreateEntity();
        shown.isShowFinish = true;
        shape.Feature.Execute();

        // Checks for single entries rather than the whole log, which also contains those of the
        // thrower.
        Assert.Contains(new Heard("after", subject, values), log);
        Assert.Contains(log, h => h.Probe == "after" && h.Entity == other);
        Assert.Contains(new Heard("finish", shown, "finish"), log);
    }

    /// <summary>
    /// Both callbacks write into the list passed in, so separate instances given the same list
    /// leave one combined sequence.
    /// </summary>
    private sealed class WrongWay(List<string> heard) : IAnyHUDWrongWayListener, IAnyHUDWrongWayRemovedListener
    {
        public void OnAnyHUDWrongWay(UiEntity entity) => heard.Add("set");
        public void OnAnyHUDWrongWayRemoved(UiEntity entity) => heard.Add("cleared");
    }

    private sealed class Season(List<string> heard) : IAnyGameSeasonListener, IAnyGameSeasonRemovedListener
    {
        public void OnAnyGameSeason(GlobalEntity entity, int idSeason, int day, int idMission) => heard.Add(idSeason + " " + day + " " + idMission);
        public void OnAnyGameSeasonRemoved(GlobalEntity entity) => heard.Add("removed");
    }
}
