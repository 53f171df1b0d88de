using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Features.Effects;
using Quillo.Shared.Core.Pools;

namespace Quillo.Tests.Shared.Core;

public sealed class PoolTakeBackTests : GameTest
{
    private const int Copies = 4;

    private readonly Func<string, PoolReference?> _references = Pool.References;

    public PoolTakeBackTests()
    {
        // The particles run their bursts, as on screen.
        Engine.AddModule(new RenderModule(new NullRenderBackend(64, 64)));
        PoolEffectTemplates.Register();
        // A burst only seen, one that counts as seen but collides, and one whose show is not only seen.
        TemplateRegistry.Register("PoolTakeBack/SeenButSolid", static root =>
        {
            root.AddComponent<PooledEffectLifetime>().Setup(1f, onlySeen: true);
            root.AddComponent<BoxCollider>();
        });
        TemplateRegistry.Register("PoolTakeBack/Held", static root => root.AddComponent<PooledEffectLifetime>().Setup(1f));
        Pool.References = static id =>
            KeyedAssets.Exists("Pool/" + id) ? new PoolReference(KeyedAssets.LoadAsset<SceneObject>("Pool/" + id), new[] { "FollowParticles" })
            : KeyedAssets.Exists("PoolTakeBack/" + id) ? new PoolReference(KeyedAssets.LoadAsset<SceneObject>("PoolTakeBack/" + id), null)
            : null;
    }

    protected override void OnDispose() => Pool.References = _references;

    [Theory]
    [InlineData("ParticleVehicleGroundCollision")]
    [InlineData("ParticleVehicleCollision")]
    [InlineData("NitroBooster")]
    public void Knocks_faster_than_their_sparks_fade_show_on_the_copies_shown_longest_ago_making_nothing(string kind)
    {
        Pool.LoadUpTo(kind, Copies);
        var cluster = Pool.Instance.FindCluster(kind);
        Assert.True(cluster.TakesBackShown);
        // How long one knock's copy shows, alone.
        var alone = ShowLength(Pool.Spawn(kind, Vector3.Zero).Go, 0);

        // A knock every third frame, far more than the copies outlast (each is taken back after its burst is over but
        // long before it fades): warmed up by two rounds of the copies, then counted.
        var shown = new List<SceneObject>();
        long allocated = 0;
        for (var knock = 0; knock < 60; knock++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var sparks = Pool.Spawn(kind, new Vector3(knock, 0f, 0f));
            Frames(3);
            if (knock >= 2 * Copies)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            shown.Add(sparks.Go);

            Assert.True(sparks.Go.activeSelf);
            Assert.Equal(new Vector3(knock, 0f, 0f), sparks.Go.transform.position);
            // Taken back or new, its burst plays from the start.
            Assert.True(sparks.Go.GetComponent<ParticleSystem>()!.isEmitting, $"knock {knock}: the burst did not start again");
            if (knock >= Copies)
                Assert.Same(shown[knock - Copies], sparks.Go); // the one shown longest ago
        }
        Assert.Equal(Copies, cluster.Created);
        Assert.Equal(0, allocated);
        foreach (var element in cluster.Elements)
            Assert.True(element.Go.activeSelf);

        // The last copy taken back shows as long from its knock as a copy shown alone: burst and count-down restarted.
        Assert.InRange(ShowLength(shown[^1], 3), alone - 1, alone + 1);
    }

    // The frames until the copy goes, counting those it has shown already.
    private int ShowLength(SceneObject copy, int shownFor)
    {
        var frames = shownFor;
        while (copy.activeSelf && frames < 1000)
        {
            Frames(1);
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData("SeenButSolid")]
    [InlineData("Held")]
    public void Copies_that_collide_or_are_held_are_never_taken_back_while_showing(string kind)
    {
        Pool.LoadUpTo(kind, Copies);
        var cluster = Pool.Instance.FindCluster(kind);
        Assert.False(cluster.TakesBackShown);

        var shown = new List<SceneObject>();
        for (var i = 0; i < Copies + 2; i++)
            shown.Add(Pool.Spawn(kind, new Vector3(i, 0f, 0f)).Go);
        Frames(1);

        Assert.Equal(Copies + 2, cluster.Created);
        Assert.Equal(Copies + 2, shown.Distinct().Count());
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.True(shown[i].activeSelf);
            Assert.Equal(new Vector3(i, 0f, 0f), shown[i].transform.position);
        }
    }
}
