using System.Collections;
using System.Runtime.ExceptionServices;
using Quillo.Engine.Assets;
using Quillo.Engine.Entities;
using Quillo.Engine.Logging;
using Quillo.Engine.Routines;
using Quillo.Engine.Scenes;
using Quillo.Engine.Storage;

namespace Quillo.Engine;

/// <summary>
/// One running engine: it owns the clocks, the scenes, the behaviours' frame lists, the routines, the keyed assets
/// and the modules (physics, input, audio, rendering). The static facades (<see cref="Time"/>,
/// <see cref="SceneManager"/>, the object finders) work on <see cref="Current"/>.
///
/// A frame (<see cref="Tick"/>): modules' BeginFrame (input snapshot) → the fixed steps scaled time owes, capped
/// (each: FixedUpdate, modules' FixedStep, routines waiting for the fixed step) → modules' AfterFixedSteps → Start for
/// behaviours that have not started → Update → routines → modules' Animate → LateUpdate → modules' Render → end-of-frame routines → deferred
/// destroys → scene and asset operations → modules' EndFrame.
/// </summary>
public sealed class Engine : IDisposable
{
    // The engine the facades use on this thread: each thread runs its own engine, so two games in one process
    // (tests run several side by side) never see each other's.
    [ThreadStatic] private static Engine? t_current;
    // The engine running a frame on this thread: inside its own frame an engine stays the current one, even when the
    // frame makes a second engine.
    [ThreadStatic] private static Engine? t_inFrame;

