/*
 * Checks two helpers: the lookup from a collider to its scene object and entity, which needs a
 * running game, and the reading of a bundle id as a number.
 */
using Quillo.Core;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Tests.Core;

public sealed class HelperEngineTests : GameTest
{
    [Fact]
    public void A_collider_finds_the_entity_of_its_body_or_else_of_its_own_object()
    {
        _ = GameController.Instance;
        var car = GameController.Contexts.game.CreateEntity();
        var body = new SceneObject("Car");
        body.AddComponent<Rigidbody>();
        body.AddComponent<EntityLink>()!.Link(car);
        // The wheel has no body of its own, so its collider must resolve through the parent to the
        // car. The post has neither body nor link, so it resolves to itself and has no entity.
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
    /// The whole text must be a number: "1.4.2" gives -1, not 1. Zero is a valid version, so only
    /// -1 marks failure.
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
}
