using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Shared.Ui.Widgets;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>The road behind the menu: it passes by behind the career and makes way for the garage's car view.</summary>
public sealed class MenuBackdropJourneys : JourneyTest
{
    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static bool Clickable(string label)
    {
        var button = FindButton(label);
        if (button == null)
            return false;
        var rect = Quillo.Engine.UI.RectTransform.Of(button.gameObject);
        var hit = Quillo.Engine.UI.EventSystem.current!.Raycast(rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f));
        return hit != null && (hit.gameObject == button.gameObject || hit.transform.IsChildOf(button.transform));
    }

    [Fact]
    public void The_road_passes_behind_the_career_and_is_put_away_while_the_garage_shows_its_car()
    {
        // A new player skips the tutorial race from its pause screen.
        StartGame();
        WaitForScene(GameScenes.LevelDesert);
        for (var i = 0; i < 20 && FindButton("SKIP TUTORIAL") == null; i++)
        {
            Frames(30);
            Tap(Key.Escape);
        }
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu);
        // The loading screen fades out over the menu before the menu takes a touch.
        Assert.True(RunUntil(() => Clickable("Career"), 600), "the menu never took a touch: " + string.Join(" | ", VisibleTexts()));
        AnswerTheMenu();

        Click("Career");
        Frames(10);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
        var camera = SceneObject.Find("Backdrop camera")!;
        var layers = EngineObject.FindObjectOfType<ParallaxManager>()!;
        Assert.True(camera.activeInHierarchy && layers.gameObject.activeInHierarchy, "the road is not behind the career");
        var road = layers.Decors.First(l => l.decor!.name == "Road");
        var from = camera.transform.position.X;
        Frames(128);
        // Two seconds along the road; its pieces cover the view on both sides of the camera.
        Assert.InRange(camera.transform.position.X - from, 20f, 28f);
        var shown = road.decors.Where(p => p.active).Select(p => p.Decor!.transform.position.X).ToList();
        Assert.True(shown.Min() < camera.transform.position.X - 100f && shown.Max() > camera.transform.position.X + 100f,
            "the road does not reach both sides of the view");

        // The garage shows the car on its own set: the road and its camera are put away, and come back after.
        Click("Back");
        Frames(20);
        Click("Garage");
        Frames(20);
        Assert.Equal(ETypeCrossmenu.Garage, State);
        Assert.False(camera.activeInHierarchy, "the road's camera still runs under the garage");
        Assert.False(layers.gameObject.activeInHierarchy);
        Click("Back");
        Frames(20);
        Click("Career");
        Frames(10);
        Assert.True(camera.activeInHierarchy && layers.gameObject.activeInHierarchy, "the road did not come back after the garage");
    }
}
