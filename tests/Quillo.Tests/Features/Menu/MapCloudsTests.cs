/*
 * Scrolls the first career chapter's map to several places and checks that the cloud layer moves
 * by the points' shift times MapClouds.Parallax while still covering the map. The chapter goes
 * into the ui context first, then the map window is opened and left to settle. Shifts are all
 * measured in world space from one reading taken at scroll position 0, so errors cannot add up
 * from stop to stop.
 */
using Quillo.Shared.Config;
using Quillo.Features.Menu;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Player;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The clouds behind the shipped first chapter's map, as the player scrolls its points.</summary>
public sealed class MapCloudsTests : MenuTest
{
    /// <summary>
    /// Swaps the static mission progress for an empty record, so progress left by earlier code
    /// cannot decide which mission the map slides to.
    /// </summary>
    public MapCloudsTests() => ProgressCokies.MainMissionsData = new ProgressCokies.LevelMission();

    [Fact]
    public void The_clouds_behind_a_chapter_map_slide_with_its_points_at_a_fraction_of_their_speed_and_always_fill_the_map()
    {
        OpenMenu();
        Contexts.ui.ReplaceSelectedMainMissionChapter(0, SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, 0)!);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.ChapterMissions, true);
        // Long enough for the map's own slide to its current mission to end.
        Frames(60);
        var map = Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions);
        var layer = RectTransform.Of(map.GetComponentInChildren<LevelGalleryCloud>()!.gameObject);
        var sky = RectTransform.Of(layer.transform.parent!.gameObject);
        var scroll = map._scroll!._scroll!;
        var points = scroll.content!;

        // Drawn first on the map, under its title, points and briefing.
        Assert.Same(map.transform, sky.transform.parent);
        Assert.Equal(0, sky.transform.GetSiblingIndex());

        // The left end is the zero point for both readings; the frames let the layout and the
        // clouds follow before they are read.
        scroll.horizontalNormalizedPosition = 0f;
        Frames(2);
        var (layerStart, pointsStart) = (layer.worldRect.x, points.worldRect.x);
        AssertCloudsFill(layer, sky);

        foreach (var place in new[] { 1f, 0.4f, 0f })
        {
            scroll.horizontalNormalizedPosition = place;
            Frames(2);
            var moved = points.worldRect.x - pointsStart;
            Assert.Equal(moved * MapClouds.Parallax, layer.worldRect.x - layerStart, 1);
            AssertCloudsFill(layer, sky);
            // Without this a strip that never moved would pass, since 0 times the parallax equals
            // a layer shift of 0. The points move left as the position grows, hence the negative
            // bound.
            if (place == 1f)
                Assert.True(moved < -1000f, "the chapter's strip did not scroll: " + moved);
        }
        Assert.Equal(layerStart, layer.worldRect.x, 1);
    }

    // The layer spans the whole map and some of its clouds are in sight.
    private static void AssertCloudsFill(RectTransform layer, RectTransform sky)
    {
        var view = sky.worldRect;
        Assert.True(layer.worldRect.x <= view.x && layer.worldRect.xMax >= view.xMax, "the cloud layer does not span the map");
        // A cloud counts when any part of it lies inside the view; one that only touches an edge
        // does not.
        var inSight = layer.gameObject.GetComponentsInChildren<RawImage>()
            .Count(cloud => cloud.rectTransform.worldRect.xMax > view.x && cloud.rectTransform.worldRect.x < view.xMax);
        Assert.InRange(inSight, 3, 12);
    }
}
