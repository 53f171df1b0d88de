using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Menu;
using Quillo.Game;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage's rocket window (a pop-up over the garage: the turning stand, the rocket's stats, buy and equip) and
/// the small panel under the car's figures that names the equipped rocket and opens the window.
/// </summary>
public static class RocketPickBuilder
{
    public const float PanelWidth = 1240f;
    public const float PanelHeight = 760f;
    public const float PictureSize = 496f;

    // Far from the garage set: its camera (far plane 600) never sees the stand, and the stand's camera sees nothing else.
    private static readonly Vector3 StandPlace = new(0f, 0f, 4000f);

    public static GUIPickRocketWindow Build(RectTransform root, GUIUpperBar? upperBar)
    {
        var window = UiFactory.Create("Rockets", root);
        window.Stretch();
        window.gameObject.SetActive(false);
        var pick = window.gameObject.AddComponent<GUIPickRocketWindow>();
        window.gameObject.AddComponent<DirectionalNavigation>();
        var dim = UiFactory.Panel(window, "Dim", new Color(0.04f, 0.05f, 0.07f, 0.72f), 0f);
        dim.rectTransform.Stretch();

        var panel = UiFactory.Panel(window, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(PanelWidth, PanelHeight));
        Label(panel, "Title", T("Rockets"), 44f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f), new Vector2(40f, -52f),
            new Vector2(600f, 64f)).rectTransform.pivot = new Vector2(0f, 0.5f);
        var close = GarageWidgets.Button(panel, "Close", T("Close"), false, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-32f, -24f),
            new Vector2(200f, 72f));

        // The stand's picture with the arrows under it.
        var (stand, pivot, models) = Stand(QuilloGame.Of(root));
        var picture = UiFactory.Create("Stand", panel).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.texture = stand.GetComponentInChildren<Camera>(true)?.targetTexture;
        picture.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -112f), new Vector2(PictureSize, PictureSize));
        // The stand and its camera are on exactly while the window is: a switch outside the window, awake while it is shut, follows it.
        var standSwitch = new SceneObject("Rocket stand switch").AddComponent<Quillo.Features.Driving.GameObjectCameraActivator>();
        standSwitch.items.Add(new Quillo.Features.Driving.CameraObjectItem { cameraObject = stand, windowObject = window.gameObject });
        pick._allRocketsList.AddRange(models);
        var prevButton = GarageWidgets.Button(panel, "Previous", "<", false, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(40f, 40f),
            new Vector2(120f, 88f));
        var nextButton = GarageWidgets.Button(panel, "Next", ">", false, new Vector2(0f, 0f), new Vector2(1f, 0f),
            new Vector2(40f + PictureSize, 40f), new Vector2(120f, 88f));

        // The rocket's name and figures on the right.
        const float x = 40f + PictureSize + 60f;
        const float width = PanelWidth - x - 40f;
        var nameRocket = Label(panel, "Name", "", 48f, TextAnchor.MiddleLeft, UiFactory.Accent, new Vector2(0f, 1f), new Vector2(x, -150f),
            new Vector2(width, 64f));
        nameRocket.rectTransform.pivot = new Vector2(0f, 0.5f);
        var damage = Row(panel, "Damage", T("Damage"), x, width, 0);
        var homing = Row(panel, "Homing", T("Homing"), x, width, 1);
        var splash = Row(panel, "Splash", T("Splash"), x, width, 2);
        var price = Row(panel, "Price", T("Price"), x, width, 3);
        // The reload time is not shown: the rack's own timer refills every rocket alike.

        var mark = UiFactory.Panel(panel, "Equipped", Palette.Positive, 12f);
        mark.raycastTarget = false;
        mark.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(x, 152f), new Vector2(width, 88f));
        var markText = UiFactory.Label(mark, "Label", T("EQUIPPED"), 32f, TextAnchor.MiddleCenter, new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f));
        markText.rectTransform.Stretch();
        var buyButton = GarageWidgets.Button(panel, "Buy", T("BUY"), true, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(x, 152f),
            new Vector2(width, 88f));
        var chooseButton = GarageWidgets.Button(panel, "Equip", T("EQUIP"), true, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(x, 152f),
            new Vector2(width, 88f));
        var note = Label(panel, "NothingEquipped", T("Until you equip a rocket, each car fires its own."), 24f, TextAnchor.UpperLeft,
            UiFactory.TextSecondary, new Vector2(0f, 0f), new Vector2(x, 84f), new Vector2(width, 60f));
        note.rectTransform.pivot = new Vector2(0f, 0f);
        pick.Setup(close, nameRocket, damage, homing, splash, price, nextButton, prevButton, chooseButton, buyButton, pivot,
            mark.gameObject, note.gameObject, openShop: upperBar is null ? null : upperBar.OpenShop);
        Label(panel, "Keys", T("Arrows: move    Space / Enter: press    [ / ]: rocket    Esc: back"), 22f, TextAnchor.MiddleRight,
            UiFactory.TextDisabled, new Vector2(1f, 0f), new Vector2(-40f, 28f), new Vector2(width, 32f));
        return pick;
    }

    // A caption and its value on row 0.. of the figures.
    private static Text Row(Component panel, string name, string caption, float x, float width, int row)
    {
        var y = -230f - row * 56f;
        Label(panel, name + "Caption", caption, 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 1f), new Vector2(x, y),
            new Vector2(width * 0.6f, 48f)).rectTransform.pivot = new Vector2(0f, 0.5f);
        var value = Label(panel, name, "", 30f, TextAnchor.MiddleRight, UiFactory.TextPrimary, new Vector2(0f, 1f), new Vector2(x + width, y),
            new Vector2(width * 0.4f, 48f));
        value.rectTransform.pivot = new Vector2(1f, 0.5f);
        return value;
    }

    // The display stand: a plinth turning under one model per rocket of the catalogue (in its order), a light and the
    // camera that draws it into the window's picture. Off until the window shows.
    private static (SceneObject Stand, Transform Pivot, List<SceneObject> Models) Stand(QuilloGame game)
    {
        var stand = new SceneObject("Rocket stand");
        stand.transform.position = StandPlace;
        var pivot = new SceneObject("Pivot");
        pivot.transform.SetParent(stand.transform, false);
        var plinth = new MeshBuilder();
        plinth.Cylinder(Matrix4x4.CreateTranslation(0f, -0.1f, 0f), 1.1f, 0.2f, 24, UiFactory.Line, UiFactory.TextDisabled);
        plinth.Box(new Vector3(0f, 0.02f, 0.95f), new Vector3(0.3f, 0.06f, 0.12f), Palette.Accent);
        var plinthLook = new SceneObject("Plinth");
        plinthLook.transform.SetParent(pivot.transform, false);
        plinthLook.AddComponent<MeshFilter>().sharedMesh = plinth.ToMesh("RocketPlinth");
        plinthLook.AddComponent<MeshRenderer>().sharedMaterial = new Material("RocketPlinth");

        var models = new List<SceneObject>();
        foreach (var info in SCRRocketsConfig.Of(game)?.allRockets ?? Array.Empty<SCRRocketInfo>())
        {
            var model = Quillo.Features.Combat.RocketTemplates.DisplayModel(info.rocketGraphics, pivot.transform)
                ?? new SceneObject(info.rocketName);
            if (model.transform.parent != pivot.transform)
                model.transform.SetParent(pivot.transform, false);
            model.transform.localPosition = new Vector3(0f, 0.55f, 0f);
            model.transform.localRotation = QuaternionExt.Euler(-18f, 0f, 0f);
            model.transform.localScale = new Vector3(1.9f, 1.9f, 1.9f);
            model.SetActive(false);
            models.Add(model);
        }

        var cameraObject = new SceneObject("Stand camera");
        cameraObject.transform.SetParent(stand.transform, false);
        var eye = new Vector3(0f, 1.5f, -3.4f);
        cameraObject.transform.localPosition = eye;
        cameraObject.transform.rotation = QuaternionExt.LookRotation(Vector3.Normalize(new Vector3(0f, 0.45f, 0f) - eye));
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 38f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 30f;
        camera.backgroundColor = new Color(0x24 / 255f, 0x29 / 255f, 0x36 / 255f);
        camera.depth = -10f;
        camera.targetTexture = new RenderTexture(512, 512) { name = "RocketStand" };
        stand.SetActive(false);
        return (stand, pivot.transform, models);
    }

    /// <summary>
    /// The panel under the car's figures: the equipped rocket's name (or that each car fires its own) and the button
    /// that opens the window.
    /// </summary>
    /// <summary>Height of the plain garage's rocket panel under the car's figures.</summary>
    public const float SummaryHeight = 120f;

    public static Button Panel(RectTransform plain, GUIPickRocketWindow window)
    {
        var panel = SidePanel(plain, "RocketPanel", right: false, SummaryHeight);
        RectTransform.Of(panel.gameObject).anchoredPosition = new Vector2(Margin, -Top - GarageStatistics.Height - 16f);
        Label(panel, "Caption", T("Rocket"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 1f), new Vector2(32f, -34f),
            new Vector2(200f, 36f)).rectTransform.pivot = new Vector2(0f, 0.5f);
        // The name has the panel's whole width under the caption and the button (a long name in any language fits).
        var name = Label(panel, "Equipped", "", 28f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f), new Vector2(32f, -88f),
            new Vector2(SideWidth - 64f, 40f));
        name.rectTransform.pivot = new Vector2(0f, 0.5f);
        name.gameObject.AddComponent<GUIEquippedRocketName>().Setup(name);
        var open = GarageWidgets.Button(panel, "Open", T("Rockets"), true, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -12f),
            new Vector2(180f, 56f));
        open.onClick.AddListener(() => window.ActiveWindow = true);
        return open;
    }
}
