using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Features.Menu;

/// <summary>
/// The car showcase behind the main panel: a camera of its own on the garage's set (the turntable with the player's
/// car), and a touch area under every screen that turns it. Built once the garage window exists.
/// </summary>
public static class ShowcaseBuilder
{
    /// <summary>The opening view: a little above the car, from its front right, as in the garage.</summary>
    public static readonly Vector3 OpeningAngles = new(14f, 35f, 0f);

    /// <summary>
    /// The showcase over the whole screen (its own hub state): an empty rig over the screens, through which the car
    /// behind shows and turns, with a line naming it.
    /// </summary>
    public static GUIRotationCarController FullScreen(MenuBuild menu)
    {
        var rig = UiFactory.Create("Showcase view", menu.Screens);
        rig.Stretch();
        var caption = UiFactory.Label(rig, "Caption", MenuWidgets.T("hub_showcase"), 36f, TextAnchor.MiddleCenter,
            UiFactory.TextPrimary);
        caption.raycastTarget = false;
        caption.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(1400f, 64f));
        rig.gameObject.SetActive(false);
        var window = rig.gameObject.AddComponent<GUIRotationCarController>();
        window.Setup(rig.gameObject);
        return window;
    }

    public static GUIRotationCarCrossmenu? Build(Canvas canvas, RectTransform screens, CrossmenuController hub)
    {
        var garageView = (hub.GetWindow(CrossmenuController.ETypeCrossmenu.Garage) as GarageLoadScene)?._garageView;
        var garageCamera = garageView?.GetComponent<GUIRotateCar>();
        if (garageView == null || garageCamera?._targetGroup == null)
            return null;
        var backdrop = Quillo.Features.Garage.GarageWindow.Backdrop(canvas, screens);

        // Under every screen: the opaque ones cover it, the main panel leaves its middle free for dragging.
        var area = UiFactory.Create("Showcase", screens);
        area.Stretch();
        area.transform.SetAsFirstSibling();
        var image = area.gameObject.AddComponent<Image>();
        image.color = Color.clear;
        var slider = area.gameObject.AddComponent<UiSliderV2>();
        area.gameObject.SetActive(false);

        var cameraObject = new SceneObject("Showcase camera") { tag = Camera.MainCameraTag };
        if (garageView.transform.parent is { } set)
            cameraObject.transform.SetParent(set, false);
        var camera = cameraObject.AddComponent<Camera>();
        if (garageView.GetComponent<Camera>() is { } look)
        {
            camera.backgroundColor = look.backgroundColor;
            camera.fieldOfView = look.fieldOfView;
            camera.farClipPlane = look.farClipPlane;
        }
        // Facing the car from the opening angles; the window takes its start from this.
        cameraObject.transform.rotation = QuaternionExt.Euler(OpeningAngles.X, OpeningAngles.Y + 180f, 0f);
        cameraObject.SetActive(false);

        var window = area.gameObject.AddComponent<GUIRotationCarCrossmenu>();
        window.Setup(camera, slider, garageCamera._maxYAngle, garageCamera._minYAngle, garageCamera._targetGroup,
            garageView);
        window._backdrop.AddRange(backdrop);
        if (hub.GetWindow(CrossmenuController.ETypeCrossmenu.Crossmenu) is { } panel)
        {
            if (panel.GetComponent<ShowcaseOpeners>() is { } openers)
                openers.SetupShowcase(window);
            foreach (var child in panel.transform)
            {
                var rect = RectTransform.Of(child.gameObject);
                if (child.gameObject.name == MainPanelBuilder.ColumnName)
                    window._leftPanels.Add(rect);
                else if (child.gameObject.name is MainPanelBuilder.PlayerCardName or MainPanelBuilder.OffersName)
                    window._rightPanels.Add(rect);
            }
        }
        return window;
    }
}
