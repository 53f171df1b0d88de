/*
 * Builds the whole garage scene in code: the set with its platform, the camera, the car holder and
 * the canvas with both screen halves. Build runs the steps in order of need, since BuildSet
 * returns the platform and camera target that the car holder and the camera control take, and
 * BuildScreens in turn takes those two. Inside BuildScreens, helpers lay out each panel and return
 * the view components, which are then listed with the module and the hub by state and handed to
 * the input component. The code places and connects objects; showing a car or changing state is
 * left to the components.
 */
using System.Numerics;
using Quillo.Config;
using Quillo.Ecs.Garage;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Gameplay.Vehicle;
using Quillo.Ui.Garage;

namespace Quillo.Content.Garage;

/// <summary>
/// The garage: the chosen car on a round platform, the camera that turns around it, and the two halves of the
/// garage screen, the car choice and the garage of one car, over the list that turns their requests into progress.
/// </summary>
public static class GarageScene
{
    public const string Name = Quillo.Core.Scenes.GameScenes.Garage;

    /// <summary>
    /// The layout below is worked out from these sizes. A car button and its gap take 180 + 16 =
    /// 196, and the space at the screen's edges is the same for the top bar, the side panels and
    /// the bottom buttons.
    /// </summary>
    private const float Margin = 48f;
    private const float ButtonWidth = 180f;
    private const float ButtonHeight = 120f;
    private const float ButtonGap = 16f;
    private const float ClassGap = 80f;
    /// <summary>
    /// Sets the width of a class column, not a limit on the buttons. A seventh car would start at 6
    /// * 196 = 1176 and reach 1356, over the next class, which starts at 1240.
    /// </summary>
    private const int CarsPerClass = 6;


    public static void Build(Scene scene)
    {
        // Names the layers in the running engine's physics world before the set below puts its
        // colliders on the ground layer. It needs a current engine with its physics module in
        // place.
        VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        // The list first: the screens register their listeners after it exists.
        new SceneObject("GarageController").AddComponent<GarageController>();

        var (platform, target) = BuildSet();
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Palette.CityHorizon;
        camera.fieldOfView = 40f;
        camera.farClipPlane = 600f;
        cameraObject.AddComponent<AudioListener>();
        // The camera control and the car holder below are given the same target object, so both
        // work with one shared point of view.
        var rotate = cameraObject.AddComponent<GUIRotateCar>();
        rotate._camera = cameraObject.transform;
        rotate._targetGroup = target;

        var model = new SceneObject("GarageCar").AddComponent<GUIGarageInitializationCar>();
        model._platformCar = platform;
        model._targetGroup = target;
        new SceneObject("GarageChoisenCar").AddComponent<GarageChoisenCar>();

        BuildScreens(model, rotate);
    }

    /// <summary>
    /// Makes the light, the floor and the turntable, and returns the two parts that others need:
    /// the platform that receives the car and the point the camera looks after.
    /// </summary>
    private static (PlatformInitCar Platform, GarageCameraTarget Target) BuildSet()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        // The sun's forward axis points mostly down and somewhat towards -x and -z. The vector is
        // not of unit length as written, hence the Normalize.
        sun.transform.rotation = QuaternionExt.LookRotation(Vector3.Normalize(new Vector3(-0.35f, -0.8f, -0.5f)));

