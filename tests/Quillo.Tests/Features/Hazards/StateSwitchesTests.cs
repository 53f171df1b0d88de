/*
 * Checks small components that switch objects, images or animators on and off, and the guard that
 * sends a race scene without its controller to the menu. The tests build bare scene objects and
 * rely on components waking when they are added to an active object or when that object is
 * switched on. Fields a component reads on waking must therefore be set while its object is still
 * inactive.
 */
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;
using Quillo.Features.Hazards;

namespace Quillo.Tests.Features.Hazards;

/// <summary>The small switches a scene's objects carry: Halloween-only objects, animation-state ends, a self-hiding image, the race scene's guard.</summary>
public sealed class StateSwitchesTests : HazardTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Halloween_only_objects_are_there_exactly_in_the_Halloween_period(bool halloween)
    {
        var pumpkin = new SceneObject("Pumpkin");
        // The pumpkin starts in the opposite state, so a switch that did nothing would fail in
        // both rows.
        pumpkin.SetActive(!halloween);
        var holder = new SceneObject("Switch");
        // The holder is off while the list and the isHalloween check are filled in; switching it
        // on afterwards is what makes the component act.
        holder.SetActive(false);
        var disable = holder.AddComponent<DisableHalloween>();
        disable._objs.Add(pumpkin);
        disable._objs.Add(null); // a missing entry is passed over
        disable.isHalloween = () => halloween;
        holder.SetActive(true);
        Assert.Equal(halloween, pumpkin.activeSelf);
    }

    // Leaving the state: the indicator goes unless it is dying; the stopper switches the animator off and leaves the object.
    [Theory]
    [InlineData("indicator", false, false, true)]
    [InlineData("indicator", true, true, true)]
    [InlineData("stopper", false, true, false)]
    [InlineData("stopper", true, true, false)]
    public void Leaving_an_animation_state_hides_or_stops_as_the_state_asks(string kind, bool die, bool shown, bool animating)
    {
        var controller = new AnimatorController("Indicator");
        controller.AddParameter(ANMDeactiveIndicator.DieParameter, AnimatorControllerParameterType.Bool);
        var blink = controller.AddState("Blink", length: 0.5f);
        var after = controller.AddState("After", length: 1f);
        blink.AddStateMachineBehaviour<AnimatorStateBehaviour>(kind == "indicator" ? new ANMDeactiveIndicator() : new Anm_deactivator());
        // An exit time of 1 is the full length of Blink, so the state is left at 0.5 s. The
        // updates below stop at 0.25 s, still inside it, and at 0.55 s, just past it.
        controller.AddTransition(blink, after).WithExitTime(1f);
        var indicator = new SceneObject("Indicator");
        var animator = indicator.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.SetBool(ANMDeactiveIndicator.DieParameter, die);

        animator.Update(0.25f);
        Assert.True(indicator.activeSelf && animator.enabled, "it ended before its state did");
        animator.Update(0.3f);
        Assert.Equal((shown, animating), (indicator.activeSelf, animator.enabled));
    }

    [Fact]
    public void An_image_that_hides_itself_is_off_each_time_its_object_is_shown()
    {
        var o = new SceneObject("Play");
        var image = o.AddComponent<Image>();
        o.AddComponent<DisablePlayObject>();
        Assert.False(image.enabled);
        // The image is switched on by hand so that the next check proves it is hidden again on
        // showing, not just left off from the first time.
        image.enabled = true;
        o.SetActive(false);
        o.SetActive(true);
        Assert.False(image.enabled);
    }

    /// <summary>
    /// Only its presence matters to the guard, so the overrides are empty and waking it starts none
    /// of the base controller's work.
    /// </summary>
    private sealed class StandInController : BaseController
    {
        protected override int GetPattern() => 0;
        protected override List<Quillo.Shared.Config.SCRBaseLevelConfig.LevelTaskItem> GetTasks() => new();
        protected override void Awake() { }
        protected override void Start() { }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_race_scene_woken_without_its_controller_sends_the_player_to_the_menu(bool withController, bool toMenu)
    {
        // This is the global context shared between tests, so a scene load left by another one has
        // to be removed or the check below would see it.
        var global = global::Contexts.sharedInstance.global;
        if (global.hasSceneLoad)
            global.RemoveSceneLoad();
        // The controller must exist before the guard is added, because the guard looks for it on
        // waking.
        if (withController)
            new SceneObject("SceneController").AddComponent<StandInController>();
        new SceneObject("Guard").AddComponent<LoadCrossmenu>();
        Assert.Equal(toMenu, global.hasSceneLoad);
        if (toMenu)
            Assert.Equal((GameScenes.Crossmenu, ETypeSceneLoad.Loading, true), (global.sceneLoad.scene, global.sceneLoad.type, global.sceneLoad.forceLoad));
    }
}
