using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// A side-view backdrop of layers for a camera that travels along the world's x: each layer's decoration is tiled
/// endlessly to the left and right of the camera (tiles that leave the view are put away and used again), and is
/// dragged along with the camera by its own factor, so far layers seem to move slower than near ones (1 keeps a
/// layer still on the screen, 0 leaves it still in the world). A layer can also drift on its own towards -x.
/// </summary>
public sealed class ParallaxManager : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Camera? MainCam;
        public float FarCam;
    }

    public const string RootName = "Parallax";

    /// <summary>One tile of a layer and its neighbours in the visible chain.</summary>
    public sealed class ParallaxPart
    {
        public SceneObject? Decor;
        public ParallaxPart? Next;
        public ParallaxPart? Prev;
        public bool active;
    }

    /// <summary>One layer: its decoration as placed, how it follows the camera, and its tiles.</summary>
    [Serializable]
    public sealed class ParallaxItem
    {
        public SceneObject? decor;
        public Vector2 dragCoof;
        public float OffsetX;
        public float minY;
        public float maxY;
        public bool runFixedObject;
        public float speedFixedRun = 1f;
        public bool single;

        [NonSerialized] public float beginY;
        [NonSerialized] public float currentDragByY;
        [NonSerialized] public List<ParallaxPart> decors = new();
        [NonSerialized] public Bounds bounds;

        public float FullWidth => bounds.size.X;

        public ParallaxPart? DeactivatedPart => decors.Find(part => !part.active);

        public void MaxMinY(Vector3 beginScale)
        {
            if (decor != null)
                beginY = decor.transform.localPosition.Y;
        }

        public float ClampedY(float pos, float vel, float coof, float camY)
        {
            currentDragByY = Math.Clamp(vel * coof - vel + currentDragByY, minY, maxY);
            return beginY + currentDragByY + camY;
        }

        public bool OuOfLeft(float follower, float deco, float height) => deco + bounds.min.X + 5f > follower - height;

        public bool OuOfRight(float follower, float deco, float height) => deco + bounds.max.X - 5f < follower + height;

        public bool OnVisible(float follower, float deco, float height) =>
            deco + bounds.max.X > follower - height && deco + bounds.min.X < follower + height;
    }

    public List<ParallaxItem> Decors = new();
    public MeshRenderer? skyBoxRender;

    public static Camera? MainCam
    {
        get => Held.MainCam;
        set => Held.MainCam = value;
    }

    public static float farCam
    {
        get => Held.FarCam;
        set => Held.FarCam = value;
    }

    public Vector2 CamVelocity;
    public Vector2 CamPrevPoint;
    public Vector3 offsetCam;
    public Vector3 beginScale;
    public float frustumHeight;

    /// <summary>
    /// Puts a copy of <paramref name="deco"/> in a new "Parallax" object at the camera, following the scene's main
    /// camera (or, in a scene without one, <paramref name="cam"/>); with a material, the copy's sky takes it.
    /// </summary>
    public static SceneObject Init(Camera? cam, SceneObject deco, Material? material)
    {
        MainCam = Camera.main ?? cam;
        var root = new SceneObject(RootName);
        farCam = (MainCam?.farClipPlane ?? 0f) - 5f;
        var clone = Instantiate(deco, root.transform);
        if (MainCam != null)
            root.transform.position = MainCam.transform.position;
        clone.SetActive(true);
        var manager = clone.GetComponent<ParallaxManager>();
        if (material != null && manager?.skyBoxRender != null)
            manager.skyBoxRender.sharedMaterial = material;
        return clone;
    }

    /// <summary>The same from the template at <paramref name="path"/>; nothing when the path holds none.</summary>
    public static SceneObject? Init(Camera? cam, string path)
    {
        Debug.Log("Loading parallax on path " + path);
        var template = Resources.Load<SceneObject>(path);
        if (template?.GetComponent<ParallaxManager>() == null)
        {
            Debug.LogError("There is no parallax at " + path);
            return null;
        }
        return Init(cam, template, null);
    }

    protected override void Awake() => Init();

    public void Init()
    {
        if (MainCam == null)
        {
            Debug.LogError("There is no cam. Snapping to Main");
            MainCam = Camera.main;
        }
        beginScale = transform.lossyScale;
        transform.localPosition = Vector3.Zero;
        if (MainCam != null)
            MainCam.orthographicSize *= beginScale.X;
        var fov = MainCam?.fieldOfView ?? 0f;
        frustumHeight = farCam * 2f * MathF.Tan(fov * 0.5f * 0.017453292f);
        transform.localScale = Vector3.One;
        SetEdges();
        if (MainCam != null)
            CamPrevPoint = new Vector2(MainCam.transform.position.X, MainCam.transform.position.Y);
    }

    protected override void LateUpdate()
    {
        if (MainCam == null)
            return;
        UpdateCam();
        Drag();
        CheckBounds();
    }

    public void SetEdges()
    {
        foreach (var item in Decors)
        {
            if (item.decor == null)
                continue;
            SetNewItem(item, item.decor).active = true;
            var origin = item.decor.transform.position;
            var box = new Bounds(Vector3.Zero, Vector3.Zero);
            // The decoration's own switches count, not whether it is awake yet: this runs as the layers wake.
            foreach (var renderer in item.decor.GetComponentsInChildren<Renderer>(true))
            {
                if (!SwitchedOn(renderer.transform, item.decor.transform))
                    continue;
                var world = renderer.bounds;
                box.Encapsulate(new Bounds(world.center - origin, world.size));
            }
            if (box.size.X == 0f)
            {
                Debug.LogError("WIDTH OF " + item.decor + " is NULL");
                box = Bounds.FromMinMax(box.min, new Vector3(1000f, 0f, 0f));
            }
            item.bounds = box;
            item.MaxMinY(Vector3.Zero);
            AddCopy(item);
            item.bounds = Bounds.FromMinMax(item.bounds.min, item.bounds.max + new Vector3(item.OffsetX, 0f, 0f));
        }
    }

    private static bool SwitchedOn(Transform? t, Transform top)
    {
        for (; t != null; t = t.parent)
        {
            if (!t.gameObject.activeSelf)
                return false;
            if (t == top)
                return true;
        }
        return true;
    }

    public ParallaxPart SetNewItem(ParallaxItem item, SceneObject? decor)
    {
        var part = new ParallaxPart
        {
            Decor = decor ?? Instantiate(item.decor!, item.decor!.transform.parent),
            active = false,
        };
        item.decors.Add(part);
        return part;
    }

    public void AddCopy(ParallaxItem item)
    {
        if (item.single || item.decor == null)
            return;
        var copy = Instantiate(item.decor, transform);
        copy.SetActive(false);
        SetNewItem(item, copy);
    }

    public void UpdateCam()
    {
        var cam = MainCam!.transform.position;
        if (transform.parent is { } parent)
            parent.position = new Vector3(parent.position.X, parent.position.Y, cam.Z);
        var now = new Vector2(cam.X, cam.Y);
        CamVelocity = now - CamPrevPoint;
        CamPrevPoint = now;
    }

    public void Drag()
    {
        foreach (var item in Decors)
            foreach (var part in item.decors)
            {
                if (!part.active || part.Decor == null)
                    continue;
                var tile = part.Decor.transform;
                var s = item.runFixedObject ? item.speedFixedRun * Time.deltaTime * beginScale.X / tile.lossyScale.X : 0f;
                tile.localPosition += new Vector3(
                    CamVelocity.X * item.dragCoof.X / beginScale.X - s,
                    CamVelocity.Y * item.dragCoof.Y / beginScale.Y,
                    0f);
            }
    }

    /// <summary>
    /// The same drag done in world space, each layer held between its lowest and highest offset from the camera's
    /// height (not run by the frame).
    /// </summary>
    public void WorldDrag()
    {
        var camY = MainCam?.transform.position.Y ?? 0f;
        foreach (var item in Decors)
            foreach (var part in item.decors)
            {
                if (!part.active || part.Decor == null)
                    continue;
                var tile = part.Decor.transform;
                var p = tile.position;
                var run = item.runFixedObject ? item.speedFixedRun * Time.deltaTime * beginScale.X : 0f;
                var x = p.X + (CamVelocity.X * item.dragCoof.X / beginScale.X - run);
                tile.position = new Vector3(x, item.ClampedY(p.Y, CamVelocity.Y, item.dragCoof.Y, camY), p.Z);
            }
    }

    public void CheckBounds()
    {
        var w = MainCam!.aspect * frustumHeight * 0.5f;
        var cx = MainCam.transform.position.X;
        foreach (var item in Decors)
        {
            // Tiles made during the pass are looked at in the same pass.
            for (var i = 0; i < item.decors.Count; i++)
            {
                var part = item.decors[i];
                if (!part.active || part.Decor == null)
                    continue;
                var x = part.Decor.transform.position.X;
                if (part.Prev == null && item.OuOfLeft(cx, x, w))
                    GenerationPart(item, part, false);
                if (part.Next == null && item.OuOfRight(cx, x, w))
                    GenerationPart(item, part, true);
                if (!item.OnVisible(cx, x, w))
                    RemovePart(part);
            }
        }
    }

    public void GenerationPart(ParallaxItem item, ParallaxPart part, bool forward)
    {
        if (item.single)
            return;
        var made = item.DeactivatedPart ?? SetNewItem(item, null);
        made.Decor!.SetActive(true);
        var step = forward ? item.FullWidth : -item.FullWidth;
        made.Decor.transform.position = part.Decor!.transform.position + new Vector3(step, 0f, 0f);
        if (forward)
        {
            made.Prev = part;
            part.Next = made;
        }
        else
        {
            made.Next = part;
            part.Prev = made;
        }
        made.active = true;
    }

    public void RemovePart(ParallaxPart part)
    {
        part.active = false;
        part.Decor?.SetActive(false);
        if (part.Next != null)
            part.Next.Prev = null;
        part.Next = null;
        if (part.Prev != null)
            part.Prev.Next = null;
        part.Prev = null;
    }
}
