using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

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
    public static GarageLoadScene Build(RectTransform screens, IReadOnlyList<SceneObject> hiddenWhileOpen,
        Quillo.Features.Menu.GUIUpperBar? upperBar = null)
    {
        // The list first: the screens register their listeners after it exists.
        new SceneObject("GarageController").AddComponent<GarageController>();
        var (platform, target, rotate) = GarageSet.Build();
        var model = new SceneObject("GarageCar").AddComponent<GUIGarageInitializationCar>();
        model.Setup(platform, target);
        new SceneObject("GarageChoisenCar").AddComponent<GarageChoisenCar>();

        var root = UiFactory.Create("Garage", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GarageLoadScene>();
        // The hub's panels stand around the car: the arrows go the way they point.
        root.gameObject.AddComponent<Quillo.Features.Menu.DirectionalNavigation>();
        var slider = DragArea(root, rotate);
        var statistics = GarageStatistics.Build(root);

        var notice = CommonShortfallWindow.Instance;
        var module = root.gameObject.AddComponent<GUIGarageModule>();
        var choose = GarageChoiceScreen.Build(root, model);
        var race = GarageWidgets.Button(root, "Race", T("Race"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-Margin, Margin), new Vector2(300f, 104f));
        var rockets = RocketPickBuilder.Build(root, upperBar);
        var hub = GarageHubScreen.Build(root, notice, module, race, rockets);
        // On the upgrade tab, beside the shield count, the car on the turntable shows its shield a moment after the tab opens.
        if (hub._upgradeWindow != null)
        {
            var showcase = new SceneObject("ShieldShowcase");
            showcase.transform.SetParent(hub._upgradeWindow.transform, false);
            showcase.AddComponent<Quillo.Features.Rivals.ObjectTargetTweener>().Setup(platform.platform);
        }
        // The car-alone view and the customisation move the one view of the car.
        foreach (var view in hub.GetComponentsInChildren<GUIRotateCarWindow>(true))
            view.SetupRotateCar(rotate);
        foreach (var camera in hub.GetComponentsInChildren<GUIGarageCustomizationCamera>(true))
            camera.SetupRotateCar(rotate);
        module.allModules.Add(new GarageModule(choose, GarageMainState.eState.Choose));
        module.allModules.Add(new GarageModule(hub, GarageMainState.eState.Garage));
        var ratingObject = statistics.gameObject.GetComponent<GUIPlayerCarRating>()?._textRating?.gameObject;
        hub.Setup(slider, ratingObject, window);
        foreach (var ultimate in root.gameObject.GetComponentsInChildren<GUIGarageUltimateUpgrade>(true))
            ultimate.SetupBack(upperBar?._btnBack);
        // Drawn above both halves.
        race.transform.SetAsLastSibling();
        rockets.transform.SetAsLastSibling();
        foreach (var item in hiddenWhileOpen)
            window._reversActivationObject.Add(item);

        var openCarWindow = NewCarWindow(screens, target);
        window.Setup(choose, module, openCarWindow, rotate.gameObject, race);
        StartAnimation(window, root, upperBar);

        var framing = root.gameObject.AddComponent<GarageFraming>();
        framing.Setup(rotate, root);

        var input = root.gameObject.AddComponent<GarageInput>();
        input.Setup(module, choose, rotate);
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

    // The race start: the garage stops taking input, the upper bar slides away and a curtain darkens the garage
    // while the race is made ready.
    private static void StartAnimation(GarageLoadScene window, RectTransform root, Quillo.Features.Menu.GUIUpperBar? upperBar)
    {
        window._alphaStartObject.Add(root.gameObject.AddComponent<CanvasGroup>());
        var curtain = UiFactory.Panel(root, "StartCurtain", new Color(0.04f, 0.05f, 0.07f, 1f), 0f);
        curtain.rectTransform.Stretch();
        var fade = curtain.gameObject.AddComponent<CanvasGroup>();
        fade.alpha = 0f;
        var words = Label(curtain, "Words", T("Get ready!"), 64f, TextAnchor.MiddleCenter, UiFactory.Accent, new Vector2(0.5f, 0.5f),
            Vector2.Zero, new Vector2(900f, 96f));
        words.raycastTarget = false;
        var animation = curtain.gameObject.AddComponent<GarageStartCurtain>();
        animation.Setup(fade, window._timeToLoad);
        curtain.gameObject.SetActive(false);
        window._enableStartObject.Add(curtain.gameObject);
        if (upperBar == null)
            return;
        var painter = upperBar.gameObject.GetComponent<UpperBarPainter>() ?? upperBar.gameObject.AddComponent<UpperBarPainter>();
        var painterRectTransform = RectTransform.Of(upperBar.gameObject);
        painter.Setup(painterRectTransform);
        window.Setup(painter);
    }

    /// <summary>The size of the new-car window's picture of the car, in canvas units and in pixels.</summary>
    public static readonly Vector2 NewCarPicture = new(680f, 320f);

    // Over the whole menu: a newly opened car, turning in a picture of its own, its name and the claim button.
    private static GUIOpenCarController NewCarWindow(RectTransform screens, GarageCameraTarget target)
    {
        var root = UiFactory.Create("NewCar", screens);
        root.Stretch();
        var dim = UiFactory.Panel(root, "Dim", new Color(0.04f, 0.05f, 0.07f, 0.7f), 0f);
        dim.rectTransform.Stretch();
        var card = UiFactory.Panel(root, "Card", UiFactory.Raised);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 720f));
        Label(card, "Title", T("New car!"), 40f, TextAnchor.MiddleCenter, UiFactory.Accent, new Vector2(0.5f, 1f), new Vector2(0f, -50f),
            new Vector2(640f, 56f));
        var picture = UiFactory.Create("Car picture", card).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -96f), NewCarPicture);
        picture.texture = ShowingCamera(root, target);
        var name = Label(card, "CarName", "", 56f, TextAnchor.MiddleCenter, UiFactory.TextPrimary, new Vector2(0.5f, 0f),
            new Vector2(0f, 222f), new Vector2(640f, 68f));
        var buttons = UiFactory.Create("Buttons", card);
        buttons.Stretch();
        var claim = GarageWidgets.Button(buttons, "Claim", T("Claim"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(-170f, 40f), new Vector2(300f, 96f));
        var share = Quillo.Features.Shop.ShareBuilder.Button(card.rectTransform, buttons, "new_car");
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIOpenCarController>();
        share.CarName = () => name.text;
        window.Setup(buttons.gameObject, claim, name);
        return window;
    }

    // The camera that shows the new car round for the window's picture: it circles the turntable (at the world's
    // origin) while the window is open, and draws nothing while it is closed.
    private static RenderTexture ShowingCamera(RectTransform window, GarageCameraTarget target)
    {
        var cameraObject = new SceneObject("Showing camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 600f;
        camera.backgroundColor = Palette.CityHorizon;
        camera.depth = -10f;
        camera.targetTexture = new RenderTexture((int)NewCarPicture.X, (int)NewCarPicture.Y) { name = "NewCar" };
        var aim = new SceneObject("Showing aim");
        aim.transform.SetParent(cameraObject.transform.parent, false);
        var turn = cameraObject.AddComponent<ShowingCameraTurn>();
        turn.Setup(cameraObject.AddComponent<Quillo.Features.Hazards.cameraMove>(), target, aim.transform);
        cameraObject.SetActive(false);
        var events = window.gameObject.AddComponent<Quillo.Features.Hazards.EnableDisableEvents>();
        Action? enableEvent = () => cameraObject.SetActive(true);
        Action? disableEvent = () =>
        {
            if (EngineObject.IsAlive(cameraObject))
                cameraObject.SetActive(false);
        };
        events.Setup(enableEvent, disableEvent);
        return camera.targetTexture;
    }

    // Behind every panel: dragging here turns the view, the wheel brings it nearer. Over it while the plain garage
    // shows, the slider: it turns the view too, and a drag of a few pixels puts the panels away for the car alone.
    private static SceneObject DragArea(RectTransform root, GUIRotateCar rotate)
    {
        var image = UiFactory.Create("DragArea", root).gameObject.AddComponent<Image>();
        image.color = Color.clear;
        image.rectTransform.Stretch();
        image.gameObject.AddComponent<GarageDragArea>().Setup(rotate);
        var slider = UiFactory.Create("SliderRotation", image.rectTransform).gameObject.AddComponent<Image>();
        slider.color = Color.clear;
        slider.rectTransform.Stretch();
        slider.gameObject.AddComponent<GarageDragArea>().Setup(rotate);
        slider.gameObject.AddComponent<Quillo.Features.Driving.CarSliderRotation>();
        return slider.gameObject;
    }
}
