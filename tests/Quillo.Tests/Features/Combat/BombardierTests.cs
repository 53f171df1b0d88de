/*
 * Checks the direction and speed of a bombardier's throw by calling EnemyThrow directly on a bare
 * rigidbody, so no throw timing is involved.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.EnemyRockets;
namespace Quillo.Tests.Features.Combat;

public sealed class BombardierTests : RocketRig
{
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(-10f, -1f)]
    public void A_bombardier_throws_to_the_other_side_when_the_player_is_ahead(float playerAhead, float side)
    {
        // The player's world position is the same in both cases; only CarPosition differs. At 110
        // against 100 the mine goes towards positive X, at 90 towards negative X.
        var player = Car("Player", new Vector3(0f, 0f, 20f), isPlayer: true);
        player.AddCarPosition(100f + playerAhead, 0, 0);
        var bombardier = Car("Bombardier", Vector3.Zero);
        bombardier.vehicle.controller!.Rigid!.isKinematic = true;
        bombardier.AddCarPosition(100f, 0, 0);
        bombardier.AddEnemyThrower(30f, 10f);
        var mine = new SceneObject("Mine");
        var body = mine.AddComponent<Rigidbody>();

        new EnemyBombardierSystem(Contexts).EnemyThrow(bombardier, mine);

        Assert.Equal(side, MathF.Sign(body.velocity.X));
        Assert.True(body.velocity.Y > 0f);
        Assert.Equal(10f, body.velocity.Length(), 1);
    }
}
