using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tournaments;

/// <summary>
/// The daily tournaments, the endless road and the arena by keys (and the pad), in a small window: each list offers
/// its card's own button, each map its chosen mission (or the reward that waits) in sight without using up its NEW
/// mark, and the arrows go the way they point. With QUILLO_TOURNAMENT_KEYS_SHOTS set to a folder the pictures are kept there.
/// </summary>
public sealed class TournamentKeysJourneys : WindowJourneyTest
{
    /// <summary>Thursday 6 June 2024, 10:00 UTC (an arena play day).</summary>
    private static readonly DateTime Day = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>Each mode's button on the main panel, its card's own button, and the states of its list and map.</summary>
    private static readonly (string Mode, string Play, ETypeCrossmenu List, ETypeCrossmenu Map)[] Modes =
    {
        ("Daily tournament", "Play", ETypeCrossmenu.DailyTournament, ETypeCrossmenu.DailyTournamentMission),
        ("Endless", "Play", ETypeCrossmenu.EndlessTournament, ETypeCrossmenu.EndlessMap),
        // Last: its fight is started from the map.
        ("Arena", "Fight", ETypeCrossmenu.ArenaController, ETypeCrossmenu.Arena),
    };

    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static SceneObject? Selected => EventSystem.current?.currentSelectedGameObject;

    private static string Screen => string.Join(" | ", VisibleTexts());

    private void Shoot(string name) => Shoot(name, "s6-i20-keys", "QUILLO_TOURNAMENT_KEYS_SHOTS", 100);

