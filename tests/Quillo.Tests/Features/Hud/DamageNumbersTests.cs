/*
 * Follows a damage number from the ui record that asks for it to its text and place on the HUD.
 * Pool builds a small pool by hand and Bar a target. Hit and Tick each create a record and run the
 * game's Ui list at once, so the slot can be read on the next line. Movement is checked either by
 * calling Step with chosen times or by letting Frames run the engine. The pool is built before the
 * first record in the tests that send one.
 */
using System.Numerics;
using Quillo.Features.Hud;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Tests.Features.Hud;

public sealed class DamageNumbersTests : HudTest
{
    // The game's own Ui list, which the frames run as well: one list, so each notification arrives once.
    private static void UiEvents() => Quillo.Shared.Core.GameController.Instance.UiSystem!.Execute();

    /// <summary>
    /// Slots join the list in the order they are made, and the tests rely on the first free one
    /// being taken first. One frame runs before the pool is handed back, so the new components have
    /// had an update before the first hit.
    /// </summary>
    private HUDDamageData Pool(int size)
    {
        var screen = Screen();
        var pool = Widget<HUDDamageData>(parent: screen.transform);
        for (var i = 0; i < size; i++)
        {
            var o = new SceneObject("Damage");
            o.transform.SetParent(screen.transform, false);
            var number = o.AddComponent<HUDDamage>();
            number._text = o.AddComponent<Text>();
            number._canvas = screen;
            // An inactive object is how a free slot looks, both before its first use and after its
            // number has ended.
            o.SetActive(false);
            pool._damage.Add(number);
        }
        Frames(1);
        return pool;
    }

    // A rival's health bar: a HUD rectangle at a known anchor.
    private static Transform Bar(Vector2 at)
    {
        var rect = UiFactory.Create("Bar", Screen());
        rect.anchoredPosition = at;
        return rect.transform;
    }

    private void Hit(string value, Transform target)
    {
        Contexts.ui.CreateEntity().AddHUDDamage(value, target, Color.white);
        UiEvents();
    }

    /// <summary>
    /// Type and target together choose the running total that the amount is added to; an amount of
    /// 0 stands for a blocked tick.
    /// </summary>
    private void Tick(ETypeDamage type, float amount, Transform target)
    {
        Contexts.ui.CreateEntity().AddHUDLoopingDamage(type, amount, target, Color.white);
        UiEvents();
    }

    [Fact]
    public void A_hit_over_a_bar_rises_from_below_it_to_above_it_swaying_out_and_back_then_frees_its_slot()
    {
        var pool = Pool(2);
        var bar = Bar(new Vector2(100f, 200f));
        Hit("120", bar);
        var number = pool._damage[0];
        Assert.True(number.Active);
        Assert.True(number.gameObject.activeSelf);
        Assert.Equal("120", number._text!.text);
        // The start is 25 units under the bar: 200 - 25 = 175.
        Near(new Vector2(100f, 175f), RectTransform.Of(number.gameObject).anchoredPosition);

        number.Step(0f);
        number.Step(0.35f);
        // Halfway: 25 units up, swayed the full 20 to the left.
        Near(new Vector2(80f, 200f), RectTransform.Of(number.gameObject).anchoredPosition);
        // The second 0.35 completes a life of 0.7: the rise is now the full 50 units, 175 + 50 =
        // 225, and the sway is back at 0.
        number.Step(0.35f);
        Near(new Vector2(100f, 225f), RectTransform.Of(number.gameObject).anchoredPosition);
        // The end position is read first, because this small step past 0.7 frees the slot.
        number.Step(0.01f);
        Assert.False(number.Active);
        Assert.False(number.gameObject.activeSelf);
        Assert.Null(number.Target);
    }

    [Fact]
    public void A_number_over_a_bar_follows_the_bar_in_the_frame_the_bar_is_moved_after_the_camera()
    {
        var pool = Pool(1);
        var bar = Bar(new Vector2(100f, 200f));
        Hit("120", bar);
        var number = pool._damage[0];
        number.Step(0f);
        number.Step(0.35f);
        Near(new Vector2(80f, 200f), RectTransform.Of(number.gameObject).anchoredPosition);

        // The camera moved: the bars are put over their cars and spread, after the numbers' own update.
        RectTransform.Of(bar.gameObject).anchoredPosition = new Vector2(130f, 260f);
        EngineObject.FindObjectOfType<HUDCameraUpdates>(includeInactive: true)!.Raise(default);
        // No Step has run since the bar moved, so the raised update alone carries the number
        // along. It keeps its halfway offset of 20 to the left: 130 - 20 = 110, with the height
        // level with the bar at 260.
        Near(new Vector2(110f, 260f), RectTransform.Of(number.gameObject).anchoredPosition);
        number.Step(0.35f);
        Near(new Vector2(130f, 285f), RectTransform.Of(number.gameObject).anchoredPosition);
    }

