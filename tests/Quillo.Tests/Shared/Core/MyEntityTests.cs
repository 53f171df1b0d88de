using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Logging;

namespace Quillo.Tests.Shared.Core;

/// <summary>Entities made for scene objects: one an object, its look-ups and releases, and the clearing of a group.</summary>
public sealed class MyEntityTests : GameTest
{
    public MyEntityTests() => Engine.MakeCurrent();

    [Fact]
    public void An_object_keeps_its_first_entity_and_a_second_is_made_unlinked_with_an_error()
    {
        var holder = new SceneObject("Toggle");
        var first = MyEntity.CreateGlobalEntity(holder);
        var second = MyEntity.CreateGameEntity(holder);

        Assert.Same(first, MyEntity.GetEntity<GlobalEntity>(holder));
        Assert.True(second.isEnabled);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "\"Toggle\" already has an entity"));
        Assert.True(MyEntity.HasEntity<GlobalEntity>(holder));
        Assert.False(MyEntity.HasEntity<GameEntity>(holder));
        // Asking for another type than the one held is the caller's error.
        Assert.Throws<InvalidCastException>(() => MyEntity.TryGetEntity<GameEntity>(holder, out _));

        MyEntity.UnlinkEntity(holder);
        Assert.Null(MyEntity.GetEntity<GlobalEntity>(holder));
        Assert.True(first.isEnabled);
        var third = MyEntity.CreateGlobalEntity(holder);
        MyEntity.DestroyEntityCompletely(holder);
        Assert.False(third.isEnabled);
        Assert.False(MyEntity.TryGetEntity<GlobalEntity>(holder, out _));
        Assert.NotNull(MyEntity.CreateUiEntity());
        first.Destroy();
        second.Destroy();
    }

    [Fact]
    public void Clearing_a_group_destroys_every_member_though_each_leaves_it()
    {
        var game = global::Contexts.sharedInstance.game;
        var group = game.GetGroup(GameMatcher.Rage);
        MyEntity.Clear(group);
        for (var i = 0; i < 3; i++) game.CreateEntity().AddRage(0.5f);
        Assert.Equal(3, group.count);
        MyEntity.Clear(group);
        Assert.Equal(0, group.count);
    }
}