        var floor = new SceneObject("Floor") { layer = VehicleLayers.Ground, isStatic = true };
        // The collider is 1 thick and centred at y -0.5, so its top lies at y 0, level with the
        // visible plane. The plane is a separate object and reaches further out, 400 against 200,
        // so the ground goes on beyond the part that can be stood on.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        var floorLook = new SceneObject("FloorLook");
        floorLook.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(400f, 400f, 8, 8);
        floorLook.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.CityGround, "GarageFloor");

        // The turntable: a low disc with a lighter rim, its top at 0.2.
        var platformObject = new SceneObject("Platform") { layer = VehicleLayers.Ground, isStatic = true };
        // The box is 0.2 high and centred at 0.1, so it rests on the floor at 0 and its top is at
        // 0.2. The children below are placed relative to this centre, not to the floor.
        platformObject.transform.position = new Vector3(0f, 0.1f, 0f);
        platformObject.AddComponent<BoxCollider>().size = new Vector3(7f, 0.2f, 7f);
        var rim = new SceneObject("PlatformRim");
        rim.transform.SetParent(platformObject.transform, false);
        rim.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(4.3f, 0.16f, 48);
        rim.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.TextSecondary, "PlatformRim");
        var disc = new SceneObject("PlatformDisc");
        disc.transform.SetParent(platformObject.transform, false);
        // Raised a little, and both thicker and narrower than the rim, so the rim shows as a ring
        // around it and the two tops do not fall on the same plane.
        disc.transform.localPosition = new Vector3(0f, 0.02f, 0f);
        disc.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(4f, 0.2f, 48);
        disc.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.Asphalt, "PlatformDisc");

        var place = new SceneObject("CarPlace");
        place.transform.SetParent(platformObject.transform, false);
        var ground = new SceneObject("GroundHeight");
        ground.transform.SetParent(platformObject.transform, false);
        // Relative to the platform's centre at 0.1 this gives a world height of 0.22, just above
        // the collider's top. Moving the platform or changing its thickness means changing this
        // offset too.
        ground.transform.localPosition = new Vector3(0f, 0.12f, 0f);
        var platform = platformObject.AddComponent<PlatformInitCar>();
        platform.platform = place.transform;
        platform.groudPosition = ground.transform;

        var target = new SceneObject("CameraTargetGroup").AddComponent<GarageCameraTarget>();
        target.transform.position = new Vector3(0f, 0.3f, 0f);
        return (platform, target);
    }

    /// <summary>
    /// Builds back to front, as what is created later on the canvas lies over what came before. The
    /// views are made first, then the hub and module that list them, and last the input component,
    /// which needs them all.
    /// </summary>
    private static void BuildScreens(GUIGarageInitializationCar model, GUIRotateCar rotate)
    {
        var canvas = UiFactory.CreateCanvas("GarageCanvas", 10);

        // Behind every panel: dragging here turns the view.
        var dragImage = UiFactory.Create("DragArea", canvas).gameObject.AddComponent<Image>();
        // Quite invisible, but still an image that the pointer can hit. It has to stay the first
        // child of the canvas, or it would take the presses meant for the buttons.
        dragImage.color = Color.clear;
        dragImage.rectTransform.Stretch();
        dragImage.gameObject.AddComponent<GarageDragArea>().rotateCar = rotate;

        // The wallet and the car's figures hang on the canvas and not on a half, so they do not
        // depend on which half is showing.
        BuildTopBar(canvas);
        BuildStatistics(canvas);

        var choose = UiFactory.Create("ChooseCarHalf", canvas);
        choose.Stretch();
        var chooseCar = BuildCarStrip(choose, model);
        var selected = BuildSelectedCar(choose);
        Hint(choose, "Left / Right: choose a car    [ / ]: class    Enter: take it    Drag or right stick: turn");

        var garageHalf = UiFactory.Create("GarageHalf", canvas);
        garageHalf.Stretch();
        // Both panels go to the same corner of this half, at the same offset, and are listed with
        // the hub under different states, so that one can take the other's place.
        var upgrade = BuildUpgrade(garageHalf);
        var summary = BuildUpgradeSummary(garageHalf);
        var hub = garageHalf.gameObject.AddComponent<GarageUpgradeController>();
        hub.allModals.Add(new GarageStateWindow(GarageStateComponent.eGarageState.Garage, summary));
        hub.allModals.Add(new GarageStateWindow(GarageStateComponent.eGarageState.Upgrade, upgrade.gameObject));
        // A child of the upgrade panel, so it appears and disappears with that state. It steps
        // back within the garage half, while the "ALL CARS" button leaves the half.
        var back = Backed(UiFactory.Button(upgrade, "Back", "BACK", width: 140f, height: 56f));
        back.gameObject.GetComponent<RectTransform>()!
            .Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(140f, 56f));
        back.onClick.AddListener(hub.OnBackModal);
        // Has to exist before the bottom buttons are built, because one of them subscribes to its
        // method for returning to the car choice.
        var module = canvas.gameObject.AddComponent<GUIGarageModule>();
        BuildGarageButtons(garageHalf, module);
        Hint(garageHalf, "Left / Right: next car    Enter: upgrades, buy    Esc: back    Drag or right stick: turn");

        // Pairs each half with its main state. A new half needs an entry here as well as its own
        // container.
        module.allModules.Add(new GarageModule(choose.gameObject, GarageMainState.eState.Choose));
        module.allModules.Add(new GarageModule(garageHalf.gameObject, GarageMainState.eState.Garage));

        // Gathers the views built above, so that keys and gamepad act on the same objects as the
        // on-screen buttons.
        var input = canvas.gameObject.AddComponent<GarageInput>();
        input.module = module;
        input.chooseCar = chooseCar;
        input.selectedCar = selected;
        input.upgradeWin = upgrade;
        input.hub = hub;
        input.rotateCar = rotate;
    }

    private static void BuildTopBar(Canvas canvas)
    {
        // Inside the 440 wide panel the coin icon fills 20 to 60 and its number 64 to 214; the
        // crystal icon fills 236 to 276 and its number 280 to 430. A longer number needs all of
        // these moved together.
        var wallet = UiFactory.Panel(canvas, "Wallet", UiFactory.Ink);
        wallet.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -Margin), new Vector2(440f, 72f));
        Icon(wallet, IconGlyph.Coin, new Vector2(20f, 0f));
        var coins = UiFactory.Label(wallet, "Coins", "0", 30f);
        coins.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(150f, 56f));
        Icon(wallet, IconGlyph.Crystal, new Vector2(236f, 0f));
        var crystals = UiFactory.Label(wallet, "Crystals", "0", 30f);
        crystals.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(280f, 0f), new Vector2(150f, 56f));
        var walletView = wallet.gameObject.AddComponent<GarageWallet>();
        walletView.coins = coins;
        walletView.crystals = crystals;
    }

    /// <summary>
    /// Static, so the painted sprites outlive one build of the scene and are used again at the
    /// next. Images with the same glyph share one sprite, so a change to it shows in all of them.
    /// </summary>
    private static readonly Dictionary<IconGlyph, Sprite> Icons = new();

    /// <summary>
    /// The position counts from the parent's left edge, at half its height by default, or from its
    /// top left corner with anchorTop. The pivot equals the anchor, so position (20, 0) puts the
    /// icon's left edge at 20, centred in height.
    /// </summary>
    private static void Icon(Component parent, IconGlyph glyph, Vector2 position, bool anchorTop = false)
    {
        if (!Icons.TryGetValue(glyph, out var sprite))
            Icons[glyph] = sprite = IconPainter.PaintSprite(glyph, 64);
        var image = UiFactory.Create(glyph + "Icon", parent).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        // An icon must not catch the pointer, or a press on it would miss the control underneath.
        image.raycastTarget = false;
        var anchor = anchorTop ? new Vector2(0f, 1f) : new Vector2(0f, 0.5f);
        image.rectTransform.Place(anchor, anchor, position, new Vector2(40f, 40f));
    }

    // An outlined button over the 3D view gets the panel ink inside its outline, so its label reads on any backdrop.
    private static Button Backed(Button button)
    {
        // Inset by 2 on all sides, with a corner radius smaller by the same 2, so the fill follows
        // the inside of the outline.
        var fill = UiFactory.Panel(button, "Ink", UiFactory.Ink, UiFactory.PanelRadius - 2f);
        fill.raycastTarget = false;
        fill.rectTransform.Stretch(2f, 2f, 2f, 2f);
        // The fill is added after the label, so it is moved to the front of the child list to be
        // drawn behind it.
        fill.transform.SetSiblingIndex(0);
        return button;
    }

    private static void Title(RectTransform half, string text)
    {
        var title = UiFactory.Label(half, "Title", text, 64f);
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin, -Margin + 4f), new Vector2(900f, 80f));
    }

    private static void Hint(RectTransform half, string text)
    {
        var pill = UiFactory.Panel(half, "Hint", UiFactory.Ink, 18f);
        pill.raycastTarget = false;
        // Fills 16 to 56 above the bottom edge. The car strip and the garage buttons start at
        // Margin + 40 = 88, so a taller pill would soon run into them.
        pill.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(1180f, 40f));
        var hint = UiFactory.Label(pill, "Text", text, 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        hint.rectTransform.Stretch();
    }

    private static void BuildStatistics(Canvas canvas)
    {
        var panel = UiFactory.Panel(canvas, "CarPanel", UiFactory.Ink);
        panel.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin, -160f), new Vector2(520f, 500f));

        var name = UiFactory.Label(panel, "CarName", "", 40f);
        name.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -24f), new Vector2(456f, 56f));
        name.gameObject.AddComponent<GarageCarNameLabel>().text = name;

        // The three badges lie on the same spot and all start hidden. Their order is the class
        // order, A, B, C, as GUIGarageClass receives them as a plain array without names.
        var badges = new SceneObject?[3];
        var badgeColours = new[] { Palette.ClassA, Palette.ClassB, Palette.ClassC };
        for (var i = 0; i < badges.Length; i++)
        {
            var badge = UiFactory.Panel(panel, "Class" + (char)('A' + i), badgeColours[i], 8f);
            badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -92f), new Vector2(136f, 40f));
            // Dark text, to stand out on the bright badge. The divisor has to be a float: 0x14 /
            // 255 in whole numbers would give 0.
            var label = UiFactory.Label(badge, "Label", "CLASS " + (char)('A' + i), 24f, TextAnchor.MiddleCenter, new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f));
            label.rectTransform.Stretch();
            badges[i] = badge.gameObject;
            badge.gameObject.SetActive(false);
        }
        panel.gameObject.AddComponent<GUIGarageClass>().classes = badges;

        var level = UiFactory.Label(panel, "Level", "Level 1", 30f);
        level.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(192f, -88f), new Vector2(140f, 48f));
        panel.gameObject.AddComponent<GUIGarageLevelCar>().text = level;

        var ratingBadge = UiFactory.Panel(panel, "RatingBadge", UiFactory.TextPrimary, 8f);
        // A small square used as a colour swatch: it ends at 356, and the rating text starts at
        // 364. The rating view gets both the text and the swatch.
        ratingBadge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(340f, -100f), new Vector2(16f, 16f));
        var rating = UiFactory.Label(panel, "Rating", "", 30f);
        // Lets markup inside the rating string style parts of it instead of being printed as text.
        rating.supportRichText = true;
        rating.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(364f, -88f), new Vector2(140f, 48f));
        var ratingView = panel.gameObject.AddComponent<GUIPlayerCarRating>();
        ratingView._textRating = rating;
        ratingView._imgRating = ratingBadge;

        var stats = panel.gameObject.AddComponent<GUIGarageCarStatistick>();
        stats.minHp = 500f;
        stats.minDamage = 0.5f;
        stats.minSpeed = 600f;
        stats.minNitro = 600f;
        // Rocket damage is a multiplier in the car data; the bar ends a little above the best car's.
        stats.maxDamage = 3.5f;
        // The rows are 100 apart. A row reaches 68 below its y (a bar 20 high, 48 down), so the
        // last one ends at -440 inside the panel's height of 500.
        StatRow(panel, "HULL", -172f, Palette.Positive, stats.Hull);
        StatRow(panel, "DAMAGE", -272f, Palette.Negative, stats.Damage);
        StatRow(panel, "SPEED", -372f, Palette.Crystal, stats.Speed);
    }

    /// <summary>
    /// Creates the caption, number and bar of one figure and stores the last two in the item, which
    /// belongs to the statistics component, so that component can update them later.
    /// </summary>
    private static void StatRow(Image panel, string caption, float y, Color colour, ProgressBarItems item)
    {
        var label = UiFactory.Label(panel, caption, caption, 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, y), new Vector2(300f, 36f));
        var value = UiFactory.Label(panel, caption + "Value", "", 30f, TextAnchor.MiddleRight);
        value.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(288f, y), new Vector2(200f, 36f));
        var bar = UiFactory.Bar(panel, caption + "Bar", colour, 0f, 456f, 20f);
        // Bar returns the moving part, and its parent is the frame around it. The frame is what
        // has to be placed; placing the returned bar itself would leave the frame where it was.
        bar.transform.parent!.gameObject.GetComponent<RectTransform>()!
            .Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, y - 48f), new Vector2(456f, 20f));
        item.pbr = bar;
        item.value = value;
    }

    /// <summary>
    /// Builds a clipped strip with one column per class, but no car buttons. Those come from the
    /// factory given to GUIChooseCar, which calls it with a container, a car and a class number.
    /// </summary>
    private static GUIChooseCar BuildCarStrip(RectTransform half, GUIGarageInitializationCar model)
    {
        Title(half, "CHOOSE YOUR CAR");
        var viewport = UiFactory.Create("CarStrip", half);
        viewport.anchorMin = new Vector2(0f, 0f);
        viewport.anchorMax = new Vector2(1f, 0f);
        viewport.pivot = new Vector2(0.5f, 0f);
        viewport.anchoredPosition = new Vector2(0f, Margin + 40f);
        // The anchors span the full width of the half, so the width here is a difference: -96
        // leaves 48 free on both sides. The height of 176 holds the buttons and, above them, the
        // class header.
        viewport.sizeDelta = new Vector2(-2f * Margin, ButtonHeight + 56f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Create("Content", viewport);
        // The content's left edge starts at the middle of the viewport, so moving it left by a
        // button's centre brings that button to the middle: 286 for the second car of the first
        // class. Its own width of 10 does not matter, as the columns hang from its left corner.
        content.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), Vector2.Zero, new Vector2(10f, ButtonHeight + 56f));

        // Six buttons with five gaps between them: 6 * 196 - 16 = 1160. With the class gap of 80,
        // the columns start at 0, 1240 and 2480.
        var classWidth = CarsPerClass * (ButtonWidth + ButtonGap) - ButtonGap;
        var colours = new[] { Palette.ClassA, Palette.ClassB, Palette.ClassC };
        var containers = new RectTransform?[3];
        for (var i = 0; i < containers.Length; i++)
        {
            var container = UiFactory.Create("Class" + i, content);
            container.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(i * (classWidth + ClassGap), 0f),
                new Vector2(classWidth, ButtonHeight + 56f));
            var header = UiFactory.Label(container, "Header", "CLASS " + (char)('A' + i), 24f, TextAnchor.MiddleLeft, colours[i]);
            header.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, ButtonHeight + 12f), new Vector2(classWidth, 36f));
            containers[i] = container;
        }

        var choose = half.gameObject.AddComponent<GUIChooseCar>();
        choose._allClassesObj = containers;
        choose._content = content;
        choose._initializationCar = model;
        // The next free slot of each class. The factory's closure keeps this array and counts up
        // with each button, so cars stand in the order they are asked for, and asking twice for
        // the same car takes two slots.
        var counts = new int[3];
        choose.buttonFactory = (container, car, classId) =>
        {
            // A class number outside 0 to 2 does not fail: it gets slot 0 and the nearest class's
            // colour, so -1 is drawn in the colour of class A.
            var index = classId >= 0 && classId < counts.Length ? counts[classId]++ : 0;
            return CarButton(container, car, classId, index, colours[Math.Clamp(classId, 0, 2)]);
        };
        return choose;
    }

    private static GarageCarButton CarButton(RectTransform container, SCRCars.Car car, int classId, int index, Color classColour)
    {
        var background = UiFactory.Panel(container, "Car" + car.Id, UiFactory.Raised);
        // The pivot is at the bottom centre, so half a button's width is added: slot 2 has its
        // centre at 2 * 196 + 90 = 482 and covers 392 to 572.
        background.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0.5f, 0f),
            new Vector2(index * (ButtonWidth + ButtonGap) + ButtonWidth * 0.5f, 0f), new Vector2(ButtonWidth, ButtonHeight));
        var stripe = UiFactory.Panel(background, "ClassStripe", classColour, 4f);
        stripe.raycastTarget = false;
        stripe.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(ButtonWidth - 40f, 8f));
        var name = UiFactory.Label(background, "Name", GUISelectedCar.CarName(car.Id, car.Config), 30f, TextAnchor.MiddleCenter);
        name.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(ButtonWidth - 16f, 44f));
        var locked = UiFactory.Label(background, "Lock", "LOCKED", 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        locked.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(ButtonWidth - 16f, 30f));
        // A frame over the whole button, drawn as an outline of 4. It lies on top of the
        // background that takes the press, so it must let the pointer through.
        var ring = UiFactory.Panel(background, "Selection", UiFactory.Accent);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        // The button's parts are handed to this component, which GUIChooseCar gets back from the
        // factory. Nothing is selected or locked here; the ring and the lock text are left as
        // created.
        var item = background.gameObject.AddComponent<GarageCarButton>();
        item.button = button;
        item.background = background;
        item.ring = ring;
        item.carNameField = name;
        item.lockField = locked;
        return item;
    }

    private static GUISelectedCar BuildSelectedCar(RectTransform half)
    {
        var panel = UiFactory.Panel(half, "SelectedCar", UiFactory.Ink);
        panel.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -160f), new Vector2(480f, 300f));
        var name = UiFactory.Label(panel, "CarName", "", 40f);
        name.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -24f), new Vector2(416f, 56f));
        var caption = UiFactory.Label(panel, "BlueprintsCaption", "BLUEPRINTS", 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        caption.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -92f), new Vector2(240f, 40f));
        var count = UiFactory.Label(panel, "Blueprints", "0/0", 30f, TextAnchor.MiddleRight);
        count.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(248f, -92f), new Vector2(200f, 40f));
        var take = UiFactory.Button(panel, "Take", "TAKE THIS CAR", primary: true, width: 416f);
        take.gameObject.GetComponent<RectTransform>()!
            .Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(416f, 88f));
        // Shares the exact place of the take button. The view receives both, and a player should
        // see one or the other, depending on whether the car is open.
        var locked = UiFactory.Label(panel, "Locked", "Locked: collect its blueprints\nto open this car", 24f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary);
        locked.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(416f, 88f));
        var view = panel.gameObject.AddComponent<GUISelectedCar>();
        view._selected = take;
        view._carName = name;
        view._countBluePrint = count;
        view._lockedInfo = locked.gameObject;
        return view;
    }

    /// <summary>
    /// The title is added to the half and not to the panel, so it stays when the hub swaps this
    /// panel for the summary.
    /// </summary>
    private static GUIUpgradeWin BuildUpgrade(RectTransform half)
    {
        Title(half, "GARAGE");
        var panel = UiFactory.Panel(half, "Upgrade", UiFactory.Ink);
        panel.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -160f), new Vector2(480f, 440f));
        var heading = UiFactory.Label(panel, "Heading", "UPGRADE", 40f);
        heading.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -24f), new Vector2(416f, 56f));
        var level = UiFactory.Label(panel, "Level", "", 30f);
        level.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -88f), new Vector2(416f, 44f));

        var priceGroup = UiFactory.Create("Price", panel);
        priceGroup.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -144f), new Vector2(416f, 100f));
        // Anchored to the top, because the price group is 100 high and holds two lines; at half
        // height the coin would slip between the coins and the blueprints.
        Icon(priceGroup, IconGlyph.Coin, new Vector2(0f, 0f), anchorTop: true);
        var price = UiFactory.Label(priceGroup, "Coins", "", 30f);
        price.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, 0f), new Vector2(200f, 44f));
        var blueprints = UiFactory.Create("Blueprints", priceGroup);
        blueprints.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -52f), new Vector2(416f, 44f));
        var blueprintCaption = UiFactory.Label(blueprints, "Caption", "BLUEPRINTS", 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        blueprintCaption.rectTransform.Stretch();
        var blueprintCount = UiFactory.Label(blueprints, "Count", "", 30f, TextAnchor.MiddleRight);
        blueprintCount.rectTransform.Stretch();

        var top = UiFactory.Label(panel, "TopLevel", "This car is fully upgraded", 30f, TextAnchor.MiddleLeft, Palette.Positive);
        // Same offset as the price group, -144, since it stands in for the price once there is no
        // further level to buy.
        top.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -144f), new Vector2(416f, 44f));

        var notice = UiFactory.Label(panel, "Notice", "", 24f, TextAnchor.MiddleCenter, UiFactory.Negative);
        // From the bottom up, the panel stacks the button at 32 to 120, this line at 128 to 164
        // and the install bar at 172 to 196, with 8 between neighbours.
        notice.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 128f), new Vector2(416f, 36f));
        var button = UiFactory.Button(panel, "UpgradeButton", "UPGRADE", primary: true, width: 416f);
        button.gameObject.GetComponent<RectTransform>()!
            .Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(416f, 88f));

        var barGroup = UiFactory.Create("Install", panel);
        barGroup.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 172f), new Vector2(416f, 24f));
        var bar = UiFactory.Bar(barGroup, "InstallBar", UiFactory.Accent, 0f, 416f, 16f);
        var timer = panel.gameObject.AddComponent<GUIGarageUpgradeTime>();
        timer._pbr = bar;
        timer._contentProgressBar = barGroup.gameObject;
        // Hidden at the start. The timer was given this group as well as the bar, so it can show
        // and hide the bar with its frame.
        barGroup.gameObject.SetActive(false);

        // Filled last, when all the parts exist. A new part of the panel has to be assigned here
        // too, or the window will not know of it.
        var window = panel.gameObject.AddComponent<GUIUpgradeWin>();
        window._btn = button;
        window._textPrice = price;
        window._textBluePrint = blueprintCount;
        window._lvlUpgradeCar = level;
        window._notice = notice;
        window._priceGo = priceGroup.gameObject;
        window._maxLvlGo = top.gameObject;
        window._needBluePrint = blueprints.gameObject;
        window._installUpgrade = timer;
        return window;
    }

    private static SceneObject BuildUpgradeSummary(RectTransform half)
    {
        var panel = UiFactory.Panel(half, "UpgradeSummary", UiFactory.Ink);
        panel.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -160f), new Vector2(480f, 300f));
        var heading = UiFactory.Label(panel, "Heading", "UPGRADES", 40f);
        heading.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -24f), new Vector2(416f, 56f));
        var level = UiFactory.Label(panel, "Level", "", 30f);
        level.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -88f), new Vector2(416f, 44f));
        var marker = UiFactory.Label(panel, "Available", "An upgrade is ready to buy", 24f, TextAnchor.MiddleLeft, Palette.Positive);
        marker.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -136f), new Vector2(416f, 36f));
        var open = UiFactory.Button(panel, "Open", "OPEN UPGRADES", primary: true, width: 416f);
        open.gameObject.GetComponent<RectTransform>()!
            .Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(416f, 88f));
        var opener = panel.gameObject.AddComponent<GUIGarageStateButton>();
        opener.btn = open;
        // Must match the state under which BuildScreens lists the upgrade panel with the hub, or
        // the button would ask for a state without a window.
        opener.currentState = GarageStateComponent.eGarageState.Upgrade;
        var manager = panel.gameObject.AddComponent<GUIGarageUpgradeManager>();
        manager.markerUpgrade = marker.gameObject;
        manager.carLevel = level;
        return panel.gameObject;
    }

    private static void BuildGarageButtons(RectTransform half, GUIGarageModule module)
    {
        var row = UiFactory.Create("GarageButtons", half);
        row.Stretch();
        // 88 above the bottom edge, which clears the hint pill that ends at 56.
        var bottom = Margin + 40f;
        var back = Backed(UiFactory.Button(row, "BackToCars", "ALL CARS", width: 320f));
        back.gameObject.GetComponent<RectTransform>()!.Place(Vector2.Zero, Vector2.Zero, new Vector2(Margin, bottom), new Vector2(320f, 88f));
        back.onClick.AddListener(module.ToChooseCars);
        var left = Backed(UiFactory.Button(row, "PreviousCar", "←", width: 120f));
        // The anchor is the bottom centre and the pivot the button's right corner, so it ends 16
        // left of the centre. The other arrow starts 16 right of it.
        left.gameObject.GetComponent<RectTransform>()!
            .Place(new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-16f, bottom), new Vector2(120f, 88f));
        var right = Backed(UiFactory.Button(row, "NextCar", "→", width: 120f));
        right.gameObject.GetComponent<RectTransform>()!
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(16f, bottom), new Vector2(120f, 88f));
        // A primary button, so it goes without the ink backing that the outlined ones need.
        var race = UiFactory.Button(row, "Race", "RACE", primary: true, width: 320f);
        race.gameObject.GetComponent<RectTransform>()!
            .Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Margin, bottom), new Vector2(320f, 88f));

        var view = row.gameObject.AddComponent<GUIGarageView>();
        view._changeCarLeft = left;
        view._changeCarRigth = right;
        // The race button has no listener added here; the scene loader receives it and has to
        // react to the press itself.
        var start = row.gameObject.AddComponent<GarageLoadScene>();
        start._btnStart = race;
    }
}
