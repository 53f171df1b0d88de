/*
 * Spawns the thrown ball, the spike and the puddle through the global Pool and checks that the
 * first component handed back is of the working type. The templates are registered first, then
 * Pool.References is pointed at the config database, because Spawn resolves its ids through that
 * static. The finally block puts the old resolver back even when an assertion in Spawn throws.
 */
using System.Numerics;
using Quillo.Features.Hazards;
using Quillo.Shared.Core.Pools;
using Quillo.Engine.Physics;

namespace Quillo.Tests.Features.Hazards;

public sealed class PoolTemplateTests : HazardTest
{
    [Fact]
    public void The_pool_hands_out_the_ball_the_spike_and_the_puddle_with_their_working_parts()
    {
        HazardTemplates.Register();
        var at = new Vector3(3f, 1f, 4f);
        // Straight from the game's pool database, whatever another test left the pool reading.
        var database = Quillo.Shared.Config.SCRPoolDataBaseConfig.Instance;
        var previous = Pool.References;
        // An id the database does not know gives null instead of a reference.
        Pool.References = id => database.GetObject(id) is { } entry ? new PoolReference(entry.Prefab, entry.Types) : null;
        try
        {
            Spawn(at);
        }
        finally
        {
            Pool.References = previous;
        }
    }

    private static void Spawn(Vector3 at)
    {

        var ball = Pool.Spawn(ETypePoolElement.BallThrow, at);
        var spike = Pool.Spawn(ETypePoolElement.PlayerSpike, at);
        var puddle = Pool.Spawn(ETypePoolElement.InfernoPuddle, at);

        Assert.IsType<Rigidbody>(ball.Components![0]);
        Assert.IsType<SpikeController>(spike.Components![0]);
        Assert.IsType<InfernoPuddle>(puddle.Components![0]);
        Assert.Equal(at, spike.Go.transform.position);
        Assert.True(spike.Go.GetComponent<SphereCollider>()!.isTrigger);
    }
}
