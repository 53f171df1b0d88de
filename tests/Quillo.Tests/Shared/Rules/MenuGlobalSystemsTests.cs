/*
 * Runs two menu systems by hand: one turns a locked-item request into a pop-up entity, the other
 * forgets the tutorial and the restart flag once the menu scene is loaded. A request goes through
 * Execute, which makes the pop-up, and then Cleanup, after which no request may be left. The first
 * class swaps the static text lookup for a small table and restores it on dispose. The second
 * keeps the game's own texts and tries each kind of help in turn.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Rules.Menu;
using Quillo.Tests.Shared.Core;
using ETypeHelp = Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp;

namespace Quillo.Tests.Shared.Rules;

/// <summary>The locked-item pop-up's texts and the mission forgotten on return to the menu.</summary>
public sealed class MenuGlobalSystemsTests : GameTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the lookup as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly Func<string, string> _localize = Convertors.Localize;
    private readonly Contexts _contexts = new();

    public MenuGlobalSystemsTests()
    {
        Engine.MakeCurrent();
        // The stars are the places to fill: "*" takes the number and "**" the car's name, so item
        // 5 turns the second text into "Wreck 5 rivals with " and a name.
        var texts = new Dictionary<string, string>
        {
            ["help_LevelLocked_need"] = "Reach level *",
            ["help_TournamentLevelCloseKill_need"] = "Wreck * rivals with **",
            ["help_NeedMoney_need"] = "Not enough coins",
        };
        // A key missing from the table comes back as itself, so a text not listed here shows up as
        // its key instead of throwing.
        Convertors.Localize = key => texts.TryGetValue(key, out var text) ? text : key;
    }

    protected override void OnDispose() => Convertors.Localize = _localize;

    /// <summary>
    /// Sends one request through a full pass and returns the pop-up it left, or null if there is
    /// none. The pop-up stays in the context, so a test asking twice must destroy the first one.
    /// </summary>
    private UiEntity? Popup(ETypeHelp type, int item1, int item2 = 0)
    {
        var system = new CheckCrossmenuInfoSystem(_contexts, Quillo.Game.QuilloGame.Current);
        _contexts.ui.CreateEntity().AddCrossmenuLockItem(default, type, item1, item2);
        system.Execute();
        system.Cleanup();
        Assert.Equal(0, _contexts.ui.GetGroup(UiMatcher.CrossmenuLockItem).count);
        return _contexts.ui.GetGroup(UiMatcher.CrossmenuActivationLockWindow).GetSingleEntity();
    }

    [Fact]
    public void A_locked_mission_names_the_level_its_chapter_needs()
    {
        var chapters = SCRMainMissionConfig.Instance!;
        var mission = 3;
        // Read from the same config the system uses, so the check holds when the chapter levels
        // change; a mission outside any chapter would give 0.
        var needed = chapters.GetMainCareerChapterByIdMission(mission)?.needPlayLevel ?? 0;
        var popup = Popup(ETypeHelp.LevelLocked, mission)!;
        Assert.Equal("Reach level " + needed, popup.crossmenuActivationLockWindow.needInfo);
        Assert.Equal(SCRRaceHelpConfig.Icon.None, popup.crossmenuActivationLockWindow.icon);
    }

    [Fact]
    public void A_kill_stage_names_the_count_and_the_car_and_money_requests_carry_the_amount()
    {
        var popup = Popup(ETypeHelp.TournamentLevelCloseKill, 5, 0)!;
        Assert.StartsWith("Wreck 5 rivals with ", popup.crossmenuActivationLockWindow.needInfo);
        Assert.DoesNotContain("*", popup.crossmenuActivationLockWindow.needInfo);
        // Popup reads the window group as a single entity, so this one has to go before the next
        // request.
        popup.Destroy();

        var money = Popup(ETypeHelp.NeedMoney, 1200)!;
        Assert.Equal(1200, money.crossmenuHelpNeedMoney.need);
    }

    [Fact]
    public void Returning_to_the_menu_forgets_the_tutorial_and_the_mission_but_only_once_the_menu_is_loaded()
    {
        var system = new ClearMissionOnMapSceneSystem(_contexts);
        var global = _contexts.global;
        global.ReplaceTutorial(0);
        global.isRestartedLevel = true;
        // The scene name already matches here, so only the Loading state can be what keeps the
        // tutorial in place.
        global.ReplaceSceneLoad("Crossmenu", ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
        system.Execute();
        Assert.True(global.hasTutorial);

        global.ReplaceSceneLoad("Crossmenu", ETypeSceneLoad.Idle, PreloaderGUI.eTypeLoad.Window, false, 0f);
        system.Execute();
        Assert.False(global.hasTutorial);
        Assert.False(global.isRestartedLevel);
    }
}

/// <summary>The shipped words of every kind of locked-item pop-up, filled in.</summary>
public sealed class MenuHelpTextTests : GameTest
{
    private readonly Contexts _contexts = new();

    public MenuHelpTextTests() => Engine.MakeCurrent();

    [Fact]
    public void No_pop_up_shows_a_placeholder_for_its_number_or_name()
    {
        // Failures are gathered rather than asserted one by one, so a single run names each kind
        // of pop-up with a star left in it.
        var left = new List<string>();
        foreach (var type in Enum.GetValues<ETypeHelp>())
        {
            var system = new CheckCrossmenuInfoSystem(_contexts, Quillo.Game.QuilloGame.Current);
            _contexts.ui.CreateEntity().AddCrossmenuLockItem(default, type, 1, 0);
            system.Execute();
            system.Cleanup();
            foreach (var popup in _contexts.ui.GetGroup(UiMatcher.CrossmenuActivationLockWindow).GetEntities(new List<UiEntity>()))
            {
                var window = popup.crossmenuActivationLockWindow;
                // A pop-up that counts the coins or blueprints missing shows them in place of its need line.
                var counted = popup.hasCrossmenuHelpNeedMoney || popup.hasCrossmenuHelpNeedBlueprint;
                foreach (var text in new[] { window.lockedInfo, counted ? null : window.needInfo, window.unlockInfo })
                    if (text != null && text.Contains('*', StringComparison.Ordinal))
                        left.Add(type + ": " + text);
                // Removed before the next kind is tried, or its texts would be read again under
                // the wrong type.
                popup.Destroy();
            }
        }
        Assert.True(left.Count == 0, string.Join("\n", left));
    }
}
