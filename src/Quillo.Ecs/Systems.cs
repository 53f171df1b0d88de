using System.Diagnostics;

namespace Quillo.Ecs;

/// <summary>
/// An ordered list of systems, run phase by phase in the order they were added. Lists nest. A system appended while
/// the list runs a phase runs in that same pass, after the ones before it.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = new();
    private readonly List<IExecuteSystem> _executeSystems = new();
    private readonly List<ICleanupSystem> _cleanupSystems = new();
    private readonly List<ITearDownSystem> _tearDownSystems = new();
    private readonly List<ISystem> _members = new();
    // The longest member's time in the last Execute, in stopwatch ticks.
    private long _slowestTicks;

    /// <summary>Every system added, in the order added, whatever its phases.</summary>
    public IReadOnlyList<ISystem> Members => _members;

    /// <summary>
    /// Makes room in every reactive system below for a batch of at least <paramref name="capacity"/> entities, so that
    /// the first batch of an event a scene has not had yet (a first hit, a first pick-up) gathers without allocating.
    /// </summary>
    public void ReserveBatches(int capacity)
    {
        foreach (var member in _members)
        {
            if (member is Systems systems)
                systems.ReserveBatches(capacity);
            else if (member is IReactiveSystem reactive)
                reactive.Reserve(capacity);
        }
    }

    public virtual Systems Add(ISystem system)
    {
        _members.Add(system);
        if (system is IInitializeSystem initializeSystem)
        {
            _initializeSystems.Add(initializeSystem);
        }

        if (system is IExecuteSystem executeSystem)
        {
            _executeSystems.Add(executeSystem);
        }

        if (system is ICleanupSystem cleanupSystem)
        {
            _cleanupSystems.Add(cleanupSystem);
        }

        if (system is ITearDownSystem tearDownSystem)
        {
            _tearDownSystems.Add(tearDownSystem);
        }

        return this;
    }

    // Each phase walks its list by index and rereads the count, so members appended meanwhile run too.
    public virtual void Initialize()
    {
        for (var i = 0; i < _initializeSystems.Count; i++)
        {
            _initializeSystems[i].Initialize();
        }
    }

    public virtual void Execute()
    {
        SlowestMember = null;
        _slowestTicks = 0;
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            var system = _executeSystems[i];
            var start = Stopwatch.GetTimestamp();
            system.Execute();
            NoteSlowest(system, Stopwatch.GetTimestamp() - start);
        }
    }

    // A nested list names its own slowest member, down to a system that is not a list. Execute starts the count
    // over, Cleanup adds to it.
    private void NoteSlowest(ISystem system, long ticks)
    {
        if (ticks <= _slowestTicks) return;
        _slowestTicks = ticks;
        if (system is Systems nested && nested.SlowestMember != null)
        {
            SlowestMember = nested.SlowestMember;
            SlowestMemberTicks = nested.SlowestMemberTicks;
        }
        else
        {
            SlowestMember = system;
            SlowestMemberTicks = ticks;
        }
    }

    /// <summary>
    /// Of the last Execute and the Cleanup after it: the system (not a list) in the member that took longest, and that system's own time in
    /// stopwatch ticks; a frame report names it when the frame ran long.
    /// </summary>
    public ISystem? SlowestMember { get; private set; }

    public long SlowestMemberTicks { get; private set; }

    /// <summary>The slowest member of the last Execute, in milliseconds.</summary>
    public (object? Part, double Milliseconds) SlowestPart =>
        (SlowestMember, SlowestMemberTicks * 1000.0 / Stopwatch.Frequency);


    public virtual void Cleanup()
    {
        for (var i = 0; i < _cleanupSystems.Count; i++)
        {
            var system = _cleanupSystems[i];
            var start = Stopwatch.GetTimestamp();
            system.Cleanup();
            NoteSlowest(system, Stopwatch.GetTimestamp() - start);
        }
    }

    public virtual void TearDown()
    {
        for (var i = 0; i < _tearDownSystems.Count; i++)
        {
            _tearDownSystems[i].TearDown();
        }
    }

    public void ActivateReactiveSystems() => ForEachReactiveSystem(static system => system.Activate());

    public void DeactivateReactiveSystems() => ForEachReactiveSystem(static system => system.Deactivate());

    /// <summary>Pauses every reactive system below: see <see cref="IReactiveSystem.Hold"/>; <see cref="ActivateReactiveSystems"/> resumes them.</summary>
    public void HoldReactiveSystems() => ForEachReactiveSystem(static system => system.Hold());

    public void ClearReactiveSystems() => ForEachReactiveSystem(static system => system.Clear());

    private void ForEachReactiveSystem(Action<IReactiveSystem> action)
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            var system = _executeSystems[i];
            if (system is IReactiveSystem reactiveSystem)
            {
                action(reactiveSystem);
            }

            if (system is Systems nested)
            {
                nested.ForEachReactiveSystem(action);
            }
        }
    }
}
