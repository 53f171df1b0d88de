/*
 * Checks how damage volumes turn contact with a car into damage requests. Box cars are moved by
 * hand into trigger traps, while a real car is driven into a solid block. Engine frames then let
 * the physics report the contact, and TakeDamage collects the requests and removes them from the
 * contexts. Because it empties them, each call sees just what was sent since the call before, and
 * the tests lean on that to separate phases.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Features.Hazards;
using Quillo.Shared.Platform;

namespace Quillo.Tests.Features.Hazards;

public sealed class DamageVolumeTests : HazardTest
{
    /// <summary>
    /// The trap is 8 m long and centred on z = 50, so it spans z 46 to 54; a 4 m car at z = 20 ends
    /// at 22, well clear.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 0.5f, 50f);
    private static readonly Vector3 Outside = new(0f, 0.5f, 20f);

    private DamageTrigger Trap(int damage, bool onEnter, string tag = "Untagged")
    {
        var trap = Volume<DamageTrigger>(new Vector3(0f, 0.5f, 50f), new Vector3(8f, 3f, 8f), tag);
        trap.contexts = Contexts;
        trap.damage = damage;
        trap.onlyOnEnter = onEnter;
        return trap;
    }

    [Fact]
    public void An_entry_trap_hurts_a_car_once_per_entry_and_the_thorns_sound_for_the_player_only()
    {
        Trap(40, onEnter: true, tag: DamageTrigger.ThornTag);
        var (player, playerEntity) = BoxCar(Outside, player: true, name: "Player");
        var (enemy, enemyEntity) = BoxCar(Outside + new Vector3(10f, 0f, 0f), player: false, name: "Enemy");

        player.position = Inside;
        enemy.position = Inside + new Vector3(2f, 0f, 0f);
        Frames(10);
        var first = TakeDamage();
        Assert.Equal(2, first.Count);
        Assert.All(first, d => Assert.Equal(ETypeDamage.Trap, d.Type));
        Assert.All(first, d => Assert.Null(d.Caster));
        Assert.Equal(40f, Sum(first, playerEntity));
        Assert.Equal(40f, Sum(first, enemyEntity));
        var sounds = Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetEntities(new List<SoundEntity>());
        Assert.Single(sounds);
        Assert.Equal(Audio.Action.Thorn, sounds[0].audioManager.audioAction);

        // The enemy stays inside throughout, so a second hit on it would show that staying counts
        // as entering.
        player.position = Outside;
        Frames(5);
        player.position = Inside;
        Frames(5);
        var again = TakeDamage();
        Assert.Single(again);
        Assert.Equal(40f, Sum(again, playerEntity));
    }

    [Theory]
    [InlineData(30, 60f)]
    [InlineData(30, 20f)]
    [InlineData(100, 60f)]
    public void A_steady_trap_deals_its_rate_per_second_whatever_the_frame_rate(int rate, float fps)
    {
        var trap = Trap(rate, onEnter: false);
        var (body, car) = BoxCar(Outside);
        body.position = Inside;
        // Entry and its first damage are drained here, leaving exactly one second to measure: 20
        // frames of 1/20 s at rate 30 must sum to 30, as must 60 frames of 1/60 s.
        Frames(3);
        TakeDamage();

        var frames = (int)fps;
        for (var i = 0; i < frames; i++)
            Engine.Tick(1f / fps);

        Assert.Equal(rate, Sum(TakeDamage(), car), 1);
        Assert.Single(trap.EntitiesOnTrigger);
    }

    [Fact]
    public void A_car_that_dies_inside_a_steady_trap_is_let_go_and_hurt_no_more()
    {
        var trap = Trap(100, onEnter: false);
        var (body, car) = BoxCar(Outside);
        body.position = Inside;
        Frames(3);
        Assert.NotEmpty(TakeDamage());

        car.isDead = true;
        Frames(3);

        Assert.Empty(trap.EntitiesOnTrigger);
        Assert.Empty(TakeDamage());
    }

    [Fact]
    public void A_solid_damage_block_hurts_what_drives_into_it_once()
    {
        var block = new Quillo.Engine.SceneObject("Block") { isStatic = true };
        block.transform.position = new Vector3(0f, 1f, 30f);
        block.AddComponent<Quillo.Engine.Physics.BoxCollider>().size = new Vector3(10f, 2f, 2f);
        var trap = block.AddComponent<DamageCollisionTrigger>();
        trap.contexts = Contexts;
        trap.damage = 25;
        trap.onlyOnEnter = true;
        var (car, entity) = RealCar(new Vector3(0f, 0.6f, 10f));
        // From z = 10 at 20 m/s the block's near face at z = 29 is about a second away, well
        // within the 100 frames.
        car.Rigid!.velocity = new Vector3(0f, 0f, 20f);

        Frames(100);

        var hits = TakeDamage();
        Assert.Single(hits);
        Assert.Equal(25f, Sum(hits, entity));
    }
}
