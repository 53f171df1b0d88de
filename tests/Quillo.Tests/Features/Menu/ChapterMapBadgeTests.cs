/*
 * Scrolls the first career chapter's map from end to end at four window sizes and checks where its
 * hard marks fall. The size is set on the UI backend before the menu opens, then the chapter is
 * selected and its map shown. At each scroll step the marks in sight are compared, in world
 * rectangles, with the strip's viewport and with their own card.
 */
using Quillo.Shared.Config;
using Quillo.Features.Menu;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The HARD mark of the first chapter's missions as the player scrolls the map, at every window shape.</summary>
public sealed class ChapterMapBadgeTests : MenuTest
{
    /// <summary>
    /// Progress is static, so a new record keeps wins from other tests off this map.
    /// </summary>
    public ChapterMapBadgeTests() => ProgressCokies.MainMissionsData = new ProgressCokies.LevelMission();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]  // 5:4
    [InlineData(2560, 1080)]  // 21:9: the map opens with a hard mission half past the strip's end
    public void A_hard_mark_drawn_on_the_map_lies_whole_inside_the_strip_and_its_card(int width, int height)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        OpenMenu();
        Contexts.ui.ReplaceSelectedMainMissionChapter(0, SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, 0)!);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.ChapterMissions, true);
        Frames(60);
        var map = Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions);
        var scroll = map._scroll!._scroll!;
        var view = scroll.viewport!;

        var drawn = 0;
        for (var step = 0; step <= 40; step++)
        {
            // Steps of 1/40 give 41 positions from 0 to 1, both ends included; two frames let the
            // marks follow the scroll.
            scroll.horizontalNormalizedPosition = step / 40f;
            Frames(2);
            foreach (var point in map.GetComponentsInChildren<GUIMissionPoint>())
            {
                var badge = point._parentHard;
                // A mark faded below 0.01 counts as not drawn, so hiding it near the edge is
                // allowed.
                if (badge == null || !badge.activeInHierarchy || badge.GetComponent<CanvasGroup>() is { alpha: < 0.01f })
                    continue;
                var mark = RectTransform.Of(badge).worldRect;
                var strip = view.worldRect;
                // Wholly outside the strip there is nothing to cut; only marks at least partly in
                // view are checked.
                if (mark.xMax <= strip.x || mark.x >= strip.xMax)
                    continue;
                drawn++;
                var card = RectTransform.Of(point.gameObject).worldRect;
                Assert.True(mark.x >= strip.x - 0.5f && mark.xMax <= strip.xMax + 0.5f,
                    $"at {width}x{height}, scrolled to {step / 40f:0.00}: the mark of mission {point._numberMission!.text} {mark} is cut by the strip {strip}");
                Assert.True(mark.x >= card.x && mark.xMax <= card.xMax, $"the mark {mark} leaves its card {card}");
            }
        }
        // Without this the test would pass when no mark was ever in view.
        Assert.True(drawn > 0, "no hard mission was drawn on the map");
    }
}
