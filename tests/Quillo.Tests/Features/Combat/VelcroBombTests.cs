/*
 * Follows the velcro bomb from the car's mount through flight, sticking and growth to its blast or
 * removal. The constructor gives the player's car a launcher and the BombVelcro ultimate; Release
 * then lets the mounted bomb appear, aims if there is a target, uses the ultimate and runs one
 * step so the bomb leaves. Tests continue from that frame with the same five systems, and read the
 * result from explosion entities, the owner's components and the pool counts.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Bombs;

namespace Quillo.Tests.Features.Combat;

public sealed class VelcroBombTests : WeaponsRig
{
    private const string Template = "Ultimate_BombVelcro";

    private readonly ISystem[] _systems;
    private readonly GameEntity _owner;
    private readonly BombVelcroLauncherController _launcher;

    public VelcroBombTests()
    {
        _systems = new ISystem[]
        {
            new BombVelcroShowSystem(Contexts), new BombVelcroInitializationSystem(Contexts),
            new BombVelcroScalingSystem(Contexts), new BombVelcroImpulseSystem(Contexts),
            new BombVelcroDetonationSystem(Contexts),
        };
        _owner = Car(Vector3.Zero, player: true, name: "Player");
        _launcher = UltimateMounts.AttachVelcroLauncher(_owner.gameObj.go!);
        _owner.AddUltimate(ETypeUltimate.BombVelcro, 0);
    }

    /// <summary>
    /// Null while the launcher holds no bomb, so callers must step the systems with a full rage
    /// meter first.
    /// </summary>
    private VelcroBombController? Mounted => _launcher.BombVelcro?.Go.GetComponent<VelcroBombController>();

    /// <summary>
    /// Every explosion entity in the context, whoever caused it, so an empty list proves that
    /// nothing at all went off.
    /// </summary>
    private List<GameEntity> Blasts() =>
        Contexts.game.GetGroup(GameMatcher.RadiusExplosion).GetEntities(new List<GameEntity>());

    private VelcroBombController Release(GameEntity? target)
    {
        // The cars settle on their wheels first, or the bomb leaves with their bounce.
        Steps(50, _systems);
        Assert.True(_launcher.IsBombReady, "a full meter shows a bomb on the mount");
        // Kept before the use, since the bomb is detached from the mount on release and a later
        // bomb may take its place there.
        var bomb = Mounted!;
        Assert.Same(_launcher.BombStartPlace, bomb.transform.parent);
        // With no target, Aim is not called at all and the owner gets no current target.
        if (target != null)
            Aim(_owner, target);
        Use(_owner, Template);
        Step(_systems);
        Assert.False(_launcher.IsBombReady);
        Assert.Null(bomb.transform.parent);
        return bomb;
    }

    [Fact]
    public void A_bomb_thrown_at_a_car_ahead_sticks_to_it_grows_and_blows_five_seconds_after_its_release()
    {
        var target = Car(new Vector3(0f, 0f, 30f), name: "Target");
        var bomb = Release(target);
        // Release has already run one step of the flight, so the clock starts one frame in.
        var time = Frame;
        // Minus one means not stuck yet. If the bomb never sticks, this value falls outside the
        // range checked below and fails the test.
        var stuckAt = -1f;
        while (_owner.hasBombVelcro && time < 8f)
        {
            Step(_systems);
            time += Frame;
            if (stuckAt < 0f && bomb.IsCollied)
                stuckAt = time;
        }

        Assert.InRange(stuckAt, 0.3f, 3f);
        // Five seconds count from the release, not from the moment of sticking.
        Assert.InRange(time, 5f - 0.05f, 5f + 0.1f);
        var blast = Assert.Single(Blasts()).radiusExplosion;
        Assert.Equal((10f, 300f), (blast.radius, blast.startDamage));
        Assert.Same(_owner, blast.caster);
        Assert.True(Vector3.Distance(blast.startPosition, target.Position()) < 3f, "it went off on the car it stuck to");
        Step(_systems);
        Assert.False(_owner.hasBombVelcroObject);
        Assert.False(bomb.gameObject.activeSelf);
        Assert.Empty(Contexts.game.GetGroup(GameMatcher.BombVelcroScaling).GetEntities(new List<GameEntity>()));
        // One boom made and still out. After 60 more frames, 1.2 seconds, it is back in the pool:
        // made 1, active 0.
        Assert.Equal((1, 1), Pooled("VelcroBombBoom"));
        Steps(60, _systems);
        Assert.Equal((1, 0), Pooled("VelcroBombBoom"));
        Assert.Equal((1, 0), Pooled("VelcroBomb"));
    }

    [Theory]
    [InlineData("target dies")]
    [InlineData("pressed again")]
    public void The_bomb_goes_off_at_once_when_its_target_dies_or_its_driver_sets_it_off(string why)
    {
        // At 200 units the bomb is still in flight after the ten frames below, a fifth of a
        // second, so the blast must come from the event and not from contact.
        var target = Car(new Vector3(0f, 0f, 200f), name: "Target");
        var bomb = Release(target);
        Steps(10, _systems);
        Assert.Empty(Blasts());
        var at = bomb.transform.position;

        if (why == "target dies")
            target.isDead = true;
        else
            _owner.isBombVelcroDetonation = true;
        Step(_systems);

        var blast = Assert.Single(Blasts()).radiusExplosion;
        Assert.True(Vector3.Distance(at, blast.startPosition) < 3f, "where the bomb was, far from its target");
        Assert.False(_owner.hasBombVelcro || _owner.isBombVelcroDetonation);
    }

    [Fact]
    public void Without_a_target_the_bomb_flies_straight_ahead_and_never_sticks_to_its_own_car()
    {
        var bomb = Release(null);
        Steps(60, _systems);

        Assert.False(bomb.IsCollied);
        Assert.True(bomb.transform.position.Z > 10f);
        Assert.InRange(bomb.transform.position.X, -0.5f, 0.5f);
        // A scale of one shows that a bomb which has not stuck does not grow.
        Assert.Equal(Vector3.One, bomb.transform.localScale);
    }

    [Fact]
    public void A_press_with_no_bomb_out_does_not_swallow_the_next_one()
    {
        _owner.isBombVelcroDetonation = true;
        Step(_systems);
        // The press must be used up even with nothing to detonate. Left set, it would be waiting
        // for the bomb released next.
        Assert.False(_owner.isBombVelcroDetonation);

        Release(Car(new Vector3(0f, 0f, 200f), name: "Target"));
        _owner.isBombVelcroDetonation = true;
        Step(_systems);

        Assert.Single(Blasts());
    }

    [Fact]
    public void A_new_use_while_a_bomb_is_out_makes_the_old_one_vanish_unexploded_and_throws_the_mounted_one()
    {
        var first = Release(Car(new Vector3(0f, 0f, 200f), name: "Target"));
        // The first use emptied the meter; filling it again puts a second bomb on the mount while
        // the first is still flying.
        _owner.ReplaceRage(1f);
        Steps(2, _systems);
        var second = Mounted!;
        Assert.NotSame(first, second);

        Use(_owner, Template);
        Step(_systems);

        Assert.False(first.gameObject.activeSelf);
        Assert.Empty(Blasts());
        // The owner tracks one bomb at a time, and it must now be the second.
        Assert.Same(second.gameObject, _owner.bombVelcroObject.graphicObject);
        Assert.Null(second.transform.parent);
    }
}
