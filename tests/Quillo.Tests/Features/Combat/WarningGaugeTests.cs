/*
 * Tests the warning gauge for rockets homing on the player and the drop of an artillery shell.
 * Both build bare rocket entities with Flying, place them by hand and call a single system's
 * Execute, with no engine ticks between, so each result depends only on the positions and times
 * set here.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Combat.EnemyRockets;
namespace Quillo.Tests.Features.Combat;

public sealed class WarningGaugeTests : RocketRig
{
    /// <summary>
    /// A null target makes a rocket that is after nobody; position is then all that ties it to the
    /// player.
    /// </summary>
    private GameEntity Flying(Transform? target, Vector3 at)
    {
        var rocket = Contexts.game.CreateEntity();
        rocket.AddRocket(target, 0, 0f, 0f, 10, 0f, 0f, 0f, null, new List<GameEntity>());
        var go = new SceneObject("Shot");
        go.transform.position = at;
        rocket.AddGameObj(go, go.transform);
        return rocket;
    }

    [Fact]
    public void The_gauge_follows_the_nearest_rocket_at_the_player_and_drops_when_rockets_are_gone()
    {
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        var target = player.gameObj.goTransform!;
        var gauge = new EnemyRocketDistanceToPlayerSystem(Contexts);
        var far = Flying(target, target.position + new Vector3(0f, 0f, 60f));
        var near = Flying(target, target.position + new Vector3(0f, 0f, 40f));
        // Much the closest rocket, but it has no target. Were it counted, the gauge would not read
        // zero below.
        Flying(null, target.position + new Vector3(0f, 0f, 1f));
        gauge.Execute();
        Assert.Equal(0f, Contexts.game.enemyRocketDistanceToPlayer.distance, 3);

        far.gameObj.goTransform!.position = target.position + new Vector3(0f, 0f, 30f);
        near.gameObj.goTransform!.position = target.position + new Vector3(0f, 0f, 25f);
        gauge.Execute();
        // The nearest rocket decides: at 25 units the gauge reads 1 - 25/40 = 0.375, and at 40 it
        // read zero.
        Assert.Equal(0.375f, Contexts.game.enemyRocketDistanceToPlayer.distance, 3);

        foreach (var rocket in Rockets())
            rocket.Destroy();
        gauge.Execute();
        Assert.Equal(0f, Contexts.game.enemyRocketDistanceToPlayer.distance);
    }

    [Fact]
    public void A_shell_drops_onto_its_mark_from_high_in_front_of_the_camera()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        Contexts.game.CreateEntity().AddCamera(camera, 0.3f, 0f, 0f, 0f, 0f);
        var mark = new Vector3(5f, 0f, 30f);
        var shell = Flying(null, Vector3.Zero);
        shell.AddArtilleryRocket(mark, false);
        shell.AddLifeTime(0.5f, 6f);
        var drop = new ArtilleryRocketSystem(Contexts);

        drop.Execute();
        Assert.False(shell.artilleryRocket.fall);

        // Moving the shell's time on to 0.7 is what lets the next Execute start the fall.
        shell.lifeTime.time = 0.7f;
        drop.Execute();
        Assert.True(shell.artilleryRocket.fall);
        var t = shell.gameObj.goTransform!;
        Assert.Equal(40f, (t.position - mark).Length(), 2);
        // The shell starts 40 units from its mark at 65 degrees above the horizontal, about 36.25
        // units up.
        Assert.Equal(40f * MathF.Sin(65f * MathF.PI / 180f), t.position.Y - mark.Y, 2);
        // A dot product above 0.999 means the nose points at the mark to within about 2.6 degrees.
        Assert.True(Vector3.Dot(t.forward, Vector3.Normalize(mark - t.position)) > 0.999f);
    }
}
