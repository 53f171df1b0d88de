/*
 * Tests the clearing of entity contexts between scenes in two ways: by loading the empty scene and
 * letting frames run, and by calling Clear directly on a ClearAllContexts component. The first
 * checks which contexts are emptied and which keep their entities, the second what becomes of an
 * entity still linked to a scene object.
 */
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Scenes;
using Quillo.Shared.Ui.Focus;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Game;

/// <summary>The scene between two scenes leaves nothing of the old one in the contexts, and keeps what outlives scenes.</summary>
public sealed class ClearAllContextsTests : GameTest
{
    [Fact]
    public void Passing_through_the_empty_scene_clears_the_scene_contexts_and_keeps_global_and_sound()
    {
        // The scenes have to be registered before LoadScene can find the empty one by its name.
        GameSceneList.RegisterAll();
        var contexts = Contexts.sharedInstance;
        contexts.ui.CreateEntity();
        contexts.input.CreateEntity();
        contexts.garage.CreateEntity();
        contexts.game.CreateEntity();
        contexts.temporary.CreateEntity();
        contexts.backEnd.CreateEntity();
        var global = contexts.global.CreateEntity();
        var sound = contexts.sound.CreateEntity();
        var ran = false;
        // The back action must be dropped without being run, so the test checks both the manager's
        // count and this flag.
        InputBackManager.RegisterBackClickAction(() => ran = true);

        SceneManager.LoadScene(GameScenes.Empty);
        // The frames give the load and the clearing in the new scene time to happen; the counts
        // are read only after them.
        Frames(2);

        Assert.Equal([0, 0, 0, 0, 0, 0], new[]
        {
            contexts.ui.count, contexts.input.count, contexts.garage.count, contexts.game.count, contexts.temporary.count,
            contexts.backEnd.count,
        });
        Assert.True(global.isEnabled && sound.isEnabled);
        Assert.Equal(0, InputBackManager.Count);
        Assert.False(ran);
    }

    [Fact]
    public void A_link_left_in_its_own_scene_is_broken_and_named_in_the_log()
    {
        var contexts = Contexts.sharedInstance;
        var held = new SceneObject("Left behind");
        var entity = contexts.ui.CreateEntity();
        EntityLinkRegistry.Link(held, entity);
        var clearer = new SceneObject("Clear all contexts").AddComponent<ClearAllContexts>();

        // Clear must break the link as well as remove the entity; otherwise the scene object would
        // go on pointing at an entity that is no longer enabled.
        clearer.Clear(contexts);

        Assert.False(held.GetComponent<EntityLink>()!.isLinked);
        Assert.False(entity.isEnabled);
        Assert.True(IndexOfLog("found 1 entities links") >= 0);
    }
}
