using Quillo.Engine.Input.Actions;

namespace Quillo.Engine.Input;

/// <summary>
/// Input as an engine module: at the start of every frame it polls the backend, updates the device state and the
/// current input source, runs pending rebinding, then updates the actions of every map it holds.
/// </summary>
public sealed class InputModule : IEngineModule
{
    private readonly Func<double> _clock;
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputActionMap> _mapBuffer = new();
    private readonly List<RebindingOperation> _rebindings = new();
    private readonly List<RebindingOperation> _rebindingBuffer = new();

    /// <summary>
    /// <paramref name="clock"/> gives real time in seconds (hold durations run on it); by default a stopwatch
    /// started with the module.
    /// </summary>
    public InputModule(IInputBackend backend, Func<double>? clock = null)
    {
        Backend = backend;
        _clock = clock ?? StopwatchClock.Start();
        Current = this;
    }

    /// <summary>The module made last on this thread and not shut down; what the <see cref="Input"/> facade reads.</summary>
    public static InputModule? Current
    {
        get => t_current;
        private set => t_current = value;
    }

    // One a thread, as the engine's current pointer is: a game on another thread never hears this one's.
    [ThreadStatic] private static InputModule? t_current;

    /// <summary>The running engine's input module, else the one made last.</summary>
    public static InputModule? Find() => Engine.CurrentOrNull?.GetModule<InputModule>() ?? Current;

    /// <summary>Adds an input module over <paramref name="backend"/> to an engine; holds run on the engine's real time.</summary>
    public static InputModule Install(Engine engine, IInputBackend backend) =>
        engine.AddModule(new InputModule(backend, () => engine.Time.realtimeSinceStartup));

    public IInputBackend Backend { get; }

    public InputState State { get; } = new();

    public InputSourceTracker Source { get; } = new();

    /// <summary>Lets this module update the asset's maps (a map also joins when it is enabled).</summary>
    public void AddActions(InputActionAsset asset)
    {
        if (_shutDown) return;
        asset.Owner = this;
        for (var i = 0; i < asset.actionMaps.Count; i++) AddActions(asset.actionMaps[i]);
    }

    public void AddActions(InputActionMap map)
    {
        if (_shutDown) return;
        map.Owner = this;
        Track(map);
    }

    public void RemoveActions(InputActionMap map)
    {
        map.Disable();
        _maps.Remove(map);
        if (map.Owner == this) map.Owner = null;
    }

    public void BeginFrame() => Update(_clock());

    /// <summary>Runs one frame at real time <paramref name="time"/> seconds.</summary>
    public void Update(double time)
    {
        State.Update(Backend.Poll(), time);
        Source.Update(State);

        if (_rebindings.Count > 0)
        {
            _rebindingBuffer.Clear();
            _rebindingBuffer.AddRange(_rebindings);
            for (var i = 0; i < _rebindingBuffer.Count; i++)
                if (_rebindingBuffer[i].Update(State)) _rebindings.Remove(_rebindingBuffer[i]);
        }

        // Handlers may enable, disable or add maps while the actions run; walk a copy.
        _mapBuffer.Clear();
        _mapBuffer.AddRange(_maps);
        for (var i = 0; i < _mapBuffer.Count; i++) _mapBuffer[i].Update(State, time);
    }

    /// <summary>
    /// Stops feeding the maps: each lets go of this module and of whatever it held, so a map enabled again under
    /// another engine follows that engine's input (or none), never the last keys this one saw.
    /// </summary>
    public void Shutdown()
    {
        for (var i = 0; i < _rebindings.Count; i++) _rebindings[i].Cancel();
        _rebindings.Clear();
        _shutDown = true;
        for (var i = 0; i < _maps.Count; i++) _maps[i].LetGo(this);
        _maps.Clear();
        if (Current == this) Current = null;
    }

    private bool _shutDown;

    internal void Track(InputActionMap map)
    {
        if (!_shutDown && !_maps.Contains(map)) _maps.Add(map);
    }

    internal void AddRebinding(RebindingOperation operation)
    {
        if (!_rebindings.Contains(operation)) _rebindings.Add(operation);
    }

    internal void RemoveRebinding(RebindingOperation operation) => _rebindings.Remove(operation);
}
