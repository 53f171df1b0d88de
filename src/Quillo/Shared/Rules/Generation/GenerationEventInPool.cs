using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Scenes;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Rules.Generation;

/// <summary>
/// Takes a random pooled element out at its object when it is enabled, disabled, touched or hit. Requests go through
/// <see cref="GenerateDelegate"/>, the gate that the open race's controller keeps in its scene so that nothing spawns
/// during a scene load or after the finish; <see cref="Generate"/> spawns at once.
/// </summary>
public class GenerationEventInPool : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public SeededRandom? Random;
    }

    /// <summary>The open race's gate for requests; while no scene keeps one, requests are dropped.</summary>
    public static Action<GenerationEventInPool>? GenerateDelegate => SceneManager.FindOwned<PoolSpawnGate>()?.Request;

    public PoolTypes.eTypePool TypeOnPool;
    public PoolTypes.eTypePool[] AdditivePoolObjs = Array.Empty<PoolTypes.eTypePool>();
    public bool StartFromManager;
    public bool OnEnables;
    public bool OnCollision;
    public bool OnTriggers;
    public bool OnDissables;
    public bool syncRotation;

    private readonly List<PoolTypes.eTypePool> _poolTypes = new();
    private SceneObject? _lastSpawned;
    private bool _blockGeneration = true;
    private int _countFrame;

    /// <summary>The source drawn from: the running thread's shared one unless one is given (null gives it back).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static SeededRandom Random { get => Held.Random ?? SeededRandom.Shared; set => Held.Random = value; }

    public SceneObject? LastSpawned => _lastSpawned;

    public bool IsBlocked => _blockGeneration;

    protected override void Awake()
    {
        _poolTypes.Clear();
        _poolTypes.Add(TypeOnPool);
        _poolTypes.AddRange(AdditivePoolObjs);
    }

    protected override void OnEnable()
    {
        // A fresh activation waits a frame or so, so that pooled copies being set up do not spawn on the way.
        _blockGeneration = true;
        if (OnEnables && !StartFromManager)
            GenerRequest();
    }

    protected override void Update()
    {
        if (!_blockGeneration)
            return;
        if (_countFrame > 2)
            _blockGeneration = false;
        _countFrame++;
    }

    protected override void OnTriggerEnter(Collider other) => OnEvent(OnTriggers);

    protected override void OnCollisionEnter(Collision collision) => OnEvent(OnCollision);

    protected override void OnDisable() => OnEvent(OnDissables);

    public virtual void GenerRequest() => GenerateDelegate?.Invoke(this);

    public void Generate()
    {
        if (_poolTypes.Count == 0)
            Awake();
        var kind = _poolTypes[Random.Range(0, _poolTypes.Count)].ToNewType();
        var element = Pool.Spawn(kind, transform.position);
        if (!IsAlive(element.Go))
            return;
        _lastSpawned = element.Go;
        if (syncRotation)
            element.Go.transform.rotation = transform.rotation;
    }

    private void OnEvent(bool enabled)
    {
        if (enabled && !StartFromManager && !_blockGeneration)
            GenerRequest();
    }
}

/// <summary>A race scene's gate for pooled spawns: its controller makes it when the race starts and the scene keeps it.</summary>
public sealed class PoolSpawnGate
{
    public PoolSpawnGate(Action<GenerationEventInPool> request) => Request = request;

    public Action<GenerationEventInPool> Request { get; }
}