    // Whether a click at the control's centre would land on it: on screen, inside its strip's view, not covered.
    private static bool InSight(SceneObject control)
    {
        var rect = RectTransform.Of(control);
        var hit = EventSystem.current!.Raycast(rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f))?.gameObject;
        return hit != null && (hit == control || hit.transform.IsChildOf(control.transform));
    }

    // Selected as the keys select: with its focus ring.
    private static void AssertOffered(SceneObject control, string what)
    {
        Assert.True(Selected == control, what + " is not selected: " + Selected?.name + " of " + Selected?.transform.parent?.name);
        Assert.True(EventSystem.current!.selectedByNavigation, what + " shows no focus ring");
        Assert.True(InSight(control), what + " is not in sight");
    }

    private static bool InBar(SceneObject? control) =>
        control != null && GUIUpperBar.Instance is { } bar && control.transform.IsChildOf(bar.transform);

    private static bool OnStrip(SceneObject? control) =>
        control != null && (control.GetComponentInParent<GUIMapPointBase>() != null || control.GetComponentInParent<GUIEndlessRewardPoint>() != null);

    // The button the keys can reach whose own words read the label (a card's play button, not the card under it).
    private static Button? KeysButton(string label)
    {
        foreach (var text in EngineObject.FindObjectsOfType<Text>())
            if (text.gameObject.activeInHierarchy && text.text.Trim() == label && text.GetComponentInParent<Button>() is { } button
                && button.IsInteractable() && button.navigation != NavigationMode.None && InSight(button.gameObject))
                return button;
        return null;
    }

    private void Press(Key key)
    {
        Tap(key);
        Frames(20);
    }

    [WindowFact]
    public void By_keys_alone_each_mode_offers_its_cards_button_then_its_chosen_mission_in_sight_with_its_NEW_mark_and_the_arrows_go_the_way_they_point()
    {
        OpenWindow(800, 600, "Quillo tournaments by keys");
        ToTheMenuAtSeasonLevel(Day, newSeason: null);
        AnswerTheMenu(home: true);
        foreach (var (mode, play, list, mapState) in Modes)
        {
            SelectByArrows(mode);
            Tap(Key.Enter);
            Assert.True(RunUntil(() => State == list, 60), "Enter on " + mode + " led to " + State);
            Frames(20);

            // The card's own button, not the layout choice by the title.
            var button = KeysButton(play);
            Assert.True(button != null, mode + " shows no " + play + ": " + Screen);
            Shoot(mode + "-list-800");
            AssertOffered(button!.gameObject, mode + "'s " + play);
            // Up from the card reaches the upper bar above it; Down comes back to the cards.
            Press(Key.UpArrow);
            Assert.True(InBar(Selected), "Up from " + play + " reached " + Selected?.name + ", not the upper bar");
            Press(Key.DownArrow);
            Assert.True(Selected != null && Selected.transform.IsChildOf(button.transform.parent!.parent!),
                "Down from the upper bar missed the cards: " + Selected?.name + " of " + Selected?.transform.parent?.name);
            WalkTo(button, play, arrow => Tap(arrow switch { Arrow.Right => Key.RightArrow, Arrow.Left => Key.LeftArrow, Arrow.Up => Key.UpArrow, _ => Key.DownArrow }));
            Tap(Key.Enter);
            Assert.True(RunUntil(() => State == mapState, 60), "Enter on " + play + " led to " + State);
            Frames(30);

            // The chosen mission is offered, in sight, and its NEW mark is still there for the player to see.
            var map = EngineObject.FindObjectsOfType<GUIMapControllerBase>().Single(m => m.ActiveWindow);
            var chosen = map.Points.Single(p => p.ActiveWindow && p.Selection);
            AssertOffered(chosen._btn!.gameObject, mode + "'s chosen mission");
            Assert.True(chosen.NewMission && chosen.Save!.newLevel && Shows("NEW"), "arriving used up the NEW mark of " + mode + "'s chosen mission");
            Shoot(mode + "-map-800");

            // Right walks the strip to its end, each stop in sight, and stays there; Left walks back to its start and
            // stays there too (neither jumps up to the upper bar); Right comes back to the chosen mission.
            var first = WalkToEnd(Key.LeftArrow);
            WalkToEnd(Key.RightArrow);
            WalkToEnd(Key.LeftArrow);
            Assert.Same(first, Selected);
            for (var i = 0; i < 12 && Selected != chosen._btn.gameObject; i++)
                Press(Key.RightArrow);
            AssertOffered(chosen._btn.gameObject, mode + "'s chosen mission walked back to");
            Assert.True(chosen.Selection, "the mission under the keys is not the one the briefing shows");

            // Down reaches the briefing's start, Up the strip again and then the upper bar; Down from the bar comes
            // back to the strip.
            Press(Key.DownArrow);
            Assert.Same(map.Briefing!._startMission!.gameObject, Selected);
            Press(Key.UpArrow);
            Assert.True(OnStrip(Selected), "Up from Start left the strip: " + Selected?.name);
            Press(Key.UpArrow);
            Assert.True(InBar(Selected), "Up from the strip reached " + Selected?.name + ", not the upper bar");
            Press(Key.DownArrow);
            Assert.True(OnStrip(Selected), "Down from the upper bar missed the strip: " + Selected?.name);

            if (mapState == ETypeCrossmenu.Arena)
                break;
            Press(Key.Escape);
            Assert.Equal(list, State);
            Press(Key.Escape);
            Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        }

        // Enter on the chosen fight starts it: through the garage, whose Race the keys press, into the arena.
        Assert.True(Selected?.GetComponentInParent<GUIMapPointBase>() is { Selection: true }, "the arena's only fight is not selected: " + Selected?.name);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Garage, 120), "Enter on the fight led to " + State);
        AnswerTheGarage();
        if (SceneName == GameScenes.Crossmenu && EngineObject.FindObjectOfType<Quillo.Features.Garage.GarageLoadScene>() is not { Starting: true })
        {
            SelectByArrows("Race");
            Tap(Key.Enter);
        }
        WaitForScene(GameScenes.ArenaDesert, 1800);
    }

    [WindowFact]
    public void By_keys_the_endless_map_offers_the_reward_that_waits_in_sight_Enter_takes_it_once_and_the_pad_walks_its_strip()
    {
        OpenWindow(800, 600, "Quillo endless reward by keys");
        ToTheMenuAtSeasonLevel(Day, newSeason: null);
        // A player who has won the levels of the first endless road up to its first reward.
        var reward = EndlessTournaments.Info(0)!.levelsTournament!.Rewards.OrderBy(r => r.openAfterMission).First();
        var record = EndlessTournaments.Record(0);
        for (var i = 0; i <= reward.openAfterMission; i++)
        {
            record.GetSave(i).isOpen = record.GetSave(i).won = true;
            record.GetSave(i).newLevel = false;
        }
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu);
        AnswerTheMenu(home: true);

        SelectByArrows("Endless");
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.EndlessTournament, 60), "Enter on Endless led to " + State);
        Frames(20);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.EndlessMap, 60), "Enter on Play led to " + State);
        Frames(30);

        // The reward that waits, past the edge of the strip's view at first, is offered in sight.
        var map = EngineObject.FindObjectOfType<GUIMapEndlessController>()!;
        var widget = map._initedRewards.Single(w => w.ID == reward.indexReward);
        AssertOffered(widget._btnTake!.gameObject, "the waiting reward's Take");
        Shoot("endless-reward-800");

        // Enter takes it, once, through its chest; the keys go through the chest's prizes.
        Tap(Key.Enter);
        var box = EndlessTournaments.Record(0).GetRewardEndless(reward.indexReward);
        var coins = ProgressCokies.ShopData.Money;
        Assert.True(RunUntil(() => box.takeStandart, 60), "Enter did not take the reward: " + Screen);
        var stage = EngineObject.FindObjectOfType<Quillo.Features.Shop.BoxRewardController>();
        for (var i = 0; i < 30 && stage is { ShowBox: true }; i++)
        {
            Frames(40);
            Tap(Key.Enter);
        }
        Assert.False(stage is { ShowBox: true }, "the chest stayed up: " + Screen);
        Frames(30);
        Assert.Equal(ETypeCrossmenu.EndlessMap, State);
        Assert.False(widget.Active, "the reward taken is still offered");
        var paid = ProgressCokies.ShopData.Money;
        Assert.True(paid > coins, $"the reward paid nothing: {coins} -> {paid}");


        // The road is done: the keys are left on its strip, with their ring, and Enter chooses the level they are on
        // to race again; nothing is paid twice.
        Assert.True(OnStrip(Selected) && EventSystem.current!.selectedByNavigation && InSight(Selected!),
            "back from the chest the keys hold nothing on the map: " + Selected?.name);
        Shoot("endless-after-reward-800");
        var level = Selected!.GetComponentInParent<GUIMapPointBase>()!;
        Tap(Key.Enter);
        Frames(10);
        Assert.True(level.Selection && map.Briefing!.Active && map.Briefing.ShownConfig == level.Config,
            "Enter on a level of the road done did not choose it: " + Screen);
        Assert.Equal(paid, ProgressCokies.ShopData.Money);

        // The pad walks the strip the same way: its cross moves the highlight along the road and the level it reaches
        // is the one the briefing shows; its back button leaves the map.
        Input.ConnectGamepad(0, "Standard Gamepad");
        Assert.True(RunUntil(() => Shows("Show this when a gamepad connects"), 120), "no pad layout on the first pad: " + Screen);
        PadTap(GamepadButton.West);
        Frames(5);
        Assert.Same(level._btn!.gameObject, Selected);
        PadTap(GamepadButton.DpadRight);
        Frames(20);
        var right = Selected?.GetComponentInParent<GUIMapPointBase>();
        Assert.True(right != null && right != level && right.Selection && map.Briefing.ShownConfig == right.Config && InSight(Selected!),
            "the pad's Right did not choose the next level along the strip: " + Selected?.name);
        PadTap(GamepadButton.DpadLeft);
        Frames(20);
        Assert.Same(level._btn.gameObject, Selected);
        Assert.True(level.Selection, "the pad's Left did not come back to the level before");
        PadTap(GamepadButton.East);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.EndlessTournament, 60), "the pad's back left the map on " + State);
    }

    // Presses the arrow until the selection stops moving, checking each stop is on the strip and in sight; the stop.
    private SceneObject WalkToEnd(Key arrow)
    {
        for (var taps = 0; taps < 16; taps++)
        {
            var from = Selected;
            Press(arrow);
            Assert.True(OnStrip(Selected) && InSight(Selected!), arrow + " left the strip or its view: " + Selected?.name + " of " + Selected?.transform.parent?.name);
            if (Selected == from)
                return from!;
        }
        Assert.Fail(arrow + " never reached the strip's end");
        return null!;
    }
}
