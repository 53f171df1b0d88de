using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Logging;

namespace Quillo.Tests.Shared.Core;

public sealed class OlderPoolTests : GameTest
{
    [Fact]
    public void A_stored_template_grows_to_its_count_and_is_never_handed_out()
    {
        var host = new SceneObject("Pools");
        host.SetActive(false);
        var pool = host.AddComponent<PoolTypes>();
        var shelf = new SceneObject("_Bullet");
        var template = new SceneObject("Bullet");
        template.transform.SetParent(shelf.transform, false);
        template.SetActive(false);
        pool.poolList.Add(new SavePoolSerializedObject { Name = "Bullet", objs = { new PoolObjects { Go = template } } });
        host.SetActive(true);
        Frames(1);

        Assert.Equal(20, pool.objects["Bullet"].Count); // the table's count for bullets
        var handed = new HashSet<SceneObject>();
        for (var i = 0; i < 19; i++)
            handed.Add(PoolTypes.Element(System.Numerics.Vector3.Zero, PoolTypes.eTypePool.Bullet)!.Go!);
        Assert.Equal(19, handed.Count);
        Assert.DoesNotContain(template, handed);
        Assert.Equal(20, pool.objects["Bullet"].Count);
        PoolTypes.Element(System.Numerics.Vector3.Zero, "Bullet");
        Assert.Equal(21, pool.objects["Bullet"].Count);
    }

    [Fact]
    public void The_plain_pool_starts_at_the_first_object_and_needs_a_parent_first()
    {
        var pool = new SceneObject("Plain").AddComponent<PoolBase>();
        var source = new SceneObject("Barrel");
        pool.Add(source, 2);
        Assert.Equal(1, Sink.Count(LogLevel.Info, "Create Pool before adding objects to it."));
        Assert.Empty(pool.objects);

        pool.CreatePool(pool.gameObject);
        pool.Add(source, 2);
        var first = pool.allObjectsWithName("Barrel")![0];
        Assert.Same(first, pool.GetObject("Barrel"));
        pool.spawnAtPoint("Barrel", System.Numerics.Vector3.One);
        pool.spawnAtPoint("Barrel", System.Numerics.Vector3.One);
        pool.spawnAtPoint("Barrel", System.Numerics.Vector3.One);
        Assert.Equal(3, pool.allObjectsWithName("Barrel")!.Count);
        pool.Stop();
        Assert.False(first.activeSelf);
    }

    [Fact]
    public void Storing_the_plain_pool_twice_files_each_list_once_and_reads_back_the_same_lists()
    {
        var pool = new SceneObject("Plain").AddComponent<PoolBase>();
        pool.CreatePool(pool.gameObject);
        pool.Add(new SceneObject("Barrel"), 2);
        pool.Add(new SceneObject("Crate"), 1);
        var barrels = pool.allObjectsWithName("Barrel");

        pool.CopyToSerializedList();
        pool.CopyToSerializedList();
        Assert.Equal(2, pool.poolList.Count);
        Assert.Single(pool.poolList, entry => entry.Name == "Barrel");

        pool.ReadFromSerializedList();
        Assert.Same(barrels, pool.allObjectsWithName("Barrel"));
        Assert.Equal(2, pool.objects["Barrel"].Count);
        Assert.Single(pool.objects["Crate"]);
    }
}
