using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Ui.Menu;

namespace Quillo.Content.Garage;

/// <summary>
/// The garage window on its own, for trying it with --scene Garage: a menu hub that holds only the garage and a
/// bare main screen with the way into it, and opens on the garage with the player's chosen car.
/// </summary>
public static class GarageScene
{
    public const string Name = "Garage";

    public static void Register()
    {
        if (!SceneRegistry.Contains(Name))
            SceneRegistry.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas("Garage canvas");
        var screens = UiFactory.Create("Screens", canvas);
        screens.Stretch();
        var hubObject = new SceneObject("Crossmenu");
        hubObject.AddComponent<MenuNavigation>();
        var hub = hubObject.AddComponent<CrossmenuController>();
        hub._parentSpawnModalWindow = canvas.transform;
        var garage = GarageWindow.Build(screens, Array.Empty<SceneObject>());
        hub._windows.Add(new CrossmenuModalItems(CrossmenuController.ETypeCrossmenu.Crossmenu, MainScreen(screens)));
        hub._windows.Add(new CrossmenuModalItems(CrossmenuController.ETypeCrossmenu.Garage, garage));
        var chosen = ProgressCokies.IsOpen ? ProgressCokies.ProgressData.chosenCar : 0;
        global::Contexts.sharedInstance.global.ReplaceCrossmenuLoadGarage(chosen);
    }

    private static GUIModalWindow MainScreen(RectTransform screens)
    {
        var root = UiFactory.Create("Main", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIModalWindow>();
        var open = UiFactory.Button(root, "Garage", Convertors.Localize("Garage"), true, 400f, 104f);
        var item = open.gameObject.AddComponent<GUICrossmenuSelected>();
        item._type = CrossmenuController.ETypeCrossmenu.Garage;
        item._btn = open;
        return window;
    }
}
