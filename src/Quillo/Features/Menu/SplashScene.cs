/*
 * Builds the splash canvas in code and hands its layers to the controller that Build returns. The
 * picture, the black panel and the logo are stretched siblings made in that order, so the black
 * covers the picture and the logo lies over the black. Only the black starts active; the picture
 * and the logo stay hidden until something switches them on. Startup and the controller share one
 * scene object apart from the canvas.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Menu;

/// <summary>The first scene: the maker's mark on black, then the game's splash picture, then the first real scene.</summary>
public static class SplashScene
{
    public const string Name = Quillo.Game.Scenes.GameScenes.Splash;


    public static GUISplashScreenController Build()
    {
        var canvas = UiFactory.CreateCanvas("Splash canvas");
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(canvas);
        var splash = UiFactory.Panel(canvas, "Splash", Hex(0x8EC5FF), 0f);
        splash.rectTransform.Stretch();
        var ground = UiFactory.Panel(splash, "Ground", Hex(0xD9B27C), 0f);
        // Zero offsets pin the ground to its anchors, so it fills the lowest 35% of the picture at
        // any window size.
        ground.rectTransform.anchorMin = Vector2.Zero;
        ground.rectTransform.anchorMax = new Vector2(1f, 0.35f);
        ground.rectTransform.offsetMin = Vector2.Zero;
        ground.rectTransform.offsetMax = Vector2.Zero;
        Label(splash, "Title", "QUILLO", 64f, TextAnchor.MiddleCenter, DarkText,
            new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 96f));
        // Shares the title's anchor and hangs 80 below it: the title reaches 48 down from its
        // centre and this line starts at 56, leaving a gap of 8.
        Label(splash, "Subtitle", T("Car combat racing"), 30f, TextAnchor.MiddleCenter, DarkText,
            new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(1200f, 48f));
        // The build's version in the corner, as in the settings.
        var version = Label(splash, "Version", string.Empty, 24f, TextAnchor.LowerRight, DarkText,
            new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 16f), new Vector2(800f, 36f));
        version.raycastTarget = false;
        version.gameObject.AddComponent<Quillo.Game.Startup.ShowVersionGame>().Setup(version);
        splash.gameObject.SetActive(false);

        var black = UiFactory.Panel(canvas, "Black", Engine.Mathematics.Color.black, 0f);
        black.rectTransform.Stretch();
        var logo = UiFactory.Create("Logo", canvas);
        logo.Stretch();
        Label(logo, "Maker", "VANTREL", 64f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 96f));
        logo.gameObject.SetActive(false);

        var start = new SceneObject("Splash screen");
        start.AddComponent<Quillo.Game.Startup.Startup>();
        var controller = start.AddComponent<GUISplashScreenController>();
        controller.Setup(splash.gameObject, logo.gameObject, black.gameObject);
        return controller;
    }
}
