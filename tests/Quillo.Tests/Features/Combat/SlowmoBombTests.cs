/*
 * Fires the slow-motion bomb from one car at another and checks both halves of its life: the
 * rocket entity that leaves the caster, and the field that stays on the car it hits. The
 * constructor sets the two cars 40 units apart, runs some steps and aims the caster; the tests
 * then call Use and step the same array of systems. The array has no system that flies rockets, so
 * a test that needs a hit has to move the bomb itself.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Utility;
using Quillo.Features.Combat.Ultimates.Bombs;

namespace Quillo.Tests.Features.Combat;

public sealed class SlowmoBombTests : WeaponsRig
{
    private const string Template = "Ultimate_BombSlowmo";

    private readonly ISystem[] _systems;
    private readonly GameEntity _caster;
    private readonly GameEntity _target;

    public SlowmoBombTests()
    {
        _systems = new ISystem[] { new BombSlowmoInitializationSystem(Contexts, Loader), new GoFollowSystem(Contexts) };
        _caster = Car(Vector3.Zero, player: true, name: "Caster");
        _target = Car(new Vector3(0f, 0f, 40f), name: "Target");
        Steps(20, _systems);
        Aim(_caster, _target);
    }

    private List<GameEntity> All(IMatcher<GameEntity> matcher) =>
        Contexts.game.GetGroup(matcher).GetEntities(new List<GameEntity>());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bomb_leaves_as_a_rocket_at_the_target_that_never_hits_its_own_car(bool sway)
    {
        _caster.AddRocketDamageMultiplier(1.5f, 10f);
        // The mask has only the bit of layer 11 set, and the bomb must carry the same mask as its
        // ignoreLayer.
        _caster.AddRocketLauncher(1, 1 << 11, null, 0f, null);
        if (sway)
            _caster.AddLaunchSinusoidMovement(10f, 5f);
        _caster.vehicle.controller!.Rigid!.velocity = new Vector3(0f, 0f, 10f);

        Use(_caster, Template);
        Step(_systems);

        var bomb = Assert.Single(All(GameMatcher.Rocket));
        Assert.Equal(37, bomb.rocket.damage);
        Assert.Equal(1 << 11, bomb.rocket.ignoreLayer);
        Assert.Equal([_caster], bomb.rocket.ignoreEntities);
        Assert.Same(_target.gameObj.goTransform, bomb.rocket.target);
        // The car's own forward speed is added to the bomb's 45: with 10 that makes 55. The range
        // from 53 to 55.5 leaves room for the car to lose some speed during the step.
        Assert.InRange(bomb.rocket.speed, 45f + 8f, 45f + 10.5f);
        Assert.Same(_caster, bomb.damageCaster.Caster);
        Assert.Equal(sway, bomb.hasRocketCustomMove);
        Assert.Same(bomb, Quillo.Engine.Entities.EntityLinkRegistry.FindEntity(bomb.gameObj.go));
        Assert.Same(_caster, Assert.Single(All(GameMatcher.RocketLauncher))); // the pattern's scratch entity is gone
        Assert.Single(All(GameMatcher.CameraShake));
        Assert.Equal(0, Errors(""));
    }

    [Fact]
    public void The_field_on_the_hit_car_hurts_and_slows_each_car_coming_in_once_and_lets_them_all_go_when_it_ends()
    {
        // Four units beside the target: close enough for the field to reach it, though the bomb is
        // put on the other car.
        var beside = Car(new Vector3(4f, 0f, 40f), name: "Beside");
        Steps(5, _systems);
        Use(_caster, Template);
        Step(_systems);
        var bomb = Assert.Single(All(GameMatcher.Rocket));
        // The rocket systems fly it; here it is put on the target.
        bomb.gameObj.goTransform!.position = _target.Position() + new Vector3(0f, 0.6f, 0f);
        Steps(3, _systems);

        var hit = Assert.Single(All(GameMatcher.RocketTriggerCollision)).rocketTriggerCollision;
        Assert.Same(bomb, hit.Rocket);
        Assert.Equal((4f, 1f, 1.2f), (_caster.ramDamageMultiplier.time, _caster.ramDamageMultiplier.coof, _caster.ramDamageMultiplier.staticDamage));
        Steps(20, _systems);
        // Twenty steps inside the field cost 150 once, leaving 850; damage dealt on each step
        // would leave less.
        Assert.Equal(1000f - 150f, _target.health.value);
        Assert.Equal(1000f - 150f, beside.health.value);
        Assert.Equal(0.4f, _target.carSlowmo.persentSlowMo);
        Assert.True(beside.hasCarSlowmo);
        Assert.False(_caster.hasCarSlowmo);

        // Moved far outside while the field is still running, to show that leaving lifts the
        // slowdown without waiting for the end.
        beside.vehicle.controller!.Rigid!.position = new Vector3(60f, 0.6f, 40f);
        Steps(3, _systems);
        Assert.False(beside.hasCarSlowmo);

        var field = Pool.Instance.FindCluster("BoomSlowmo");
        // Long enough to outlast the field. The health is checked again afterwards because its end
        // must not hurt a second time.
        Steps(200, _systems);
        Assert.False(_target.hasCarSlowmo);
        Assert.Equal(1000f - 150f, _target.health.value);
        Assert.Equal(1, field.Created);
        Assert.Empty(All(GameMatcher.ObjectFollow));
    }
}
