/*
 * Listens on a UI entity for a request to explain a locked mode, then shows the hint of that mode,
 * hides the others and opens the pop-up if there is one. The level in the text comes from
 * UnlockLevel, which reads the game config on each request. The close buttons and the pop-up's own
 * closing both end in Close, so the hints and the window go away together.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Ui;
using Quillo.Engine;
using Quillo.Engine.UI;
using ETypeMode = Quillo.Shared.Records.Ui.CrossmenuGameModeHelpersComponent.ETypeMode;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>Shows the hint of a locked game mode, naming the player level that opens it.</summary>
public sealed class GameModeHelpersController : Behaviour, IAnyCrossmenuGameModeHelpersListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ModelWindow? window)
    {
        this.window = window;
    }

    public List<Button> btnsCloseParent = new();
    public List<CrossmenuHelpersItems> items = new();

    /// <summary>The pop-up the hints sit in, when they have one: it opens with a hint and closes them all.</summary>
    public ModelWindow? window;

    protected override void Start()
    {
        Game.Contexts.ui.CreateEntity()
            .AddAnyCrossmenuGameModeHelpersListener(new List<IAnyCrossmenuGameModeHelpersListener> { this });
        foreach (var button in btnsCloseParent)
            button.onClick.AddListener(Close);
        if (window != null)
        {
            window.Init();
            window.OnClose += Close;
        }
    }

    /// <summary>
    /// Reached from the buttons and also from window.OnClose. The ActiveWindow test keeps a window
    /// that is already inactive from being closed a second time.
    /// </summary>
    public void Close()
    {
        foreach (var item in items)
            item.parent?.SetActive(false);
        if (window != null && window.ActiveWindow)
            window.CloseWindow();
    }

    public void OnAnyCrossmenuGameModeHelpers(UiEntity entity, ETypeMode mode)
    {
        // Every item is visited so that the previous hint goes away. If no item has the requested
        // mode, all are hidden and the window still opens.
        foreach (var item in items)
        {
            var match = item.type == mode;
            item.parent?.SetActive(match);
            // Each "*" in the localized text becomes the level: "Level *" with an unlock level of
            // 7 reads "Level 7".
            if (match && item.text != null)
                item.text.text = Convertors.Localize(item.localizedKey)
                    .Replace("*", UnlockLevel(Game, mode).ToString(CultureInfo.InvariantCulture));
        }
        if (window != null)
            window.ActiveWindow = true;
    }

    /// <summary>The player level that opens <paramref name="mode"/>.</summary>
    public static int UnlockLevel(QuilloGame game, ETypeMode mode)
    {
        // Without a config the level is 0, the same as for a mode the switch does not list.
        var config = SCRGameConfig.Of(game);
        if (config == null)
            return 0;
        // The two enums name some modes differently: battle takes its level from DailyTask,
        // tournament from Endless and seasonEvent from Events.
        return mode switch
        {
            ETypeMode.season => config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season),
            ETypeMode.battle => config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.DailyTask),
            ETypeMode.tournament => config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Endless),
            ETypeMode.arena => config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Arena),
            ETypeMode.seasonEvent => config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Events),
            ETypeMode.vip => config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Vip),
            ETypeMode.careerEvents => config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.CareerEvents),
            _ => 0,
        };
    }
}