    private readonly List<IEngineModule> _modules = new();
    private readonly PhaseList _update = new(BehaviourPhase.Update);
    private readonly PhaseList _lateUpdate = new(BehaviourPhase.LateUpdate);
    private readonly PhaseList _fixedUpdate = new(BehaviourPhase.FixedUpdate);
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, float DueTime)> _timedDestroys = new();
    private readonly bool _rethrow;
    private bool _shutDown;
    private PreferenceStore? _prefs;
    private ResourceStore? _resources;
    /// <summary>No data folder was given: the engine made a scratch one, which goes when it shuts down.</summary>
    private readonly bool _ownsDataPath;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _rethrow = options.RethrowExceptions;
        Clock = options.Clock ?? SystemClock.Instance;
        _ownsDataPath = options.DataPath == null;
        DataPath = options.DataPath
            ?? Path.Combine(Path.GetTempPath(), "quillo-engine-" + Guid.NewGuid().ToString("N")[..12]);
        ResourcesPath = options.ResourcesPath ?? Path.Combine(AppContext.BaseDirectory, "Resources");
        Log = new Log(options.DataPath, options.LogToConsole);
        Routines = new RoutineScheduler(this);
        t_current = this;
        Scenes = new SceneState(this);
        // What only a closed scene drew goes off the graphics device once the scenes still open have drawn a few frames.
        Scenes.sceneUnloaded += _ =>
        {
            foreach (var module in _modules)
                if (module is Rendering.RenderModule render) render.SceneClosed();
        };
        Templates = new TemplateStore(this);
        Assets = new KeyedAssetStore(this);
        EntityLinks = new EntityLinkRegistry(this);
        Quillo.Ecs.ListenerErrors.Handler = ReportListenerFailure;
    }

    private static void ReportListenerFailure(Exception failure, object listener)
    {
        if (CurrentOrNull is { } engine) engine.Log.Exception(failure, listener);
        else Console.Error.WriteLine($"listener {listener.GetType().Name} failed: {failure}");
    }

    /// <summary>The engine the static facades use on the calling thread.</summary>
    public static Engine Current => t_inFrame ?? t_current ?? throw new InvalidOperationException("no engine is running");

    public static Engine? CurrentOrNull => t_inFrame ?? t_current;

    /// <summary>Makes this engine the one the static facades use on the calling thread.</summary>
    public void MakeCurrent()
    {
        t_current = this;
        if (t_inFrame is not null) t_inFrame = this;
    }

    public TimeState Time { get; } = new();

    /// <summary>This engine's shared random source (<see cref="Mathematics.SeededRandom.Shared"/> while it is current).</summary>
    public Mathematics.SeededRandom Random { get; } = new();

    /// <summary>
    /// The game running on this engine, kept here so that whatever the game holds for one run goes with its engine;
    /// the engine never looks inside it.
    /// </summary>
    public object? Game { get; set; }

    /// <summary>The calendar (UTC and local now); swap it to fake days.</summary>
    public IClock Clock { get; set; }

    public string DataPath { get; }

    public string ResourcesPath { get; }

    /// <summary>The log: console and (with a data folder) the log file in it.</summary>
    public Log Log { get; }

    /// <summary>The preferences file in the data folder, read on first use and saved on <see cref="Shutdown"/>.</summary>
    public PreferenceStore Prefs => _prefs ??= new PreferenceStore(DataPath, Log);

    /// <summary>Data files by path from the resources folder; object templates come from the template registry.</summary>
    public ResourceStore Resources => _resources ??= CreateResources();

    private ResourceStore CreateResources()
    {
        var store = new ResourceStore(ResourcesPath, Log);
        store.RegisterSource<SceneObject>(path => Templates.Get(path));
        return store;
    }

    public SceneState Scenes { get; }

    /// <summary>The builders of this engine's scenes, by name (<see cref="SceneRegistry"/> while it is current).</summary>
    internal BuilderTable<Scene> SceneBuilders { get; } = new();

    /// <summary>The builders of this engine's object templates, by key (<see cref="TemplateRegistry"/> while it is current).</summary>
    internal BuilderTable<SceneObject> TemplateBuilders { get; } = new();

    /// <summary>The loaders of this engine's keyed assets, by key (<see cref="Assets.AssetRegistry"/> while it is current).</summary>
    internal System.Collections.Concurrent.ConcurrentDictionary<string, Func<object>> AssetLoaders { get; } = new(StringComparer.Ordinal);

    public TemplateStore Templates { get; }

    public KeyedAssetStore Assets { get; }

    public EntityLinkRegistry EntityLinks { get; }

    internal RoutineScheduler Routines { get; }

    public IReadOnlyList<IEngineModule> Modules => _modules;

    /// <summary>True between the start and the end of <see cref="Tick"/>.</summary>
    public bool IsInFrame { get; private set; }

    public bool QuitRequested { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Exceptions from behaviours, routines and modules when they are not rethrown; the frame goes on.</summary>
    public event Action<Exception, EngineObject?>? ExceptionRaised;

    /// <summary>The engine's own warnings (a routine on a stopped behaviour, an unknown key).</summary>
    public event Action<string>? Warning;

    /// <summary>Raised by <see cref="Shutdown"/> once the game has quit: whatever holds this engine's folders lets go.</summary>
    public event Action? ShuttingDown;

    /// <summary>Adds a module; modules take their turns in the order they were added.</summary>
    public T AddModule<T>(T module) where T : IEngineModule
    {
        _modules.Add(module);
        return module;
    }

    public T? GetModule<T>() where T : class, IEngineModule
    {
        foreach (var module in _modules)
            if (module is T found) return found;
        return null;
    }

    // ----- the frame

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> real seconds.</summary>
    /// <summary>Where the last frame's time went on the calling thread.</summary>
    public FrameStages LastStages { get; private set; }

    /// <summary>Seconds since this program's process started (its runtime's start-up included).</summary>
    public static double SecondsSinceProgramStart() => (DateTime.UtcNow - ProcessStart.Utc).TotalSeconds;

    // When the process started: the system is asked once, as its answer comes in a new process record each time
    // (a kilobyte and more in the middle of a race, where the game notes when it got under way).
    private static class ProcessStart
    {
        public static readonly DateTime Utc = Read();

        private static DateTime Read()
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            return process.StartTime.ToUniversalTime();
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>
    /// Of the last frame: what took longest on the calling thread (a behaviour, a module, the routines, the scene
    /// or asset operations), how it was called, and for how long in milliseconds. A frame report names it when the
    /// frame ran long; a behaviour that runs many parts of its own tells which of them through <see cref="ITimedParts"/>.
    /// </summary>
    public (object? Part, string Call, double Milliseconds) LastSlowestPart =>
        (_slowestPart, _slowestCall, Ms(_slowestPartTicks));

    private static readonly string[] PhaseNames = ["Update", "LateUpdate", "FixedUpdate"];
    private object? _slowestPart;
    private string _slowestCall = "";
    private long _slowestPartTicks;

    private void NotePart(object part, string call, long start)
    {
        var ticks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
        if (ticks <= _slowestPartTicks) return;
        _slowestPartTicks = ticks;
        _slowestPart = part;
        _slowestCall = call;
    }

    public void Tick(float deltaSeconds)
    {
        if (_shutDown) throw new ObjectDisposedException(nameof(Engine));
        t_current = this;
        var outer = t_inFrame;
        t_inFrame = this;
        IsInFrame = true;
        try
        {
            _slowestPart = null;
            _slowestCall = "";
            _slowestPartTicks = 0;
            var begun = System.Diagnostics.Stopwatch.GetTimestamp();
            Time.BeginFrame(deltaSeconds);
            foreach (var module in _modules)
            {
                var before = System.Diagnostics.Stopwatch.GetTimestamp();
                Guard(module, static m => m.BeginFrame());
                NotePart(module, "BeginFrame", before);
            }
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            FlushStarts();
            var steps = Time.TakeFixedSteps();
            for (var step = 0; step < steps; step++) FixedStep();
            foreach (var module in _modules) Guard(module, static m => m.AfterFixedSteps());
            var fixedDone = System.Diagnostics.Stopwatch.GetTimestamp();

            FlushStarts();
            Walk(_update, BehaviourPhase.Update);
            var routines = System.Diagnostics.Stopwatch.GetTimestamp();
            Routines.RunFrame();
            NotePart(Routines, "RunFrame", routines);
            var delta = Time.deltaTime;
            var unscaled = Time.unscaledDeltaTime;
            foreach (var module in _modules)
            {
                var before = System.Diagnostics.Stopwatch.GetTimestamp();
                try { module.Animate(delta, unscaled); }
                catch (Exception e) { Report(e, null); }
                NotePart(module, "Animate", before);
            }
            Walk(_lateUpdate, BehaviourPhase.LateUpdate);
            var updateDone = System.Diagnostics.Stopwatch.GetTimestamp();
            var world = 0L;
            var others = 0L;
            foreach (var module in _modules)
            {
                var before = System.Diagnostics.Stopwatch.GetTimestamp();
                Guard(module, static m => m.Render());
                if (module is Rendering.RenderModule) world += System.Diagnostics.Stopwatch.GetTimestamp() - before;
                else if (module is not UI.UiModule) others += System.Diagnostics.Stopwatch.GetTimestamp() - before;
                NotePart(module, "Render", before);
            }
            var renderDone = System.Diagnostics.Stopwatch.GetTimestamp();
            var worldDone = updateDone + world;
            var part = System.Diagnostics.Stopwatch.GetTimestamp();
            Routines.RunEndOfFrame();
            NotePart(Routines, "RunEndOfFrame", part);
            part = System.Diagnostics.Stopwatch.GetTimestamp();
            RunDestroys();
            NotePart(_destroyQueue, "destroys", part);
            part = System.Diagnostics.Stopwatch.GetTimestamp();
            Scenes.RunOperations();
            NotePart(Scenes, "RunOperations", part);
            part = System.Diagnostics.Stopwatch.GetTimestamp();
            Assets.RunOperations();
            NotePart(Assets, "RunOperations", part);
            foreach (var module in _modules)
            {
                part = System.Diagnostics.Stopwatch.GetTimestamp();
                Guard(module, static m => m.EndFrame());
                NotePart(module, "EndFrame", part);
            }
            var end = System.Diagnostics.Stopwatch.GetTimestamp();
            LastStages = new FrameStages(Ms(fixedDone - start), Ms(updateDone - fixedDone), Ms(worldDone - updateDone),
                Ms(renderDone - worldDone - others), Ms(end - renderDone), steps, Ms(start - begun), Ms(others));
        }
        finally
        {
            Time.LeaveFixedStep();
            IsInFrame = false;
            t_inFrame = outer;
        }
    }

    private void FixedStep()
    {
        Time.EnterFixedStep();
        try
        {
            Walk(_fixedUpdate, BehaviourPhase.FixedUpdate);
            var step = Time.fixedDeltaTime;
            foreach (var module in _modules)
            {
                var before = System.Diagnostics.Stopwatch.GetTimestamp();
                try { module.FixedStep(step); }
                catch (Exception e) { Report(e, null); }
                NotePart(module, "FixedStep", before);
            }
            Routines.RunFixed();
        }
        finally
        {
            Time.LeaveFixedStep();
        }
    }

    private void Walk(PhaseList list, BehaviourPhase phase)
    {
        list.BeginWalk();
        try
        {
            var items = list.Items;
            for (var i = 0; i < list.Count; i++)
            {
                if (items != list.Items) items = list.Items; // grown by a behaviour added during the pass
                var behaviour = items[i];
                if (behaviour == null || !behaviour._started) continue;
                var before = System.Diagnostics.Stopwatch.GetTimestamp();
                try
                {
                    switch (phase)
                    {
                        case BehaviourPhase.Update: behaviour.InvokeUpdate(); break;
                        case BehaviourPhase.LateUpdate: behaviour.InvokeLateUpdate(); break;
                        default: behaviour.InvokeFixedUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    Report(e, behaviour);
                }
                NotePart(behaviour, PhaseNames[(int)phase], before);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private void FlushStarts()
    {
        // Behaviours enabled by a Start are started in the same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var behaviour = _startQueue[i];
            behaviour._startQueued = false;
            if (!behaviour._running || behaviour._started) continue;
            behaviour._started = true;
            var before = System.Diagnostics.Stopwatch.GetTimestamp();
            Guard(behaviour, static b => b.InvokeStart());
            NotePart(behaviour, "Start", before);
        }
        _startQueue.Clear();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaSeconds"/> each.</summary>
    public void Run(int frames, float deltaSeconds)
    {
        for (var i = 0; i < frames && !QuitRequested; i++) Tick(deltaSeconds);
    }

    // ----- behaviours

    internal void Register(Behaviour behaviour, int mask)
    {
        if ((mask & (1 << (int)BehaviourPhase.Update)) != 0) _update.Add(behaviour);
        if ((mask & (1 << (int)BehaviourPhase.LateUpdate)) != 0) _lateUpdate.Add(behaviour);
        if ((mask & (1 << (int)BehaviourPhase.FixedUpdate)) != 0) _fixedUpdate.Add(behaviour);
    }

    private readonly List<Behaviour> _foundBehaviours = new();

    /// <summary>How many of the behaviours under <paramref name="root"/> (switched off or not) update each frame.</summary>
    public static int CountUpdating(SceneObject root)
    {
        var engine = root._engine;
        root.GetComponentsInChildren(engine._foundBehaviours, includeInactive: true);
        var updating = 0;
        foreach (var behaviour in engine._foundBehaviours)
        {
            if (behaviour.PhaseMask != 0)
                updating++;
        }
        engine._foundBehaviours.Clear();
        return updating;
    }

    /// <summary>
    /// Room in the update lists for <paramref name="behaviours"/> more behaviours than run now: what a scene made
    /// switched off to show later (a pool's copies: their sparks and blasts count themselves down) then joins without a
    /// list growing in the middle of play.
    /// </summary>
    public static void MakeRoom(SceneObject inScene, int behaviours)
    {
        var engine = inScene._engine;
        engine._update.MakeRoom(behaviours);
        engine._lateUpdate.MakeRoom(behaviours);
        engine._fixedUpdate.MakeRoom(behaviours);
    }

    internal void Unregister(Behaviour behaviour)
    {
        _update.Remove(behaviour);
        _lateUpdate.Remove(behaviour);
        _fixedUpdate.Remove(behaviour);
    }

    internal void QueueStart(Behaviour behaviour) => _startQueue.Add(behaviour);

    /// <summary>Behaviours currently called each frame (those that override Update).</summary>
    public int UpdatingBehaviourCount
    {
        get
        {
            var count = 0;
            var items = _update.Items;
            for (var i = 0; i < _update.Count; i++)
                if (items[i] != null) count++;
            return count;
        }
    }

    // ----- routines on the engine's own runner

    /// <summary>Starts a routine that belongs to no behaviour: it survives scene loads and stops only when asked.</summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Routines.Start(routine, null);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    // ----- destroying

    internal void QueueDestroy(EngineObject target)
    {
        if (target._destroyed || target._destroyQueued) return;
        target._destroyQueued = true;
        _destroyQueue.Add(target);
    }

    internal void QueueDestroy(EngineObject target, float delaySeconds) =>
        _timedDestroys.Add((target, Time.FrameTime + delaySeconds));

    private void RunDestroys()
    {
        if (_timedDestroys.Count > 0)
        {
            var now = Time.FrameTime;
            for (var i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, due) = _timedDestroys[i];
                if (target._destroyed) _timedDestroys.RemoveAt(i);
                else if (now >= due)
                {
                    _timedDestroys.RemoveAt(i);
                    QueueDestroy(target);
                }
            }
        }
        // OnDestroy may destroy more; those go in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    internal void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case SceneObject o: DestroyObject(o); break;
            case Transform t:
                RaiseWarning($"a transform cannot be destroyed on its own; destroy \"{t.name}\" instead");
                t._destroyQueued = false;
                break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(SceneObject o)
    {
        if (o._destroyed) return;
        MarkDestroying(o);
        o.RefreshActive(); // OnDisable for everything that ran
        NotifyDestroyed(o);
        o.transform.DetachForDestroy();
        MarkDestroyed(o);
    }

    private static void MarkDestroying(SceneObject o)
    {
        o._destroying = true;
        foreach (var c in o._components) c._destroying = true;
        foreach (var child in o.transform._children) MarkDestroying(child.gameObject);
    }

    private void NotifyDestroyed(SceneObject o)
    {
        for (var i = 0; i < o._components.Count; i++) o._components[i].ComponentDestroyed();
        var children = o.transform._children;
        for (var i = 0; i < children.Count; i++) NotifyDestroyed(children[i].gameObject);
    }

    private static void MarkDestroyed(SceneObject o)
    {
        o._destroyed = true;
        foreach (var c in o._components) c._destroyed = true;
        foreach (var child in o.transform._children) MarkDestroyed(child.gameObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c._destroyed) return;
        c._destroying = true;
        if (c is Behaviour b) b.RefreshRunning();
        c.ComponentDestroyed();
        c._object?._components.Remove(c);
        c._destroyed = true;
    }

    // ----- application events

    /// <summary>Tells every running behaviour that the window gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (IsFocused == hasFocus) return;
        IsFocused = hasFocus;
        foreach (var b in RunningBehaviours()) Guard(b, hasFocus ? static x => x.InvokeFocus(true) : static x => x.InvokeFocus(false));
    }

    /// <summary>Tells every running behaviour that the game was paused (minimised) or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var b in RunningBehaviours()) Guard(b, paused ? static x => x.InvokePause(true) : static x => x.InvokePause(false));
    }

    public void RequestQuit() => QuitRequested = true;

    private List<Behaviour> RunningBehaviours()
    {
        var all = new List<Behaviour>();
        Scenes.FindAll(all, includeInactive: false);
        all.RemoveAll(static b => !b._running);
        return all;
    }

    /// <summary>
    /// Ends the game: OnApplicationQuit for every running behaviour, then every object is destroyed (OnDisable,
    /// OnDestroy), the modules shut down, and the preferences are saved.
    /// </summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        t_current = this;
        try
        {
            foreach (var b in RunningBehaviours()) Guard(b, static x => x.InvokeQuit());
            Routines.StopAll();
            Scenes.DestroyEverything();
            foreach (var module in _modules) Guard(module, static m => m.Shutdown());
            try { ShuttingDown?.Invoke(); }
            catch (Exception e) { Report(e, null); }
            _prefs?.Save();
            _shutDown = true;
            Log.Dispose();
        }
        finally
        {
            // Also when a behaviour's quit or destroy failed and the failure is thrown on: this engine was made current
            // for its shutdown only, and is not left current for what runs next on the thread.
            if (t_current == this) t_current = null;
        }
        if (_ownsDataPath) DeleteScratchFolder();
    }

    private void DeleteScratchFolder()
    {
        try
        {
            if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temporary clean-up.
        }
    }

    public void Dispose() => Shutdown();

    // ----- errors

    internal void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception e)
        {
            Report(e, target as EngineObject);
        }
    }

    internal void Report(Exception exception, EngineObject? context)
    {
        if (_rethrow) ExceptionDispatchInfo.Capture(exception).Throw();
        if (ExceptionRaised != null) ExceptionRaised(exception, context);
        else Log.Exception(exception, context);
    }

    internal void RaiseWarning(string message)
    {
        Log.Warning(message);
        Warning?.Invoke(message);
    }
}
