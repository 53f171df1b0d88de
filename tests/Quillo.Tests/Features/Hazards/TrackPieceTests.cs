/*
 * Exercises the pieces a car meets along the track: a swinging hazard, a contact trigger, a moving
 * gate, a slow patch and a pick-up, plus two pure functions for hit sounds and headings. The
 * contact tests build a volume near the origin, move car bodies into it and out to a parking spot,
 * and run a few frames after each move so that the physics reports the contact. The outcome is
 * then read from damage, components, request entities or the object's own state.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Features.Hazards;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Platform;

namespace Quillo.Tests.Features.Hazards;

public sealed class TrackPieceTests : HazardTest
{
    /// <summary>
    /// Forty metres behind the origin, far outside the volumes, which reach 3 m from it at most;
    /// moving a body here ends its contact.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0.5f, -40f);

    [Fact]
    public void A_swinging_hazard_hits_a_car_once_per_swing_and_again_on_the_next()
    {
        var hammer = Volume<DamageAnimationCollider>(new Vector3(0f, 0.5f, 0f), new Vector3(4f, 3f, 4f));
        hammer.contexts = Contexts;
        hammer.damage = 70;
        var animator = hammer.gameObject.AddComponent<Animator>();
        var swing = new AnimatorController("Swing");
        // The state's length of 1 s is how long a swing lasts.
        swing.AddState("Swing", null, 1f);
        animator.runtimeAnimatorController = swing;
        var (body, car) = BoxCar(Away);
        Frames(2);

        hammer.Active = true;
        // The car enters twice within one swing, so the sum below must be 70 and not 140.
        for (var pass = 0; pass < 2; pass++)
        {
            body.position = new Vector3(0f, 0.5f, 0f);
            Frames(3);
            body.position = Away;
            Frames(3);
        }
        Assert.Equal(70f, Sum(TakeDamage(), car));
        // Together with the 12 frames above this outlasts the swing, which switches Active off
        // without the test's help.
        Frames(50);
        Assert.False(hammer.Active);
        body.position = new Vector3(0f, 0.5f, 0f);
        Frames(3);
        Assert.Empty(TakeDamage());
        body.position = Away;
        Frames(3);

        // Setting Active again starts a new swing, in which the car hit before can be hit once
        // more.
        hammer.Active = true;
        body.position = new Vector3(0f, 0.5f, 0f);
        Frames(3);
        Assert.Equal(70f, Sum(TakeDamage(), car));
    }

    [Fact]
    public void A_contact_fired_trigger_goes_off_once_whoever_touches_it()
    {
        var trigger = Volume<GameTriggerController>(Vector3.Zero, new Vector3(6f, 3f, 6f));
        var fired = 0;
        trigger.Setup(() => fired++, byCollider: true);
        var (first, _) = BoxCar(Away, name: "First");
        var (second, _) = BoxCar(Away + new Vector3(5f, 0f, 0f), player: false, name: "Second");

        first.position = new Vector3(0f, 0.5f, 0f);
        Frames(3);
        // The second car is no player and comes in while the first is still inside; neither fact
        // may raise the count.
        second.position = new Vector3(1f, 0.5f, 1f);
        Frames(3);

        Assert.Equal(1, fired);
    }

    /// <summary>
    /// A time of 0 puts the piece in place at once; 0.5 lets it travel there.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_moving_piece_takes_its_pose_when_the_player_comes_near(float time)
    {
        var piece = new SceneObject("Gate");
        var host = new SceneObject("GateTrigger");
        host.transform.position = new Vector3(0f, 0f, 50f);
        var mover = host.AddComponent<MoveRotateTriggerController>();
        mover.contexts = Contexts;
        // The trigger stands at z = 50. A car at z = 0 leaves the piece alone, one at z = 35 sets
        // it off.
        mover.Setup(piece.transform, new Vector3(3f, 4f, 50f), new Vector3(0f, 90f, 0f), time, -20f);
        var activator = new ActivatorSystem(Contexts);
        var (body, _) = BoxCar(new Vector3(0f, 0.5f, 0f));
        Frames(2);
        activator.Execute();
        Assert.Equal(Vector3.Zero, piece.transform.position);

        body.position = new Vector3(0f, 0.5f, 35f);
        Frames(2);
        activator.Execute();
        if (time > 0f)
        {
            // Two frames into a timed move the piece must still be on its way; the next 30 frames
            // finish it.
            Assert.NotEqual(mover.needMove, piece.transform.position);
            Frames(30);
        }

        Assert.True(Vector3.Distance(mover.needMove, piece.transform.position) < 1e-4f);
        // A quarter turn about Y takes forward Z to X. Comparing directions avoids the two
        // quaternions, q and −q, that mean the same rotation.
        var turned = Vector3.Transform(Vector3.UnitZ, piece.transform.rotation);
        Assert.True(Vector3.Distance(Vector3.UnitX, turned) < 1e-4f);
    }

    [Fact]
    public void A_slow_patch_takes_hold_of_enemies_but_spares_the_player_unless_set_to()
    {
        var patch = Volume<TRGSlowmo>(Vector3.Zero, new Vector3(6f, 3f, 6f));
        var (player, playerEntity) = BoxCar(Away, name: "Player");
        var (enemy, enemyEntity) = BoxCar(Away + new Vector3(5f, 0f, 0f), player: false, name: "Enemy");

        player.position = new Vector3(-1f, 0.5f, 0f);
        enemy.position = new Vector3(1f, 0.5f, 0f);
        Frames(3);
        Assert.False(playerEntity.hasSlowmo);
        Assert.Equal(5f, enemyEntity.slowmo.scale);

        enemy.position = Away;
        Frames(3);
        Assert.False(enemyEntity.hasSlowmo);

        patch._playerUse = true;
        // The player was already inside when the flag changed, so it leaves and comes in again to
        // make a new contact.
        player.position = Away;
        Frames(3);
        player.position = new Vector3(-1f, 0.5f, 0f);
        Frames(3);
        Assert.True(playerEntity.hasSlowmo);
    }

    [Fact]
    public void Only_the_player_collects_a_pick_up_which_vanishes_after_its_delay()
    {
        var item = Volume<TRGCollectObject>(Vector3.Zero, new Vector3(4f, 3f, 4f));
        item.contexts = Contexts;
        item.timeToDisable = 0.3f;
        // The group counts request entities, so the enemy's visit must leave it at zero.
        var requests = Contexts.game.GetGroup(GameMatcher.CollectItemRequest);
        var (enemy, _) = BoxCar(Away + new Vector3(5f, 0f, 0f), player: false, name: "Enemy");
        var (player, _) = BoxCar(Away, name: "Player");

        enemy.position = new Vector3(0f, 0.5f, 0f);
        Frames(3);
        Assert.Equal(0, requests.count);
        player.position = new Vector3(0f, 0.5f, 0f);
        Frames(3);
        Assert.Equal(1, requests.GetSingleEntity()!.collectItemRequest.countCollect);
        Assert.True(item.gameObject.activeSelf);
        // The item is still there three frames after the contact; these 20 frames carry it past
        // its 0.3 s delay.
        Frames(20);
        Assert.False(item.gameObject.activeSelf);
    }

    /// <summary>
    /// Two tags share the car sound, and an untagged object gives null, which means no sound.
    /// </summary>
    [Theory]
    [InlineData("RockHit", Audio.Action.RockHitSound)]
    [InlineData("MetalHit", Audio.Action.MetalHitSound)]
    [InlineData("CarHit", Audio.Action.CarHitSound)]
    [InlineData("Enemy", Audio.Action.CarHitSound)]
    [InlineData("Thorn", Audio.Action.Thorn)]
    [InlineData("Untagged", null)]
    public void A_knock_sounds_by_what_was_hit(string tag, Audio.Action? sound) =>
        Assert.Equal(sound, CONSoundHitCollision.Sound(tag));

    /// <summary>
    /// The cases close in on a limit between 19 and 21 degrees, to either side, measured from the
    /// track's heading and not from the world's axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, true)]
    [InlineData(0f, 25f, false)]
    [InlineData(10f, -19f, true)]
    [InlineData(10f, -21f, false)]
    public void The_nitro_lesson_straightens_only_a_car_well_off_the_track(float trackYaw, float carYaw, bool same)
    {
        var track = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, trackYaw * MathF.PI / 180f));
        // The car's yaw is added to the track's. The 0.3 upward tilts the vector: if height
        // counted, 15 degrees of yaw would measure about 22 and the first case would fail.
        var car = Vector3.Transform(track, Quaternion.CreateFromAxisAngle(Vector3.UnitY, carYaw * MathF.PI / 180f)) + new Vector3(0f, 0.3f, 0f);
        Assert.Equal(same, CringeSystem.SameHeading(track, car));
    }
}