    [Fact]
    public void One_shot_numbers_alternate_sides_starting_left_and_hits_beyond_the_pool_are_dropped()
    {
        var pool = Pool(2);
        var bar = Bar(Vector2.Zero);
        Hit("1", bar);
        Hit("2", bar);
        // Both slots are busy, so this hit must neither show nor overwrite the "1" and "2" already
        // up.
        Hit("3", bar);
        Assert.True(pool._damage[0]._moveLeft);
        Assert.False(pool._damage[1]._moveLeft);
        Assert.Equal("1", pool._damage[0]._text!.text);
        Assert.Equal("2", pool._damage[1]._text!.text);

        // Once the first has run its course the next hit takes its slot.
        Frames(60);
        Assert.False(pool._damage[0].Active);
        Hit("4", bar);
        Assert.Equal("4", pool._damage[0]._text!.text);
    }

    [Fact]
    public void Continuous_damage_keeps_one_running_total_per_type_and_target_and_a_blocked_tick_resets_it()
    {
        var pool = Pool(4);
        var a = Bar(Vector2.Zero);
        var b = Bar(new Vector2(300f, 0f));
        Tick(ETypeDamage.Poison, 10.6f, a);
        Tick(ETypeDamage.Poison, 5f, a);
        Tick(ETypeDamage.Flame, 7f, a);
        Tick(ETypeDamage.Poison, 3f, b);
        // 10.6 + 5 is 15.6 but reads 15: the fraction is dropped, where rounding the sum would
        // give 16.
        Assert.Equal("15", pool._damage[0]._text!.text);
        Assert.Equal("7", pool._damage[1]._text!.text);
        Assert.Equal("3", pool._damage[2]._text!.text);
        Assert.False(pool._damage[3].Active);
        // Running totals keep to the left instead of alternating; the unused fourth slot is
        // exempt.
        Assert.All(pool._damage, n => Assert.True(n._moveLeft || !n.Active));

        Tick(ETypeDamage.Poison, 0f, a);
        Assert.Equal("Blocked", pool._damage[0]._text!.text);
        // The total starts again from 0 after the block, so this reads 2 and not 17.
        Tick(ETypeDamage.Poison, 2f, a);
        Assert.Equal("2", pool._damage[0]._text!.text);

        // Ticks that keep arriving keep the total floating past its lifetime.
        for (var i = 0; i < 10; i++)
        {
            Frames(10);
            // Ten ticks of 1 on top of the 2 give 12. Had the slot been freed between ticks, a new
            // total would have begun and the text would be lower.
            Tick(ETypeDamage.Poison, 1f, a);
        }
        Assert.True(pool._damage[0].Active);
        Assert.Equal("12", pool._damage[0]._text!.text);
    }

    /// <summary>
    /// The fold repeats every twice the length, here 80: 60 is on the way back down, 80 - 60 = 20,
    /// and -50 is the same point as 30.
    /// </summary>
    [Theory]
    [InlineData(-20f, 40f, 20f)]
    [InlineData(0f, 40f, 0f)]
    [InlineData(20f, 40f, 20f)]
    [InlineData(60f, 40f, 20f)]
    [InlineData(-50f, 40f, 30f)]
    public void Ping_pong_folds_any_value_into_the_range(float x, float length, float expected) =>
        Assert.Equal(expected, HUDDamage.PingPong(x, length), 4);

    [Fact]
    public void The_race_hud_holds_a_fixed_pool()
    {
        var hud = RaceHudBuilder.Build();
        var pool = hud.Canvas.GetComponentInChildren<HUDDamageData>(true)!;
        Assert.Equal(DamageNumbersBuilder.PoolSize, pool._damage.Count);
        Assert.All(pool._damage, n => Assert.False(n.gameObject.activeSelf));
    }
}
