using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Features.Seasons.Screens;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>A pop-up the menu puts up as it arrives answers the back press itself, whatever screen opens under it.</summary>
public sealed class PopUpBackKeyTests : MenuTest
{
    public PopUpBackKeyTests() => ProgressCokies.ProgressData.raceTutorial.showRankReward = true;

    private static bool LeaveQuestion => EngineObject.FindObjectOfType<GUIExitGameWindow>() is { ActiveWindow: true };

    // Escape, or the pad's back button (east).
    private void Back(bool pad)
    {
        if (!pad)
        {
            Tap(Key.Escape);
            return;
        }
        Frames(20);
        Keys.Press(0, GamepadButton.East);
        Frames(1);
        Keys.Next.Gamepad(0).SetButton(GamepadButton.East, false);
        Frames(2);
    }

    public static TheoryData<string, bool> Arrivals => new()
    {
        { "main panel", false },
        { "chapter map", false },
        { "chapter map", true },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_new_level_announced_on_arrival_is_closed_by_back_and_leads_to_its_rewards_once(string arrival, bool pad)
    {
        if (pad)
            Keys.ConnectGamepad(0, "Xbox Controller");
        ProgressCokies.ProgressData.stars = ProgressCokies.Config.PlayerLevelStars[1];
        if (arrival == "chapter map")
            Contexts.global.ReplaceCrossmenuLoadMainMission(true, 0, SCRMainMissionConfig.ETypeChapter.careerChapter);
        OpenMenu();
        Frames(30);
        var levelUp = EngineObject.FindObjectOfType<GUILevelUp>()!;
        Assert.True(levelUp is { ActiveWindow: true });
        Assert.Equal(arrival == "chapter map" ? ETypeCrossmenu.ChapterMissions : ETypeCrossmenu.Crossmenu, State);
        if (pad)
        {
            // A pad in use brings its picture over everything first; back puts it away, onto the new level.
            Assert.IsType<Quillo.Features.Settings.GUIGamepadLayoutWindow>(FocusManager.Current);
            Back(pad);
            Frames(10);
            Assert.True(levelUp.ActiveWindow, "back went through the pad's picture to the new level");
        }
        Assert.True(ReferenceEquals(levelUp, FocusManager.Current), "focus: " + FocusManager.Current + ", back: " + InputBackManager.Top?.Target);

        Back(pad);
        Frames(10);
        Assert.False(levelUp.ActiveWindow, "back left the new level up");
        Assert.False(LeaveQuestion, "back asked whether to leave the game over the new level");
        // As its own button does: the rank rewards, once, and no second announcement.
        Assert.Equal(ETypeCrossmenu.RankReward, State);
        Assert.Equal(2, ProgressCokies.ProgressData.showLvl);
        Frames(30);
        Assert.False(levelUp.ActiveWindow);

        // The rank rewards go with the next press, back onto the screen the menu arrived on.
        Back(pad);
        Frames(10);
        Assert.Equal(arrival == "chapter map" ? ETypeCrossmenu.ChapterMissions : ETypeCrossmenu.Crossmenu, State);
        Assert.False(LeaveQuestion);
    }
}
