using System.Collections;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Quillo.Engine.Physics;

/// <summary>
/// Room the physics library otherwise makes in the middle of a race, as contacts first come: its stock of contact
/// and island records, its lists of the step's contacts, each body's lists of what it touches, the records of its
/// sweeps of fast bodies (rockets) and the game thread's lists of its searches. Made when the world
/// and each body are made, so that a first hit or a first scrape along a wall allocates nothing. The library has no
/// setting for it: its own fields are reached by name, and a field it does not have leaves that room unmade. Room
/// changes no result: the records are the library's own, made as it makes them, and no list's order depends on it.
/// </summary>
internal static class ContactRoom
{
    /// <summary>Contact records made ready: well over what a race's cars, walls and pick-ups touch at once.</summary>
    public const int Contacts = 64;

    /// <summary>Island records made ready: a few groups of cars in contact at once.</summary>
    public const int Islands = 16;

    /// <summary>What one moving body (a car) can touch at once; a piece of the fixed world, fewer.</summary>
    public const int PerMovingBody = 32, PerFixedBody = 16;

    /// <summary>
    /// Room in the stocks for records given back: an island comes back with every body switched off (the objects a
    /// level hides far from the player) and with every meeting of two cars, a contact record with every parting.
    /// </summary>
    public const int StockRoom = 1024;

    /// <summary>Moving bodies in contact with one another, an island: the cars of a pile-up.</summary>
    public const int PerIsland = 8;

    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    private static readonly FieldInfo? ArbiterStock = typeof(World).GetField("arbiterPool", Own);
    private static readonly FieldInfo? IslandStock = typeof(World).GetField("islandPool", Own);
    private static readonly FieldInfo? Arbiters = typeof(World).GetField("arbiters", Own);
    private static readonly string[] StepLists =
        ["sortedContacts", "dispatchArbiters", "retiredArbiters", "handleToIsland", "islandRanges", "inactivateIslands",
         "deferredArbiters", "brokenArbiters",
         // and those of the sweeps that keep fast bodies (rockets) from passing through what they hit
         "ccdBodies", "ccdBodySet", "ccdShapes", "ccdQueries", "ccdContacts", "ccdPairs"];
    private static readonly FieldInfo? MovedProxies = typeof(DynamicTree).GetField("movedProxies", Own);
    private static readonly FieldInfo? BodyContacts = typeof(RigidBody).GetField("InternalContacts", Own);
    private static readonly FieldInfo? BodyConnections = typeof(RigidBody).GetField("InternalConnections", Own);
    private static readonly FieldInfo? IslandBodies = typeof(Island).GetField("InternalBodies", Own);
    private static readonly FieldInfo? BodyIsland = typeof(RigidBody).GetField("InternalIsland", Own);
    private static readonly FieldInfo? FreeNodes = typeof(DynamicTree).GetField("freeNodes", Own);

    /// <summary>Places of the broad phase's tree given back at once (objects switched off as the player passes).</summary>
    public const int FreeTreeNodes = 256;

    /// <summary>
    /// Shapes swept in one step: each rocket in the air, and each shape of a car a rocket is hitting. The library
    /// keeps one sweep record per shape, made the first time that many shapes are swept at once.
    /// </summary>
    public const int SweptShapes = 32;

    /// <summary>
    /// What one swept shape may run into in a step, each a hit of its record's list: a rocket skimming the road's
    /// triangles meets a few dozen of them.
    /// </summary>
    public const int HitsPerSweep = 64;

    /// <summary>
    /// Bodies the library visits to tell whether an island parts in two, when two of its bodies stop touching: the
    /// cars, pick-ups and a wreck's pieces of a pile-up.
    /// </summary>
    public const int IslandSearch = 64;

    private static readonly FieldInfo? SweepRecords = typeof(World).GetField("ccdQueries", Own);
    private static readonly Type? SweepRecord = typeof(World).GetNestedType("CcdQuery", BindingFlags.NonPublic);
    private static readonly FieldInfo? SweepHits = SweepRecord?.GetField("Hits", Own);
    // The island search's lists are the library's own, one set per thread, made when the first island parts; so is
    // the broad phase tree's stack of places still to look at, made by the first query.
    private static readonly Type? IslandSearcher = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper");
    private static readonly string[] IslandSearchLists =
        ["LeftSearchQueue", "RightSearchQueue", "VisitedBodiesLeft", "VisitedBodiesRight"];
    private static readonly PropertyInfo? TreeSearchStack = typeof(DynamicTree).GetProperty("QueryStack", BindingFlags.Static | BindingFlags.NonPublic);

