/*
 * Checks two level behaviours inside the engine that GameTest provides: a volcano that gets its
 * artillery from a JSON blueprint, and a cloud layer that turns scroll movement into its own local
 * position. Both tests fill in the behaviour's fields before the first frame, then change the
 * scene and read the result.
 */
using Quillo.Features.Menu;
using Quillo.Features.Hazards;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Shared.Player;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Shared.Player;

/// <summary>A level's volcano that fires only while shown, and a cloud layer that follows a gallery's scroll.</summary>
public sealed class LevelSceneBehaviourTests : GameTest
{
    private const string Artillery = "{\"Components\":{\"EnemyArtillery\":{\"damageRocket\":30,\"charges\":2,\"needCooldown\":4,\"artilleryType\":1}}}";

    [Fact]
    public void A_hidden_volcano_stops_firing_and_starts_again_when_shown()
    {
        StartGame();
        var go = new SceneObject("Volcano");
        var volcano = go.AddComponent<LevelVolcanos>();
        volcano.blueprint = new TextAsset("Volcano", Artillery);
        Frames(1);

        var entity = volcano._entity!;
        Assert.True(entity.hasEnemyArtillery);
        Assert.Equal(2, entity.enemyArtillery.charges);
        Assert.Same(go, entity.gameObj.go);
        Assert.False(volcano._isFirstEnable);

        go.SetActive(false);
        // No frame runs between the switch and the check, so the component must go and come back
        // within SetActive itself, on the same entity.
        Assert.False(entity.hasEnemyArtillery);
        go.SetActive(true);
        Assert.True(entity.hasEnemyArtillery);
        Assert.Same(entity, volcano._entity);
    }

    [Fact]
    public void The_cloud_layer_moves_with_the_scroll_scaled_per_axis()
    {
        Engine.MakeCurrent();
        var content = new SceneObject("Content").transform;
        content.localPosition = new Vector3(5f, 5f, 0f);
        var cloud = new SceneObject("Cloud").AddComponent<LevelGalleryCloud>();
        cloud.scrollContent = content;
        cloud.dxyMovement = new Vector2(0.5f, 2f);
        // This frame lets the cloud take (5, 5, 0) as its starting point.
        Frames(1);

        content.localPosition = new Vector3(15f, 6f, 1f);
        Frames(1);
        // The content moved by (10, 1, 1): x gives 10 * 0.5 = 5, y gives 1 * 2 = 2, and z follows
        // unscaled.
        Assert.Equal(new Vector3(5f, 2f, 1f), cloud.transform.localPosition);
        Frames(1);
        // A frame without scrolling must add nothing.
        Assert.Equal(new Vector3(5f, 2f, 1f), cloud.transform.localPosition);
    }
}
