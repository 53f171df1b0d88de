using Quillo.Shared.Core.Entities;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>
/// The garage's rocket window as a player meets it: browsed with the mouse, the keys and the pad; a rocket too dear
/// sends the player to the shop with nothing taken; bought and equipped with coins from the store, it is the rocket
/// the player's car fires in the next race, and it stays equipped after a restart.
/// </summary>
public sealed class RocketPickJourneys : JourneyTest
{
    private static int Coins => ProgressCokies.ShopData.Money;

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static GUIPickRocketWindow Window => EngineObject.FindObjectOfType<GUIPickRocketWindow>(true)!;

    private void OpenTheRocketWindow()
    {
        Click("Garage");
        AnswerTheGarage();
        // The garage of an upgraded car opens on the car choice.
        if (FindButton("Rockets") == null)
            Click("Take this car");
        Click("Rockets");
        Assert.True(RunUntil(() => Window.ActiveWindow, 30), "the rocket window did not open: " + Screen);
        Frames(5);
    }

    [Fact]
    public void A_rocket_bought_and_equipped_in_the_garage_is_the_one_the_players_car_fires_and_it_stays_equipped()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);

        // A new player: nothing equipped, so the garage names the car's own rocket; the window opens on the first.
        Click("Garage");
        AnswerTheGarage();
        Assert.True(Shows("The car's own"), Screen);
        var stand = Quillo.Engine.EngineObject.FindObjectOfType<Quillo.Features.Driving.GameObjectCameraActivator>(true)!.items.Single().cameraObject!;
        Assert.False(stand.activeSelf, "the rocket stand is drawn behind a shut window");
        Click("Rockets");
        Assert.True(RunUntil(() => Window.ActiveWindow, 30), Screen);
        Assert.True(stand.activeSelf && stand.GetComponentInChildren<Quillo.Engine.Rendering.Camera>()!.isActiveAndEnabled, "the rocket stand is not drawn");
        Assert.True(Shows("Standard rocket") && Shows("Until you equip a rocket"), Screen);
        Assert.False(Shows("EQUIPPED"), Screen);
        Assert.NotNull(FindButton("EQUIP")); // the standard rocket is free

        // Previous from the first comes round to the last, next from the last to the first; [ ] and the pad's
        // shoulders step as the arrows do.
        Click("<");
        Assert.True(Shows("Homing rocket") && Shows("4,000"), Screen);
        Click(">");
        Assert.True(Shows("Standard rocket"), Screen);
        Tap(Key.RightBracket);
        Assert.True(Shows("Cluster rocket") && Shows("1,500"), Screen);
        // A pad taken up shows its layout first; the player puts it away and is back in the window.
        Input.ConnectGamepad(0, "Standard Gamepad");
        Assert.True(RunUntil(() => Shows("Show this when a gamepad connects"), 120), "no pad layout: " + Screen);
        Click("OK");
        Assert.True(Window.ActiveWindow && Shows("Cluster rocket"), Screen);
        PadTap(GamepadButton.RightShoulder);
        Assert.True(Shows("Homing rocket"), Screen);
        PadTap(GamepadButton.LeftShoulder);
        Tap(Key.LeftBracket);
        Assert.True(Shows("Standard rocket"), Screen);

        // Escape and the pad's back button close it onto the garage.
        Tap(Key.Escape);
        Assert.False(Window.ActiveWindow, "Escape left the window open");
        Frames(1);
        Assert.False(stand.activeSelf, "the rocket stand stayed on after the window shut");
        Assert.NotNull(FindButton("Body kit"));
        // The pad alone: the cross goes the way it points, from the first panel down to Ultimate and across to
        // Rockets, pressed with A.
        var rockets = FindButton("Rockets")!;
        PadTap(GamepadButton.DpadDown);
        PadTap(GamepadButton.DpadDown);
        PadTap(GamepadButton.DpadLeft);
        Assert.True(rockets.gameObject == EventSystem.current!.currentSelectedGameObject, "the pad selects " + EventSystem.current!.currentSelectedGameObject?.name + " under " + EventSystem.current!.currentSelectedGameObject?.transform.parent?.name);
        PadTap(GamepadButton.South);
        Assert.True(Window.ActiveWindow, "the pad's A on Rockets did not open the window");
        PadTap(GamepadButton.East);
        Assert.False(Window.ActiveWindow, "the pad's back left the window open");
        Assert.NotNull(FindButton("Body kit"));
        // And the keyboard alone: the arrows the same way to Rockets, Space presses it.
        Tap(Key.DownArrow);
        Tap(Key.DownArrow);
        Tap(Key.LeftArrow);
        Assert.True(rockets.gameObject == EventSystem.current!.currentSelectedGameObject, "the arrows select " + EventSystem.current!.currentSelectedGameObject?.name);
        Tap(Key.Space);
        Assert.True(Window.ActiveWindow, "Space on Rockets did not open the window");
        Tap(Key.Escape);
        Assert.False(Window.ActiveWindow);

        // Too few coins for the homing rocket: the window gives way to the shop and nothing is taken.
        Click("Rockets");
        Click("<");
        var coins = Coins;
        Assert.True(coins < 4000, "a new player already has " + coins + " coins");
        Click("BUY");
        Assert.True(RunUntil(() => Contexts.ui.hasCrossmenuWindow && Contexts.ui.crossmenuWindow.Window == CrossmenuController.ETypeCrossmenu.Shop, 60),
            "the shop did not open: " + Screen);
        Assert.False(Window.ActiveWindow);
        // Nothing is taken for the rocket; a first visit to the shop may have given the day's free gift on the way.
        Assert.True(Coins >= coins, $"the rocket took coins it was short of: {coins} -> {Coins}");
        Assert.DoesNotContain(Progress.openRockets, r => r.idRocket == 2 && r.buy);
        coins = Coins;

        // Coins from the store, and back to the garage to buy and equip it.
        Assert.True(RunUntil(() => FindButton("Store") != null, 60), Screen);
        Click("Store");
        Frames(40);
        Click("20,000 coins");
        Frames(3);
        Assert.Equal(coins + 20000, Coins);
        // The store's receipt says what the purchase gave; read, it is put away with its OK.
        TakeTheReceipt("+20,000 Coins");
        Tap(Key.Escape);
        Assert.True(RunUntil(() => FindButton("Rockets") != null, 120), "the shop did not go back to the garage: " + Screen);
        Click("Rockets");
        Click("<");
        Assert.True(Shows("Homing rocket"), Screen);
        Click("BUY");
        Assert.Equal(coins + 20000 - 4000, Coins);
        Assert.True(Window.ActiveWindow);
        Assert.Null(FindButton("BUY"));
        Assert.True(Shows("Owned"), Screen);
        Click("EQUIP");
        Assert.True(Shows("EQUIPPED") && !Shows("Until you equip a rocket"), Screen);
        Assert.Equal(2, Progress.ChoosenRocket);
        Click("Close");
        Assert.True(Shows("Homing rocket"), "the garage does not name the equipped rocket: " + Screen);
        Tap(Key.Escape);
        Frames(20);

        // A career race: the player's car carries the homing launcher and what it fires is the homing rocket.
        ToTheRaceOfCareerMission("1");
        var player = PlayerCar()!;
        Assert.Equal("Rocket_Homing", player.rocketLauncher.patternsRockets![0].rocketTemplate);
        var homing = (RocketComponent)EntitySaveLoader.Instance.CreateComponentFromTemplateName("Rocket_Homing")!;
        // What each rocket the player fires sets out with (its homing grows in flight).
        var fired = new List<(float Homing, float IncreaseHoming, float IncreaseSpeed)>();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rocket, GameMatcher.DamageCaster)).OnEntityAdded += (_, e, _, _) =>
        {
            if (e.damageCaster.Caster == player)
                fired.Add((e.rocket.homing, e.rocket.increaseHoming, e.rocket.increaseSpeed));
        };
        var sinceShot = 0;
        Assert.True(Drive(() =>
        {
            if (fired.Count > 0)
                return true;
            if (++sinceShot > 30 && player.hasRocketsSkill && player.rocketsSkill.RocketsCount > 0
                && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race)
            {
                Hold(Key.X, 2);
                sinceShot = 0;
            }
            return false;
        }, 60 * 60), "the player's car never fired");
        Assert.Equal((homing.homing, homing.increaseHoming, homing.increaseSpeed), fired[0]);

        // After a restart the homing rocket is still bought and equipped.
        Restart();
        LeaveTheTutorialIfShown();
        Assert.Equal(2, Progress.ChoosenRocket);
        Assert.Contains(Progress.openRockets, r => r.idRocket == 2 && r.buy);
        OpenTheRocketWindow();
        Assert.True(Shows("Homing rocket") && Shows("EQUIPPED"), Screen);
    }

    // A restart mid-career comes back to the menu.
    private void LeaveTheTutorialIfShown()
    {
        WaitForTheMenu();
        AnswerTheMenu(home: true);
    }
}
