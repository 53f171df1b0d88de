/*
 * Checks when a mine goes off and whom it hurts: a touch by a car other than the thrower's starts
 * it, and without a touch its lifetime ends it. Mine builds a mine with known numbers, the
 * inherited BoxCar places cars around it, Frames lets the physics run, and TakeDamage collects the
 * hits to compare. Caster has to be set before the cars' touches are judged, since it decides both
 * whose touch is ignored and who is credited.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Mines;
using Quillo.Tests.Features.Hazards;

namespace Quillo.Tests.Features.Combat;

public sealed class MineTests : HazardTest
{
    /// <summary>
    /// The trigger that feels a touch has a radius of 1.5, while the blast reaches 5, so a car can
    /// be hurt without having touched the mine.
    /// </summary>
    private MineObjectController Mine(Vector3 at, float fuse = 0.2f, float lifetime = 12f)
    {
        // Made switched off and set up before it wakes, as the pool hands mines out.
        var go = new SceneObject("Mine");
        go.SetActive(false);
        go.transform.position = at;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 1.5f;
        var mine = go.AddComponent<MineObjectController>();
        mine.contexts = Contexts;
        mine.range = 5f;
        mine.timeDetonation = fuse;
        mine.timeDetonationStart = lifetime;
        // A bit mask, not a layer number: one bit for each of the two vehicle layers.
        mine.layer = (1 << VehicleLayers.Player) | (1 << VehicleLayers.Enemy);
        mine.detonationExplosion = "";
        mine.damage = 90;
        go.SetActive(true);
        return mine;
    }

    [Fact]
    public void A_car_touching_a_mine_sets_it_off_each_car_in_range_is_hurt_once_for_the_thrower_and_its_own_touch_does_nothing()
    {
        var mine = Mine(new Vector3(0f, 1f, 0f));
        var (throwerBody, thrower) = BoxCar(new Vector3(0f, 1f, 2f), player: false, name: "Thrower");
        mine.Caster = thrower;
        // Thirty frames outlast the 0.2 s fuse but not the 12 s lifetime, so a mine set off by the
        // thrower would be gone by now.
        Frames(30);
        Assert.True(mine.gameObject.activeSelf, "the thrower's own touch set the mine off");

        // Moved out of the blast's reach, so the thrower is not among the cars hurt later.
        throwerBody.position = new Vector3(40f, 1f, 0f);
        var (nearBody, near) = BoxCar(new Vector3(3.5f, 1f, 0f), player: false, name: "Near");
        // A second collider on the same car: still one hit.
        nearBody.gameObject.AddComponent<SphereCollider>().radius = 1f;
        var (_, far) = BoxCar(new Vector3(0f, 1f, 30f), player: false, name: "Far");
        var (playerBody, player) = BoxCar(new Vector3(0f, 1f, -20f), player: true, name: "Player");
        Frames(5);
        Assert.Empty(TakeDamage());

        playerBody.position = new Vector3(0f, 1f, 0.5f);
        Frames(30);
        var hits = TakeDamage();
        Assert.False(mine.gameObject.activeSelf, "the mine is still there after going off");
        // Both sides are sorted by creationIndex because the order of the hits doesn't matter.
        // Comparing whole lists also fails on a car hit twice.
        Assert.Equal(new[] { player, near }.OrderBy(e => e.creationIndex), hits.Select(h => h.Target).OrderBy(e => e.creationIndex));
        Assert.All(hits, h => Assert.Equal((ETypeDamage.Trap, 90f), (h.Type, h.Amount)));
        Assert.All(hits, h => Assert.Same(thrower, h.Caster));
        Assert.Equal(0f, Sum(hits, far));
    }

    [Fact]
    public void A_mine_nobody_touches_goes_off_by_itself_after_its_time()
    {
        var mine = Mine(new Vector3(0f, 1f, 0f), lifetime: 2f);
        var (_, car) = BoxCar(new Vector3(4f, 1f, 0f), player: false);
        // 1.5 s is short of the 2 s lifetime, and the next second brings the total to about 2.5 s,
        // past it. The car at 4 is within the range of 5 and takes the full 90.
        Frames((int)(1.5f / Frame));
        Assert.True(mine.gameObject.activeSelf);
        Frames((int)(1f / Frame));
        Assert.False(mine.gameObject.activeSelf);
        Assert.Equal(90f, Sum(TakeDamage(), car));
    }
}
