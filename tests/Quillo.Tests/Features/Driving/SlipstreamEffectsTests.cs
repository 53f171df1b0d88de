/*
 * Checks the effects spawned when the player's car drives in another car's slipstream: a wake on
 * the car ahead and a glow on the player's own. The constructor swaps the pool's static lookup for
 * one that serves two bare particle templates, and Dispose puts the old one back. The test moves
 * the cars by hand and runs the two systems in turn, then counts the effect entities and those
 * still tied to a car. An effect let go stays an entity but loses its follow transform, which is
 * why the two counts differ.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class SlipstreamEffectsTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the lookup that was in
    /// place before the swap.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public SlipstreamEffectsTests()
    {
        _rig.FlatGround();
        var wake = Template("wake");
        var glow = Template("glow");
        Pool.References = id => id switch
        {
            "FollowingEffect" => new PoolReference(wake, new[] { "ParticleSystem" }),
            "NitroFollowBooster" => new PoolReference(glow, new[] { "ParticleSystem" }),
            _ => null,
        };
    }

    public void Dispose()
    {
        // The lookup is static and outlives this instance; left in place, it would go on serving
        // these templates to later tests.
        Pool.References = _references;
        _rig.Dispose();
    }

    private static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        template.AddComponent<ParticleSystem>();
        // The template is inactive, so the later check that the spawned effects are active shows
        // they were switched on when put to use.
        template.SetActive(false);
        return template;
    }

    private (VehicleController Car, GameEntity Entity) Car(Vector3 position, bool player)
    {
        var car = VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"), position, Quaternion.Identity, player);
        var entity = _contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddVehicle(car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        return (car, entity);
    }

    private List<GameEntity> Effects() =>
        _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.FollowGraph, GameMatcher.ObjectFollow, GameMatcher.GameObj, GameMatcher.Particle))
            .GetEntities(new List<GameEntity>());

    /// <summary>
    /// Effects cut loose have a null follow transform, so this leaves only those still riding on a
    /// car.
    /// </summary>
    private static List<GameEntity> Attached(List<GameEntity> effects) => effects.FindAll(e => e.objectFollow.transform != null);

    [Fact]
    public void The_slipstream_puts_a_wake_on_the_followed_car_and_a_glow_on_the_follower_and_lets_them_go_when_it_changes_or_ends()
    {
        // With no rotation the cars face +Z: the first rival is 20 m straight ahead, the second 40
        // m to the side and level with the player.
        var (me, player) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        var (first, _) = Car(new Vector3(0f, 0.6f, 20f), player: false);
        var (second, _) = Car(new Vector3(40f, 0.6f, 0f), player: false);
        var following = new FollowingCarSystem(_contexts);
        var graphics = new FollowGraphicsNitroSystem(_contexts);
        // The following system goes first, so the graphics system works from this frame's choice
        // of car and not the last one's.
        void Frame()
        {
            following.Execute();
            graphics.Execute();
        }

        Frame();
        var attached = Attached(Effects());
        Assert.Equal(2, attached.Count);
        Assert.Contains(attached, e => e.objectFollow.transform == first.transform && e.gameObj.go!.name.Contains("FollowingEffect"));
        Assert.Contains(attached, e => e.objectFollow.transform == me.transform && e.gameObj.go!.name.Contains("NitroFollowBooster"));
        Assert.All(attached, e => Assert.True(e.gameObj.go!.activeSelf));
        Assert.All(attached, e => Assert.Same(e.gameObj.go!.GetComponent<ParticleSystem>(), e.particle.particle));
        Assert.Equal(first.transform.position, attached.Find(e => e.objectFollow.transform == first.transform)!.gameObj.go!.transform.position);

        // Still following the same car: nothing new.
        Frame();
        Assert.Equal(2, Effects().Count);

        // Another car is now the one ahead: the old pair is cut loose, a new pair follows the new car.
        first.Rigid!.position = new Vector3(-60f, 0.6f, 0f);
        // The test never steps the physics, so the body and the transform are both moved by hand
        // to keep them in agreement.
        first.transform.position = new Vector3(-60f, 0.6f, 0f);
        second.Rigid!.position = new Vector3(0f, 0.6f, 25f);
        second.transform.position = new Vector3(0f, 0.6f, 25f);
        Frame();
        // Two effects cut loose plus two new ones make four.
        Assert.Equal(4, Effects().Count);
        attached = Attached(Effects());
        Assert.Equal(2, attached.Count);
        Assert.Contains(attached, e => e.objectFollow.transform == second.transform);

        // Nobody ahead: every slipstream effect is let go and none is spawned.
        second.Rigid!.position = new Vector3(0f, 0.6f, -25f);
        second.transform.position = new Vector3(0f, 0.6f, -25f);
        Frame();
        Assert.False(player.hasFollowing);
        // Still four: the last pair is let go like the first, and a new spawn would have raised
        // the count.
        Assert.Equal(4, Effects().Count);
        Assert.Empty(Attached(Effects()));
    }
}
