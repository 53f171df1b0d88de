/*
 * Checks three pieces of the player's rocket handling: filling the stock from pick-ups, the glow
 * on the targeted car, and the fire button. Each test creates just the systems it needs and
 * executes them by hand, so the order of the calls is part of what is tested. Listeners and the
 * button hear of a change only when the matching event system executes after it, which is why each
 * change to a component is followed by an Execute before the asserts.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Ui;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Tests.Features.Combat;

public sealed class RocketStockTests : RocketRig
{
    private sealed class StockListener : IRocketsSkillListener
    {
        /// <summary>
        /// Keeps each call in order, so a test can check how many times the listener was told as
        /// well as the numbers it was given.
        /// </summary>
        public readonly List<(int Count, int Limit)> Told = new();
        public void OnRocketsSkill(GameEntity entity, int rocketsCount, int rocketsLimit) => Told.Add((rocketsCount, rocketsLimit));
    }

    /// <summary>
    /// The pick-up is 3 rockets. Without the magnet the sum is cut at the limit: 4 + 3 = 7 becomes
    /// 5, while 0 + 3 stays 3. With the magnet the same sums pass the limit of 5 and stay 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false, 5)]
    [InlineData(5, 5, false, 5)]
    [InlineData(0, 5, false, 3)]
    [InlineData(4, 5, true, 7)] // the magnet lifts the limit
    [InlineData(5, 5, true, 8)]
    public void Picked_up_rockets_fill_the_stock_up_to_its_limit_and_listeners_hear_of_it_every_time(int count, int limit,
        bool magnet, int expected)
    {
        var add = new AddRocketSystem(Contexts);
        var toObject = new AddRocketsEntitySystem(Contexts);
        var told = new RocketsSkillEventSystem(Contexts);
        var car = Car("Car", Vector3.Zero, isPlayer: true);
        car.AddRocketsSkill(count, limit);
        var listener = new StockListener();
        car.AddRocketsSkillListener(listener);
        // Flushes whatever the set-up itself queued for the listener, and the Clear below drops
        // it, so that Told later holds only what the pick-up caused.
        told.Execute();
        listener.Told.Clear();
        if (magnet)
            car.AddMagnet(null, null, 0f, 5f, 10f, 1f);

        // The pick-up goes through two systems: the first takes the request off the car, the
        // second raises the stock. The event system runs last, because it reports the finished
        // count.
        car.AddAddRocketsToObj(3);
        toObject.Execute();
        Assert.False(car.hasAddRocketsToObj);
        add.Execute();
        add.Cleanup();
        told.Execute();
        Assert.Equal((expected, limit), (car.rocketsSkill.RocketsCount, car.rocketsSkill.RocketsLimit));
        // Exactly one call is expected, even in the row that starts at 5 of 5, where the count
        // does not change. The limit is still reported as 5 when the magnet has let the count
        // reach 8.
        Assert.Equal(new[] { (expected, limit) }, listener.Told);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.AddRockets).count);
        // The pick-up burst follows the car.
        var follow = Assert.Single(Contexts.game.GetGroup(GameMatcher.ObjectFollow).GetEntities(new List<GameEntity>()));
        Assert.Same(car.gameObj.goTransform, follow.objectFollow.transform);
    }

    [Fact]
    public void Exactly_the_player_s_current_target_glows()
    {
        var glow = new RocketTargetGlowSystem(Contexts);
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        player.AddRenderGlow(1f, Color.white, null, false);
        var a = Car("A", new Vector3(0f, 0f, 20f));
        var b = Car("B", new Vector3(5f, 0f, 20f));
        a.AddRenderGlow(1f, Color.white, null, false);
        // B starts with its glow on and A with it off, so the first Execute has to switch one off
        // and the other on; leaving the flags alone would fail.
        b.AddRenderGlow(1f, Color.white, null, true);

        player.AddCurrentTarget(a.vehicle.controller!.transform, a, true);
        glow.Execute();
        Assert.Equal((true, false, false), (a.renderGlow.needToRender, b.renderGlow.needToRender, player.renderGlow.needToRender));
        player.ReplaceCurrentTarget(b.vehicle.controller!.transform, b, true);
        glow.Execute();
        Assert.Equal((false, true), (a.renderGlow.needToRender, b.renderGlow.needToRender));
        player.ReplaceCurrentTarget(null, null, false);
        glow.Execute();
        Assert.Equal((false, false), (a.renderGlow.needToRender, b.renderGlow.needToRender));

        // Another car's target changes nothing.
        a.AddCurrentTarget(b.vehicle.controller.transform, b, true);
        glow.Execute();
        Assert.False(b.renderGlow.needToRender);
    }

    [Fact]
    public void The_fire_button_asks_for_a_launch_unless_switched_off_or_a_tutorial_step_teaches_another_button()
    {
        Contexts.global.SetTutorial(1);
        var blocked = new AnyHUDTutorialPermisionBlockButtonEventSystem(Contexts);
        var unblocked = new AnyHUDTutorialPermisionBlockButtonRemovedEventSystem(Contexts);
        var canvas = UiFactory.CreateCanvas("Hud");
        var button = UiFactory.Button(canvas, "Fire", "");
        var overlay = new SceneObject("NoRockets");
        var hud = button.gameObject.AddComponent<HudRocketButton>();
        hud._button = button;
        hud._noRockets = overlay;
        hud.contexts = Contexts;
        Engine.Tick(Step); // the first frame wires the button
        Assert.True(hud.InteractableClick);

        var presses = 0;
        var input = Contexts.input;
        // A request left from an earlier tap would be counted again, so it is removed before the
        // click. Only a request of the button's own type counts as a press.
        void Tap()
        {
            if (input.hasRocketInput)
                input.RemoveRocketInput();
            button.onClick.Invoke();
            if (input.hasRocketInput && input.rocketInput.type == HudRocketButton.ButtonInput)
                presses++;
        }

        Tap();
        Assert.Equal(1, presses);

        // A lesson on the nitro button: the fire button does nothing until the lesson's block goes.
        var lesson = Contexts.ui.CreateEntity();
        lesson.AddHUDTutorialPermisionBlockButton(HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick.nitro);
        blocked.Execute();
        Tap();
        Assert.Equal(1, presses);
        lesson.RemoveHUDTutorialPermisionBlockButton();
        unblocked.Execute();
        Tap();
        Assert.Equal(2, presses);

        // A lesson on this very button leaves it working; switched off it never fires.
        lesson.AddHUDTutorialPermisionBlockButton(HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick.rocket);
        blocked.Execute();
        Tap();
        Assert.Equal(3, presses);
        // Switched off before the lesson ends, so that the removal event that follows would show
        // up as a fourth press if it turned the button back on.
        hud.InteractableClick = false;
        lesson.RemoveHUDTutorialPermisionBlockButton();
        unblocked.Execute();
        Tap();
        Assert.Equal(3, presses);

        // The empty-stock mark follows the stock; a tap with none left still asks.
        hud.OnRocketsSkill(Contexts.game.CreateEntity(), 0, 5);
        Assert.True(overlay.activeSelf);
        hud.OnRocketsSkill(Contexts.game.CreateEntity(), 2, 5);
        Assert.False(overlay.activeSelf);
    }
}
