using Quillo.Features.Menu;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Tests.Features.Menu;

/// <summary>A headless game with the interface and scripted keys, and the menu scenes registered.</summary>
public abstract class MenuTest : GameTest
{
    protected MenuTest()
    {
        InputModule.Install(Engine, Keys);
        Engine.AddModule(new UiModule(new NullUiBackend()));
        StartGame();
        // The stored progress outlives one test; each starts from a new player's level and flags.
        var progress = ProgressCokies.ProgressData;
        progress.stars = 0;
        progress.showLvl = 1;
        // The menu's greeting, the first-visit lessons of the career, the chapter map and the achievements and the
        // garage's race lesson are behind them; the tests of those bring them back.
        progress.raceTutorial = new ProgressCokies.RaceTutorial
        {
            showCrossmenuCarrer = true, showStartButton = true, showChapterSelect = true, showAchievementTutorial = true,
            showMainMission = true,
        };
        // So has the day's offer window; the tests of that window bring it back.
        ProgressCokies.RefreshData.iapItems.showWindow = true;
        ProgressCokies.ShopData.initedToday = true;
        ProgressCokies.ShopData.showOfferWindow = true;
        // And the news; the tests of the news bring it back.
        ProgressCokies.CheckNews();
        ProgressCokies.NotResetData.showOrdinaryNews = false;
        ProgressCokies.NotResetData.showSeasonNews = false;
        // Every season's news too (the running season is known only once the menu has loaded).
        ProgressCokies.Environment.Preferences.SetInt("SeasonNewsVersion", int.MaxValue);
        // So have the career events' announcements (a test that finishes the first chapter opens one); the tests of
        // the announcement bring it back.
        foreach (var chapter in Quillo.Shared.Config.SCREventsConfig.Instance?.chapterItems ?? new List<Quillo.Shared.Config.SCREventChapterItemConfig>())
            if (chapter != null)
                ProgressCokies.ChapterEventsData.GetEvent(chapter.idChapter).showEventOpen = true;
    }

    protected ScriptedInputBackend Keys { get; } = new();

    protected static global::Contexts Contexts => global::Contexts.sharedInstance;

    protected CrossmenuController Hub => EngineObject.FindObjectOfType<CrossmenuController>()!;

    protected CrossmenuController.ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    protected T Window<T>(CrossmenuController.ETypeCrossmenu state) where T : GUIModalWindow => (T)Hub.GetWindow(state)!;

    /// <summary>Opens the main menu and runs it until it shows its first screen.</summary>
    protected void OpenMenu()
    {
        Engine.Scenes.LoadScene(GameScenes.Crossmenu);
        // The season running on the test's day counts as announced; the tests of that pop-up bring it back.
        if (Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Running(Quillo.Game.QuilloGame.Current) is { } season)
            season.previewNewSeasonPopupWindow = true;
        Frames(3);
    }

    /// <summary>Clicks a control as the mouse would, then lets the menu react.</summary>
    protected void Click(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.gameObject.activeInHierarchy, button.gameObject.name + " is not on screen");
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(button.gameObject)));
        Frames(2);
    }

    /// <summary>Taps a key for one frame, then lets the menu react.</summary>
    protected void Tap(Key key)
    {
        // Back presses closer together than the back stack allows are ignored, so a tap waits its turn.
        Frames(20);
        Keys.Press(key);
        Frames(1);
        Keys.Release(key);
        Frames(2);
    }

    /// <summary>The main menu's button that opens <paramref name="type"/>.</summary>
    protected static Button MenuButton(CrossmenuController.ETypeCrossmenu type)
    {
        foreach (var view in EngineObject.FindObjectsOfType<GUICrossmenuView>())
            if (GUIButtonSelectedItemWithoutEvent.FindIn(view.gameObject, type) is { } button)
                return button;
        throw new InvalidOperationException("no menu button for " + type);
    }

    protected override void OnDispose()
    {
        Controls.SetLayout(InputLayout.Ui);
    }
}
