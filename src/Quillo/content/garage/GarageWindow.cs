using System.Numerics;
using Quillo.Ecs.Garage;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Ui.Garage;
using static Quillo.Content.Garage.GarageWidgets;

namespace Quillo.Content.Garage;

/// <summary>
/// The garage as a window of the menu scene: the list that turns its requests into progress, the 3D set with the
/// car, and the window over it with its two halves, the car choice and the garage of the chosen car.
/// </summary>
public static class GarageWindow
{
    /// <summary>
    /// Builds the garage under the menu's screens. <paramref name="hiddenWhileOpen"/> are the menu's objects that
    /// would cover the car view (its backdrop); the garage hides them while it is open.
    /// </summary>
    public static GarageLoadScene Build(RectTransform screens, IReadOnlyList<SceneObject> hiddenWhileOpen)
    {
        // The list first: the screens register their listeners after it exists.
        new SceneObject("GarageController").AddComponent<GarageController>();
        var (platform, target, rotate) = GarageSet.Build();
        var model = new SceneObject("GarageCar").AddComponent<GUIGarageInitializationCar>();
        model._platformCar = platform;
        model._targetGroup = target;
        new SceneObject("GarageChoisenCar").AddComponent<GarageChoisenCar>();

        var root = UiFactory.Create("Garage", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GarageLoadScene>();
        DragArea(root, rotate);
        GarageStatistics.Build(root);

        var notice = Notice(root);
        var module = root.gameObject.AddComponent<GUIGarageModule>();
        var choose = GarageChoiceScreen.Build(root, model);
        var race = GarageWidgets.Button(root, "Race", T("Race"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-Margin, Margin), new Vector2(360f, 104f));
        var hub = GarageHubScreen.Build(root, notice, module, race);
        module.allModules.Add(new GarageModule(choose, GarageMainState.eState.Choose));
        module.allModules.Add(new GarageModule(hub, GarageMainState.eState.Garage));
        // Drawn above both halves.
        race.transform.SetAsLastSibling();
        notice.panel!.transform.SetAsLastSibling();
        window._btnStart = race;
        window._chooseCar = choose;
        window._module = module;
        window._garageView = rotate.gameObject;
        foreach (var item in hiddenWhileOpen)
            window._reversActivationObject.Add(item);

        var input = root.gameObject.AddComponent<GarageInput>();
        input.module = module;
        input.chooseCar = choose;
        input.rotateCar = rotate;
        return window;
    }

    /// <summary>What the menu draws below its screens (its backdrop): the car view takes its place while the garage is open.</summary>
    public static IReadOnlyList<SceneObject> Backdrop(Canvas canvas, RectTransform screens)
    {
        var behind = new List<SceneObject>();
        foreach (var child in canvas.transform)
        {
            if (child == screens.transform)
                break;
            behind.Add(child.gameObject);
        }
        return behind;
    }

    // What a purchase lacks, in a line above the bottom row; drawn over the screens.
    private static GarageShortfallNotice Notice(RectTransform root)
    {
        var notice = root.gameObject.AddComponent<GarageShortfallNotice>();
        var panel = UiFactory.Panel(root, "Shortfall", UiFactory.Ink, 18f);
        panel.raycastTarget = false;
        panel.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(760f, 64f));
        var text = UiFactory.Label(panel, "Text", "", 30f, TextAnchor.MiddleCenter, UiFactory.Negative);
        text.rectTransform.Stretch();
        panel.gameObject.SetActive(false);
        notice.panel = panel.gameObject;
        notice.text = text;
        return notice;
    }

    // Behind every panel: dragging here turns the view, the wheel brings it nearer.
    private static void DragArea(RectTransform root, GUIRotateCar rotate)
    {
        var image = UiFactory.Create("DragArea", root).gameObject.AddComponent<Image>();
        image.color = Color.clear;
        image.rectTransform.Stretch();
        image.gameObject.AddComponent<GarageDragArea>().rotateCar = rotate;
    }
}
