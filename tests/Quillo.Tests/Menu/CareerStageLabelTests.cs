using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Career;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Menu;

/// <summary>The stage's label on the career strip stays in sight while its stage scrolls past.</summary>
public sealed class CareerStageLabelTests : MenuTest
{
    public CareerStageLabelTests()
    {
        ProgressCokies.MainMissionsData = new ProgressCokies.LevelMission();
        // A 4:3 window: the canvas is 1440 units wide, narrower than the strip, so the strip scrolls.
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = 1440;
        backend.ScreenHeight = 1080;
    }

    [Fact]
    public void The_stage_label_rests_in_its_place_rides_the_left_edge_as_the_strip_scrolls_and_comes_back()
    {
        OpenMenu();
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, true);
        Frames(4);
        var career = Window<CareerController>(ETypeCrossmenu.MainMission);
        var info = Assert.Single(career.Stages);
        var label = RectTransform.Of(info.gameObject);
        var slot = info._slot!;
        var view = career._scroll!.viewport!;
        var lastCard = RectTransform.Of(career.Items[^1].gameObject);

        // At the strip's start the label stands on its place, drawn over the cards.
        Assert.Equal(0f, career._scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(slot.worldRect.x, label.worldRect.x, 1);
        Assert.Equal(label.transform.parent!.childCount - 1, label.transform.GetSiblingIndex());

        // Scrolled to the end, the view's left edge is past the label's place: the label keeps to that edge, inside
        // its stage (which runs to the end of the last card).
        career._scroll.horizontalNormalizedPosition = 1f;
        Frames(2);
        Assert.True(view.worldRect.x > slot.worldRect.x + 100f, "the strip did not scroll past the label's place");
        Assert.Equal(view.worldRect.x, label.worldRect.x, 1);
        Assert.True(label.worldRect.xMax <= lastCard.worldRect.xMax + 0.5f);

        // A little way back it still rides the edge; at the start it is on its place again.
        career._scroll.horizontalNormalizedPosition = 0.9f;
        Frames(2);
        Assert.Equal(view.worldRect.x, label.worldRect.x, 1);
        career._scroll.horizontalNormalizedPosition = 0f;
        Frames(2);
        Assert.Equal(slot.worldRect.x, label.worldRect.x, 1);
        Assert.Equal(1, career.FloatingLabels!.Items.Single().Id);
    }
}
