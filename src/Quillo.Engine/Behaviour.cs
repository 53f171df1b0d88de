using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Quillo.Engine.Physics;
using Quillo.Engine.Routines;

namespace Quillo.Engine;

/// <summary>
/// A component with a life: Awake once when its object first becomes active, OnEnable and OnDisable each time it
/// starts or stops running, Start once before its first Update, then Update, LateUpdate and FixedUpdate while it
/// runs, OnDestroy when destroyed. It runs while <see cref="enabled"/> is on and its object is active in the
/// hierarchy. Only the per-frame callbacks a class overrides are called.
/// The class is partial so that the physics layer can add its trigger and contact callbacks beside it.
/// </summary>
public abstract partial class Behaviour : Component
{
    // Sized for every behaviour type of the game: one met for the first time mid-race adds itself without the table growing.
    private static readonly ConcurrentDictionary<Type, int> s_phaseMasks = new(Environment.ProcessorCount, 1024);

    private bool _enabled = true;
    internal bool _awoken;
    internal bool _running;
    internal bool _started;
    internal bool _startQueued;
    internal readonly int[] _slots = { -1, -1, -1 };
    internal List<Routine>? _routines;
    private int _phaseMask = -1;

    /// <summary>Whether the behaviour should run; it runs only while its object is active too.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object != null) RefreshRunning();
        }
    }

    /// <summary>True while the behaviour runs: enabled, on an active object, and past OnEnable.</summary>
    public bool isActiveAndEnabled => _running;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>After a fixed step: another collider entered, stays in, or left a trigger of this object (or this
    /// object's collider is in another's trigger). Told to the behaviours of an active object, enabled or not, so
    /// that a trigger can switch a behaviour on.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>After a fixed step: a collider of this object began, goes on, or stopped touching another.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeTrigger(ContactPhase phase, Collider other)
    {
        switch (phase)
        {
            case ContactPhase.Enter: OnTriggerEnter(other); break;
            case ContactPhase.Stay: OnTriggerStay(other); break;
            default: OnTriggerExit(other); break;
        }
    }

    internal void InvokeCollision(ContactPhase phase, Collision collision)
    {
        switch (phase)
        {
            case ContactPhase.Enter: OnCollisionEnter(collision); break;
            case ContactPhase.Stay: OnCollisionStay(collision); break;
            default: OnCollisionExit(collision); break;
        }
    }

    internal void InvokeFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void InvokePause(bool paused) => OnApplicationPause(paused);
    internal void InvokeQuit() => OnApplicationQuit();

    // The update phases are found when the behaviour is attached, while its scene is built, on an inactive object too:
    // finding them by reflection the first time an object inactive until then is switched on (a hit's indicator, the
    // countdown's numbers) costs a kilobyte or more in that frame.
    internal override void Attached() => _ = PhaseMask;

    internal override void HierarchyActivationChanged() => RefreshRunning();

    internal void RefreshRunning()
    {
        var o = _object!;
        var engine = o._engine;
        if (o._activeInHierarchy && !_awoken && !_destroying && !_destroyed)
        {
            _awoken = true;
            engine.Guard(this, static b => b.Awake());
        }
        var shouldRun = _enabled && o._activeInHierarchy && !_destroying && !_destroyed;
        if (shouldRun && !_running)
        {
            _running = true;
            engine.Register(this, PhaseMask);
            if (!_started && !_startQueued)
            {
                _startQueued = true;
                engine.QueueStart(this);
            }
            engine.Guard(this, static b => b.OnEnable());
        }
        else if (!shouldRun && _running)
        {
            _running = false;
            engine.Unregister(this);
            StopAllCoroutines();
            engine.Guard(this, static b => b.OnDisable());
        }
    }

    internal override void ComponentDestroyed()
    {
        if (_awoken) _object!._engine.Guard(this, static b => b.OnDestroy());
    }

    internal int PhaseMask
    {
        get
        {
            if (_phaseMask < 0) _phaseMask = s_phaseMasks.GetOrAdd(GetType(), FindOverrides);
            return _phaseMask;
        }
    }

    private static int FindOverrides(Type type)
    {
        var mask = 0;
        if (Overrides(type, nameof(Update))) mask |= 1 << (int)BehaviourPhase.Update;
        if (Overrides(type, nameof(LateUpdate))) mask |= 1 << (int)BehaviourPhase.LateUpdate;
        if (Overrides(type, nameof(FixedUpdate))) mask |= 1 << (int)BehaviourPhase.FixedUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && info.DeclaringType != typeof(Behaviour);
    }

    // ----- routines

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first wait now, then resumes it as its waits allow. It ends when
    /// this behaviour stops running. A behaviour that is not running cannot start one: the handle comes back done.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var engine = gameObject._engine;
        if (!_running)
        {
            EngineDiagnostics.Warn(engine,
                $"Routine not started: {GetType().Name} on \"{name}\" is not running (inactive object or disabled)");
            return Routine.Finished(engine);
        }
        return engine.Routines.Start(routine, this);
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null && routine._owner == this) routine.Stop();
    }

    /// <summary>Stops the routine that was started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine == null || _routines == null) return;
        for (var i = _routines.Count - 1; i >= 0; i--)
            if (_routines[i].Started == routine) _routines[i].Stop();
    }

    public void StopAllCoroutines()
    {
        if (_routines == null) return;
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count) _routines[i].Stop();
        }
        _routines.Clear();
    }
}
