using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Career;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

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
        Assert.Equal(2, career.Stages.Count);
        var info = career.Stages[0];
        var label = RectTransform.Of(info.gameObject);
        var slot = info._slot!;
        var view = career._scroll!.viewport!;
        // The first stage's cards end with its last card, before the second stage's place.
        var stageEnd = RectTransform.Of(career.Items.Last(i => i.ChapterConfig?.idChapter == 0).gameObject);
        var second = RectTransform.Of(career.Stages[1].gameObject);
        var secondSlot = career.Stages[1]._slot!;

        // At the strip's start the label stands on its place, drawn over the cards.
        Assert.Equal(0f, career._scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(slot.worldRect.x, label.worldRect.x, 1);
        var lastCard = career.Items[^1].transform;
        if (lastCard.parent == label.transform.parent)
            Assert.True(label.transform.GetSiblingIndex() > lastCard.GetSiblingIndex(), "the label is drawn under the cards");

        // Scrolled a way in, the view's left edge is past the label's place but still in its stage: the label keeps
        // to that edge. Further on it stops at its stage's end, and the second stage's label takes the edge in turn.
        var rode = false;
        for (var at = 0.05f; at <= 1.001f; at += 0.05f)
        {
            career._scroll.horizontalNormalizedPosition = at;
            Frames(2);
            Assert.True(label.worldRect.xMax <= secondSlot.worldRect.x + 0.5f, "the first label ran into the second stage at " + at);
            if (view.worldRect.x > slot.worldRect.x + 100f && view.worldRect.x + label.worldRect.width < stageEnd.worldRect.xMax)
            {
                Assert.Equal(view.worldRect.x, label.worldRect.x, 1);
                rode = true;
            }
            if (view.worldRect.x <= secondSlot.worldRect.x)
                Assert.Equal(secondSlot.worldRect.x, second.worldRect.x, 1);
        }
        Assert.True(rode, "the strip never scrolled the first stage past its label's place");
        Assert.True(view.worldRect.x > secondSlot.worldRect.x, "the strip did not scroll past the second label's place");
        Assert.Equal(view.worldRect.x, second.worldRect.x, 1);

        // Back at the start both are on their places again.
        career._scroll.horizontalNormalizedPosition = 0f;
        Frames(2);
        Assert.Equal(slot.worldRect.x, label.worldRect.x, 1);
        Assert.Equal(secondSlot.worldRect.x, second.worldRect.x, 1);
        Assert.Equal(new[] { 1, 2 }, career.FloatingLabels!.Items.Select(i => i.Id));
    }
}
