using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;

namespace Quillo.Shared.Core.Pools;

/// <summary>
/// The current scene's pool of reusable objects, in clusters by identifier (the member names of
/// <see cref="ETypePoolElement"/>). It goes with its scene; the first use in the next scene makes a new one.
/// </summary>
public sealed class Pool : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Pool? Instance;
        public Func<string, PoolReference?> References = FromDatabase;
    }

    public const string ObjectName = "Pool";

    private readonly Dictionary<string, PoolCluster> _clusters = new(StringComparer.Ordinal);

    // What the copies made so far draw, every one of them: the drawing lists keep room for all of them shown at once.
    private (int Renderers, int Particles, int Trails) _drawn;

    /// <summary>
    /// Where clusters get their reference objects; by default the pool database's asset key, loaded from the keyed
    /// assets, with "Empty" an empty object.
    /// </summary>
    public static Func<string, PoolReference?> References
    {
        get => Held.References;
        set => Held.References = value;
    }

    public static Pool Instance
    {
        get
        {
            if (!IsAlive(Held.Instance))
                Held.Instance = new SceneObject(ObjectName).AddComponent<Pool>();
            return Held.Instance;
        }
    }

    public IReadOnlyDictionary<string, PoolCluster> Clusters => _clusters;

    public static PoolElement Spawn(ETypePoolElement kind) => Instance.FindCluster(Name(kind)).GetElement();

    public static PoolElement Spawn(string identifier) => Instance.FindCluster(identifier).GetElement();

    public static PoolElement Spawn(ETypePoolElement kind, Vector3 position) =>
        Instance.FindCluster(Name(kind)).GetElement(position);

    public static PoolElement Spawn(string identifier, Vector3 position) =>
        Instance.FindCluster(identifier).GetElement(position);

    /// <summary>Makes <paramref name="count"/> more copies, whether or not free ones exist.</summary>
    public static void Load(ETypePoolElement kind, int count)
    {
        if (count < 1)
            return;
        Instance.FindCluster(Name(kind)).LoadElements(count);
    }

    /// <summary>
    /// Makes copies of <paramref name="identifier"/> until the pool holds at least <paramref name="count"/> of them,
    /// free or taken: what a scene will show later is made while it loads.
    /// </summary>
    public static void LoadUpTo(string identifier, int count)
    {
        var cluster = Instance.FindCluster(identifier);
        if (cluster.Count < count)
            cluster.LoadElements(count - cluster.Count);
    }

    public PoolCluster FindCluster(string identifier) =>
        _clusters.TryGetValue(identifier, out var cluster) ? cluster : CreateCluster(identifier);

    public PoolCluster CreateCluster(string identifier)
    {
        var reference = identifier == "Empty" ? EmptyReference() : References(identifier);
        if (reference?.Prefab == null)
            throw new PoolException("Cluster creation error. The reference object \"" + identifier + "\" is null!");
        var cluster = new PoolCluster(identifier, reference, transform);
        _clusters.Add(identifier, cluster);
        return cluster;
    }

    /// <summary>
    /// Counts what a new copy draws and keeps room in the drawing lists for every copy shown at once: a busy race's
    /// rockets, blasts and glows on screen together grew those lists in the frame they outnumbered every earlier moment.
    /// So for the behaviours that update each frame, and for the physics lists the copies' colliders and bodies join.
    /// </summary>
    internal void MadeCopy(SceneObject copy)
    {
        var (renderers, particles, trails) = Quillo.Engine.Rendering.RenderModule.CountRenderers(copy);
        _drawn = (_drawn.Renderers + renderers, _drawn.Particles + particles, _drawn.Trails + trails);
        Quillo.Engine.Rendering.RenderModule.MakeRoom(copy, _drawn.Renderers, _drawn.Particles, _drawn.Trails);
        _updating += Quillo.Engine.Engine.CountUpdating(copy);
        Quillo.Engine.Engine.MakeRoom(copy, _updating);
        var (colliders, triggers, rigidbodies) = Quillo.Engine.Physics.PhysicsModule.CountBodies(copy);
        var (allColliders, allTriggers, allRigidbodies) = _physical;
        _physical = (allColliders + colliders, allTriggers + triggers, allRigidbodies + rigidbodies);
        Quillo.Engine.Physics.PhysicsModule.MakeRoom(copy, _physical.Colliders, _physical.Triggers,
            _physical.Rigidbodies);
    }

    // The colliders (of them triggers) and rigid bodies of all the copies made so far, were every copy shown at once.
    private (int Colliders, int Triggers, int Rigidbodies) _physical;

    // How many behaviours of all the copies made so far update each frame, were every copy shown at once.
    private int _updating;

    public List<(string Identifier, string Count)> GetPoolData()
    {
        var data = new List<(string, string)>(_clusters.Count);
        foreach (var (identifier, cluster) in _clusters)
            data.Add((identifier, cluster.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return data;
    }

    private static readonly string[] s_names = Enum.GetNames<ETypePoolElement>();

    private static string Name(ETypePoolElement kind)
    {
        var index = (int)kind;
        return index >= 0 && index < s_names.Length ? s_names[index] : kind.ToString();
    }

    private PoolReference EmptyReference()
    {
        var empty = new SceneObject("Empty");
        empty.transform.SetParent(transform, false);
        empty.SetActive(false);
        return new PoolReference(empty, null);
    }

    internal static PoolReference? FromDatabase(string identifier) => FromDatabase(Quillo.Game.QuilloGame.Current, identifier);

    /// <summary>The reference object the pool database of <paramref name="game"/> keys by <paramref name="identifier"/>.</summary>
    internal static PoolReference? FromDatabase(Quillo.Game.QuilloGame game, string identifier)
    {
        if (!SCRPoolDataBaseConfig.Of(game)._poolObjects.TryGetValue(identifier, out var item))
        {
            Debug.LogError("Object with ey \"" + identifier + "\" not found!");
            return null;
        }
        return new PoolReference(KeyedAssets.LoadAsset<SceneObject>(item.Guid), item.Components);
    }
}
