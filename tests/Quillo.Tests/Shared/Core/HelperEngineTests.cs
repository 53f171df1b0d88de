/*
 * Checks the helpers that work on a live scene, finding the entity behind a collider and
 * simulating a click, and the one that turns a bundle id into a version number. The base class
 * builds a headless engine for each case and shuts it down afterwards; the collider test also
 * starts the game, because it needs the game's contexts. Frames(1) runs after scene changes, so
 * the assertions see them processed.
 */
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.UI;

namespace Quillo.Tests.Shared.Core;

public sealed class HelperEngineTests : GameTest
{
    [Fact]
    public void A_collider_finds_the_entity_of_its_body_or_else_of_its_own_object()
    {
        StartGame();
        var car = GameController.Contexts.game.CreateEntity();
        var body = new SceneObject("Car");
        body.AddComponent<Rigidbody>();
        body.AddComponent<EntityLink>()!.Link(car);
        // The wheel has no body or link of its own, so both lookups must climb to the car; the
        // post has no body above it and stands for itself.
        var wheel = new SceneObject("Wheel");
        wheel.transform.SetParent(body.transform, false);
        var wheelCollider = wheel.AddComponent<SphereCollider>()!;
        var post = new SceneObject("Post");
        var postCollider = post.AddComponent<BoxCollider>()!;
        Frames(1);

        Assert.Same(body, Helper.ParentObj(wheelCollider));
        Assert.Same(post, Helper.ParentObj(postCollider));
        Assert.True(Helper.TryGetEntity(wheelCollider, out var found));
        Assert.Same(car, found);
        Assert.False(Helper.TryGetEntity(postCollider, out found));
        Assert.Null(found);
        Assert.False(Helper.TryGetEntity(null, out _));
        SceneObject.Destroy(body);
        Frames(1);
        Assert.False(Helper.TryGetEntity(wheelCollider, out _));
    }

    /// <summary>
    /// Only a whole number counts as a version; -1 marks the rest, which keeps 0 a valid one.
    /// </summary>
    [Theory]
    [InlineData("412", 412)]
    [InlineData("0", 0)]
    [InlineData("1.4.2", -1)]
    [InlineData("com.quillo.game", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void The_code_version_is_the_numeric_bundle_id(string? bundleId, int version) =>
        Assert.Equal(version, Helper.GetCodeVersion(bundleId));

    [Fact]
    public void A_simulated_click_presses_the_control_on_top_and_needs_an_event_system()
    {
        var canvas = UiFactory.CreateCanvas("Menu");
        var button = UiFactory.Button(canvas, "Play", "Play");
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Helper.SimulateClick(button.GetComponent<RectTransform>()!); // no UI module yet
        Assert.Equal(0, clicks);

        UiModule.For(Engine);
        Frames(1);
        Helper.SimulateClick(button.GetComponent<RectTransform>()!);
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed());
        // Made after the button and stretched over the canvas, the cover takes the click, so the
        // count stays at 1.
        var cover = UiFactory.Panel(canvas, "Cover", UiFactory.Ink);
        cover.rectTransform.Stretch();
        Frames(1);
        Helper.SimulateClick(button.GetComponent<RectTransform>()!);
        Assert.Equal(1, clicks);
    }
}
