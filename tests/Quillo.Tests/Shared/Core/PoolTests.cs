using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Logging;

namespace Quillo.Tests.Shared.Core;

public sealed class PoolTests : GameTest
{
    public sealed class Trail : Behaviour { }

    private static readonly string Folder = MakeResources();

    private readonly Func<string, PoolReference?> _references = Pool.References;
    private readonly Func<int?> _chosenCar = PoolPreloader.ChosenCar;

    public PoolTests() : base(Folder)
    {
        TemplateRegistry.Register("PoolTest/Rocket1", static o => o.AddComponent<Trail>());
        TemplateRegistry.Register("PoolTest/BoomMissile", static _ => { });
        Pool.References = static id => KeyedAssets.Exists("PoolTest/" + id)
            ? new PoolReference(KeyedAssets.LoadAsset<SceneObject>("PoolTest/" + id), new[] { "Trail", "Missing" })
            : null;
        PoolPreloader.ChosenCar = static () => 7;
    }

    // The pool's lookups are process-wide: later tests get the game's own back.
    protected override void OnDispose()
    {
        Pool.References = _references;
        PoolPreloader.ChosenCar = _chosenCar;
    }

    private static string MakeResources()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillo-pool-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Json"));
        File.WriteAllText(Path.Combine(folder, "Json", "PoolPreloadDatabase.json"),
            """{ "Rocket1": 3, "Wings": 2, "BoomMissile": 0 }""");
        File.WriteAllText(Path.Combine(folder, "Json", "PoolPreloadDatabaseFromCarId7.json"), """{ "BoomMissile": 2 }""");
        File.WriteAllText(Path.Combine(folder, "Json", "PoolPreloadDatabasePerCar.json"), """{ "Rocket1": 2, "BoomMissile": 1 }""");
        return folder;
    }

    [Fact]
    public void A_preloaded_pool_hands_out_and_takes_back_without_making_copies()
    {
        PoolPreloader.PreloadPool();
        var rockets = Pool.Instance.FindCluster("Rocket1");
        Assert.Equal(3, rockets.Count);
        Assert.Equal(2, Pool.Instance.FindCluster("BoomMissile").Count);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "\"Wings\" is not a pool element"));

        var taken = new List<PoolElement>();
        for (var round = 0; round < 50; round++)
        {
            for (var i = 0; i < 3; i++) taken.Add(Pool.Spawn(ETypePoolElement.Rocket1, new System.Numerics.Vector3(i, 0, 0)));
            Frames(1);
            foreach (var element in taken) element.Go.SetActive(false); // handing back is switching off
            taken.Clear();
            Frames(1);
        }
        Assert.Equal(3, rockets.Created);

        var first = Pool.Spawn(ETypePoolElement.Rocket1);
        var second = Pool.Spawn(ETypePoolElement.Rocket1);
        Assert.NotSame(first.Go, second.Go);
        Assert.IsType<Trail>(first.Components![0]);
        Assert.Null(first.Components[1]);
        Assert.StartsWith("[PoolObject] Rocket1", first.Go.name);
        first.Go.SetActive(false);
        Assert.Same(first.Go, Pool.Spawn(ETypePoolElement.Rocket1).Go);
    }

    [Theory]
    // Without cars the per-car list is not read; with them it tops each kind up to its share times the cars, on top of
    // what the base list (3 rockets) and the car's own list (2 blasts) made, never below it.
    [InlineData(0, 3, 2)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 4, 2)]
    [InlineData(6, 12, 6)]
    public void A_race_that_names_its_cars_gets_each_cars_share_on_top_of_the_lists(int cars, int rockets, int blasts)
    {
        PoolPreloader.PreloadPool(cars);
        Assert.Equal(rockets, Pool.Instance.FindCluster("Rocket1").Count);
        Assert.Equal(blasts, Pool.Instance.FindCluster("BoomMissile").Count);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "\"Wings\" is not a pool element"));
        Assert.Equal(0, Sink.Count(LogLevel.Error, "not found"));
    }

    [Fact]
    public void Load_adds_copies_even_when_free_ones_exist_and_unknown_kinds_fail_cleanly()
    {
        Pool.Load(ETypePoolElement.Rocket1, 2);
        Pool.Load(ETypePoolElement.Rocket1, 3);
        Pool.Load(ETypePoolElement.Rocket1, 0);
        Pool.Load(ETypePoolElement.Rocket1, -1);
        Assert.Equal(5, Pool.Instance.FindCluster("Rocket1").Count);

        var error = Assert.Throws<PoolException>(() => Pool.Spawn(ETypePoolElement.Harpoon));
        Assert.Equal("Cluster creation error. The reference object \"Harpoon\" is null!", error.Message);
        Assert.DoesNotContain("Harpoon", Pool.Instance.Clusters.Keys);

        var empty = Pool.Spawn(ETypePoolElement.Empty);
        Assert.Null(empty.Components);
        Assert.Equal(new[] { ("Rocket1", "5"), ("Empty", "1") }, Pool.Instance.GetPoolData());
    }

    [Theory]
    [InlineData(PoolTypes.eTypePool.Rocket_volcano, ETypePoolElement.Empty)]
    [InlineData(PoolTypes.eTypePool.Nitro_Booster, ETypePoolElement.NitroBooster)]
    [InlineData(PoolTypes.eTypePool.None, ETypePoolElement.Empty)]
    [InlineData(PoolTypes.eTypePool.boom_missile_dcr, ETypePoolElement.BoomMissile)]
    [InlineData(PoolTypes.eTypePool.car_b_1_ultimate_trail, ETypePoolElement.CarB1UltimateTrail)]
    [InlineData(PoolTypes.eTypePool.LightningSuperNitro, ETypePoolElement.SuperNitroLightning)]
    [InlineData(PoolTypes.eTypePool.Jet_contrail, ETypePoolElement.JetContrail)]
    [InlineData((PoolTypes.eTypePool)84, ETypePoolElement.Empty)]
    public void Old_kinds_map_to_new_ones(PoolTypes.eTypePool old, ETypePoolElement kind) =>
        Assert.Equal(kind, old.ToNewType());
}
