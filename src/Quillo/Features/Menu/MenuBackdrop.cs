using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Features.Menu;

/// <summary>
/// What the menu shows behind its screens: the desert road of the career seen from the side, drawn in layers by a
/// camera that travels slowly along the road. Far mountains hardly move, the dunes drift by, the road and its cacti
/// pass nearest, and clouds float across the sky on their own.
/// </summary>
public static class MenuBackdrop
{
    public const string TemplateKey = "Menu backdrop";

    /// <summary>How fast the camera travels along the road, in units a second.</summary>
    public const float CameraSpeed = 12f;

    private static readonly Color SkyColour = Hex(0x8EC5FF);

    // tan of half the camera's 60° field of view: at distance z the view's half height is z times this.
    private static readonly float HalfView = MathF.Tan(30f * MathF.PI / 180f);

    /// <summary>
    /// Makes the camera and the layers. Returns the object the menu's canvas keeps among its backdrop: while it is
    /// shown, so is the road (the garage hides it while its own car view is up).
    /// </summary>
    public static MenuBackdropView Build(Canvas canvas)
    {
        if (!TemplateRegistry.Contains(TemplateKey))
            TemplateRegistry.Register(TemplateKey, BuildLayers);
        var cameraObject = new SceneObject("Backdrop camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 1000f;
        camera.backgroundColor = SkyColour;
        cameraObject.AddComponent<MenuBackdropCamera>().Setup(CameraSpeed);
        // Behind a window that covers the menu the road is not drawn.
        cameraObject.AddComponent<Quillo.Features.Driving.CameraDeactivateUIList>().Setup(camera);
        var layers = ParallaxManager.Init(camera, TemplateKey);

        var view = UiFactory.Create("Backdrop view", canvas).gameObject.AddComponent<MenuBackdropView>();
        view.shown.Add(cameraObject);
        if (layers?.transform.parent is { } root)
            view.shown.Add(root.gameObject);
        return view;
    }

    // The layers as placed at the start; the parallax tiles each one along the road.
    private static void BuildLayers(SceneObject root)
    {
        var manager = root.AddComponent<ParallaxManager>();
        // Drawn in its own colours: the scene's fog would wash the far layers into the sky.
        var material = new Material("Backdrop") { lit = false, fog = false };

        // The glow along the horizon: one wide band that stays with the camera.
        manager.Decors.Add(new ParallaxManager.ParallaxItem
        {
            decor = Layer(root, "Horizon", 900f, material, (b, z) => Band(b, z, -1600f, 1600f, 0.28f, 0.46f, Hex(0xF6C98B))),
            dragCoof = new Vector2(1f, 0f),
            single = true,
        });
        manager.Decors.Add(new ParallaxManager.ParallaxItem
        {
            decor = Layer(root, "Mountains", 700f, material, Mountains),
            dragCoof = new Vector2(0.85f, 0f),
        });
        manager.Decors.Add(new ParallaxManager.ParallaxItem
        {
            decor = Layer(root, "Clouds", 500f, material, Clouds),
            dragCoof = new Vector2(0.9f, 0f),
            runFixedObject = true,
            speedFixedRun = 6f,
        });
        manager.Decors.Add(new ParallaxManager.ParallaxItem
        {
            decor = Layer(root, "Dunes", 250f, material, Dunes),
            dragCoof = new Vector2(0.5f, 0f),
        });
        manager.Decors.Add(new ParallaxManager.ParallaxItem
        {
            decor = Layer(root, "Road", 80f, material, Road),
            dragCoof = Vector2.Zero,
        });
    }

    private static SceneObject Layer(SceneObject root, string name, float z, Material material, Action<MeshBuilder, float> draw)
    {
        var layer = new SceneObject(name);
        layer.transform.SetParent(root.transform, false);
        layer.transform.localPosition = new Vector3(0f, 0f, z);
        var mesh = new MeshBuilder();
        draw(mesh, z);
        layer.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh(name);
        layer.AddComponent<MeshRenderer>().sharedMaterial = material;
        return layer;
    }

    // The height, at distance z, of a line at this fraction of the screen's height (0 bottom, 1 top).
    private static float Y(float fraction, float z) => (fraction - 0.5f) * 2f * HalfView * z;

    // A flat shape facing the camera, seen from either side.
    private static void Face(MeshBuilder b, Vector3 p, Vector3 q, Vector3 r, Color32 colour)
    {
        b.Triangle(p, q, r, colour);
        b.Triangle(p, r, q, colour);
    }

    // A band across the layer between two fractions of the screen's height, nearer by depth than the layer.
    private static void Band(MeshBuilder b, float z, float left, float right, float bottom, float top, Color colour, float depth = 0f)
    {
        var c = (Color32)colour;
        var (y0, y1) = (Y(bottom, z), Y(top, z));
        Face(b, new Vector3(left, y0, -depth), new Vector3(left, y1, -depth), new Vector3(right, y1, -depth), c);
        Face(b, new Vector3(left, y0, -depth), new Vector3(right, y1, -depth), new Vector3(right, y0, -depth), c);
    }

    // A ridge over [0, width): the height at each step is the top fraction, drawn down to the bottom fraction.
    private static void Ridge(MeshBuilder b, float z, float width, int steps, float bottom, Func<float, float> top, Color colour)
    {
        var c = (Color32)colour;
        var y0 = Y(bottom, z);
        for (var i = 0; i < steps; i++)
        {
            var (x0, x1) = (width * i / steps, width * (i + 1) / steps);
            var (t0, t1) = (Y(top(x0 / width), z), Y(top(x1 / width), z));
            Face(b, new Vector3(x0, y0, 0f), new Vector3(x0, t0, 0f), new Vector3(x1, t1, 0f), c);
            Face(b, new Vector3(x0, y0, 0f), new Vector3(x1, t1, 0f), new Vector3(x1, y0, 0f), c);
        }
    }

    // Peaks that meet their neighbours' at the tile's ends (every shape is periodic over its tile).
    private static void Mountains(MeshBuilder b, float z) =>
        Ridge(b, z, 900f, 36, 0.2f, u => 0.4f + 0.1f * MathF.Abs(MathF.Sin(u * MathF.PI * 3f)) + 0.04f * MathF.Sin(u * MathF.PI * 10f),
            Hex(0xB79DB6));

    private static void Dunes(MeshBuilder b, float z) =>
        Ridge(b, z, 400f, 32, -0.05f, u => 0.33f + 0.035f * MathF.Sin(u * MathF.PI * 4f) + 0.02f * MathF.Sin(u * MathF.PI * 2f),
            Hex(0xE9BE82));

    private static void Clouds(MeshBuilder b, float z)
    {
        var white = (Color32)Hex(0xF4F8FF);
        foreach (var (x, fraction, size) in new[] { (90f, 0.8f, 40f), (330f, 0.72f, 28f), (560f, 0.86f, 34f) })
        {
            var y = Y(fraction, z);
            // Each cloud is three overlapping puffs.
            foreach (var (dx, dy, r) in new[] { (-size, 0f, size * 0.7f), (0f, size * 0.35f, size), (size, 0f, size * 0.75f) })
                Puff(b, new Vector3(x + dx, y + dy, 0f), r * 1.5f, r, white);
        }
    }

    private static void Puff(MeshBuilder b, Vector3 centre, float rx, float ry, Color32 colour)
    {
        const int Segments = 16;
        for (var i = 0; i < Segments; i++)
        {
            var (a0, a1) = (MathF.Tau * i / Segments, MathF.Tau * (i + 1) / Segments);
            Face(b, centre, centre + new Vector3(MathF.Cos(a0) * rx, MathF.Sin(a0) * ry, 0f),
                centre + new Vector3(MathF.Cos(a1) * rx, MathF.Sin(a1) * ry, 0f), colour);
        }
    }

    // The ground with the road across it, the road's dashes and two cacti beside it.
    private static void Road(MeshBuilder b, float z)
    {
        const float Width = 120f;
        Band(b, z, 0f, Width, -0.1f, 0.31f, Hex(0xD9B27C));
        Band(b, z, 0f, Width, 0.08f, 0.18f, Hex(0x3A3F4A), 0.5f);
        var (d0, d1) = (Y(0.125f, z) - 1f, Y(0.125f, z) + 0.2f);
        var line = (Color32)Hex(0xF2F4F8);
        foreach (var x in new[] { 10f, 70f })
        {
            Face(b, new Vector3(x, d0, -1f), new Vector3(x, d1, -1f), new Vector3(x + 30f, d1, -1f), line);
            Face(b, new Vector3(x, d0, -1f), new Vector3(x + 30f, d1, -1f), new Vector3(x + 30f, d0, -1f), line);
        }
        var green = (Color32)Hex(0x5E8C4A);
        foreach (var (x, height) in new[] { (34f, 9f), (96f, 6f) })
        {
            var y = Y(0.19f, z);
            Face(b, new Vector3(x - 0.8f, y, -1f), new Vector3(x - 0.8f, y + height, -1f), new Vector3(x + 0.8f, y + height, -1f), green);
            Face(b, new Vector3(x - 0.8f, y, -1f), new Vector3(x + 0.8f, y + height, -1f), new Vector3(x + 0.8f, y, -1f), green);
            // An arm on each side.
            Face(b, new Vector3(x - 0.8f, y + height * 0.45f, -1f), new Vector3(x - 2.6f, y + height * 0.45f, -1f), new Vector3(x - 2.6f, y + height * 0.75f, -1f), green);
            Face(b, new Vector3(x + 0.8f, y + height * 0.55f, -1f), new Vector3(x + 2.4f, y + height * 0.55f, -1f), new Vector3(x + 2.4f, y + height * 0.85f, -1f), green);
        }
    }

    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}

/// <summary>The menu's backdrop camera: it travels along the road at <see cref="speed"/> units a second of real time.</summary>
public sealed class MenuBackdropCamera : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float speed)
    {
        this.speed = speed;
    }

    public float speed;

    protected override void Update() => transform.position += new Vector3(speed * Time.unscaledDeltaTime, 0f, 0f);
}

/// <summary>Shows its objects (the backdrop's camera and layers) exactly while it is shown itself.</summary>
public sealed class MenuBackdropView : Behaviour
{
    public List<SceneObject> shown = new();

    protected override void OnEnable()
    {
        foreach (var o in shown)
            o.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var o in shown)
            if (EngineObject.IsAlive(o))
                o.SetActive(false);
    }
}
