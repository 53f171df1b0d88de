using Quillo.Features.Menu;
using Quillo.Features.Rate;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Rate;

/// <summary>The rating question in the real menu: asked by itself when due, answered once, reminded only on request.</summary>
public sealed class RateUsTests : MenuTest
{
    private RateUsController Rate => Window<RateUsController>(ETypeCrossmenu.RateUs);

    private void OpenDue()
    {
        // A fifth career win makes the question due (the race's rule); the menu then asks by itself.
        ProgressCokies.ProgressData.raceTutorial.showCrossmenuCarrer = true;
        ProgressCokies.ProgressData.showRateUs = true;
        ProgressCokies.ProgressData.useRateUs = false;
        OpenMenu();
        Frames(90);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void A_due_question_opens_by_itself_and_once_rated_is_answered_for_good(int stars)
    {
        OpenDue();
        Assert.Equal(ETypeCrossmenu.RateUs, State);
        Assert.False(ProgressCokies.ProgressData.showRateUs);
        var window = Rate._rateUsWindow!;
        Assert.False(window._btnRate!.interactable);
        window._toggles[stars - 1].isOn = true;
        Frames(1);
        Assert.Equal(stars, window._indexSelect);
        Click(window._btnRate);

        Assert.True(ProgressCokies.ProgressData.useRateUs);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.True(CommonWindows.Current!.AnyOpen);

        // Back in the menu later: no question.
        OpenMenu();
        Frames(90);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Not_now_asks_whether_to_remind_later_and_only_a_no_answers_for_good(bool remind, bool answered)
    {
        OpenDue();
        var window = Rate._rateUsWindow!;
        // Not usable for the first moment, so a tap meant for the menu does not dismiss it.
        Assert.False(window._btnCancel!.interactable);
        Frames(100);
        Click(window._btnCancel);
        var ask = Quillo.Engine.EngineObject.FindObjectOfType<YesNoWindow>()!;
        Click(remind ? ask.btnYes : ask.btnNo);
        Assert.Equal(answered, ProgressCokies.ProgressData.useRateUs);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.False(ProgressCokies.ProgressData.showRateUs);
    }
}