    public static void Reserve(World world)
    {
        if (ArbiterStock?.GetValue(world) is Stack<Arbiter> arbiters)
        {
            arbiters.EnsureCapacity(StockRoom);
            while (arbiters.Count < Contacts)
                arbiters.Push(new Arbiter());
        }
        if (IslandStock?.GetValue(world) is Stack<Island> islands)
            while (islands.Count < Islands)
            {
                var island = new Island();
                EnsureCapacity(IslandBodies?.GetValue(island), PerIsland);
                islands.Push(island);
            }
        foreach (var name in StepLists)
            EnsureCapacity(typeof(World).GetField(name, Own)?.GetValue(world), Contacts);
        EnsureCapacity(MovedProxies?.GetValue(world.DynamicTree), Contacts);
        EnsureCapacity(FreeNodes?.GetValue(world.DynamicTree), FreeTreeNodes);
        // The contacts by pair, in shards of their own: the pairs of a race fall unevenly among them.
        if (Arbiters?.GetValue(world) is { } sharded
            && sharded.GetType().GetField("dictionaries", Own)?.GetValue(sharded) is Array shards)
            foreach (var shard in shards)
                EnsureCapacity(shard, Contacts / 2);
        ReserveSweeps(world);
        ReserveThreadLists();
    }

    // The library takes its sweep records in turn, the first for the first shape swept: records made ready are
    // used as it would use its own, and a shape finds its list of hits long enough.
    private static void ReserveSweeps(World world)
    {
        if (SweepRecord == null || SweepHits == null || SweepRecords?.GetValue(world) is not IList records)
            return;
        EnsureCapacity(records, SweptShapes);
        while (records.Count < SweptShapes)
        {
            var record = Activator.CreateInstance(SweepRecord, Own, null, [world], null);
            EnsureCapacity(SweepHits.GetValue(record), HitsPerSweep);
            records.Add(record);
        }
    }

    // Made on the thread that makes the world, the one that steps it: each is made as the library would make it.
    private static void ReserveThreadLists()
    {
        TreeSearchStack?.GetValue(null);
        if (IslandSearcher == null)
            return;
        foreach (var name in IslandSearchLists)
            EnsureCapacity(IslandSearcher.GetProperty(name, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null), IslandSearch);
    }

    /// <summary>The room of a body just made; it took an island record of the stock, which is topped up again.</summary>
    public static void Reserve(RigidBody body, bool moving)
    {
        TopUpIslands(body.World);
        var room = moving ? PerMovingBody : PerFixedBody;
        EnsureCapacity(BodyContacts?.GetValue(body), room);
        if (!moving)
            return;
        EnsureCapacity(BodyConnections?.GetValue(body), room);
        // The island it starts in: the cars that meet merge into the largest of theirs.
        if (BodyIsland?.GetValue(body) is { } island)
            EnsureCapacity(IslandBodies?.GetValue(island), PerIsland);
    }

    /// <summary>
    /// A piece of the fixed world made of many shapes, the road's mesh of triangles: every car, pick-up and plank on
    /// it touches a few of its triangles at once, each a contact of its own.
    /// </summary>
    public const int PerFixedMesh = 128;

    /// <summary>The room of a fixed body whose shapes were just added: a mesh's, as its triangles say.</summary>
    public static void ReserveFixed(RigidBody body)
    {
        if (body.Shapes.Count > PerFixedBody)
            EnsureCapacity(BodyContacts?.GetValue(body), PerFixedMesh);
    }

    // Each body takes an island record as it is made: the stock is kept full through a level's load, for the islands
    // split off as cars part in the race.
    private static void TopUpIslands(World world)
    {
        if (IslandStock?.GetValue(world) is not Stack<Island> islands)
            return;
        islands.EnsureCapacity(StockRoom);
        while (islands.Count < Islands)
        {
            var island = new Island();
            EnsureCapacity(IslandBodies?.GetValue(island), PerIsland);
            islands.Push(island);
        }
    }

    private static void EnsureCapacity(object? collection, int capacity)
    {
        if (collection is IList list && collection.GetType().GetProperty("Capacity") is { } property)
        {
            if ((int)property.GetValue(list)! < capacity) property.SetValue(list, capacity);
            return;
        }
        collection?.GetType().GetMethod("EnsureCapacity", Own, [typeof(int)])?.Invoke(collection, [capacity]);
    }
}
