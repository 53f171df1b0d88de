using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Shared.Rules.Markers;

namespace Quillo.Features.Effects;

/// <summary>
/// The minimap: its camera (looking straight down from high above the player's car onto a small picture the HUD
/// shows) and the cars' markers, flat arrows pointing the car's way, the player's, a rival's and a boss's. Both
/// live on the minimap's own layer, which the race camera leaves out.
/// </summary>
public static class MinimapMarkerTemplates
{
    public const string CameraKey = "MinimapCamera";

    /// <summary>Metres of ground from the middle of the map to its top edge.</summary>
    public const float MapRadius = 120f;

    public const int PictureSize = 256;

    public static void Register()
    {
        // The marker arrows are scaled up to read on a map of this size.
        Add("Minimap/ArrowPlayer", Palette.PlayerMarker, 14f, rival: false);
        Add("Minimap/ArrowEnemy", Palette.EnemyMarker, 12f, rival: true);
        Add("Minimap/ArrowBoss", Palette.ClassC, 16f, rival: true);
        if (!TemplateRegistry.Contains(CameraKey))
            TemplateRegistry.Register(CameraKey, BuildCamera);
    }

    // The camera sits under a parent, which is what the minimap system moves and turns.
    private static void BuildCamera(SceneObject root)
    {
        var lens = new SceneObject("Camera");
        lens.transform.SetParent(root.transform, false);
        var camera = lens.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = MapRadius;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 600f;
        camera.cullingMask = 1 << Quillo.Features.Levels.TrackLayers.Minimap;
        camera.backgroundColor = Palette.UiPanel;
        camera.depth = -10f;
        camera.targetTexture = new RenderTexture(PictureSize, PictureSize) { name = "Minimap" };
        // The map's arrows move a few pixels a second: thirty pictures a second show them as smoothly as sixty.
        camera.drawEveryFrames = 2;
        // A map beside the screen, not a view of the scene: the scene's colour filter leaves it as it is.
        camera.postProcessing = false;
    }

    private static void Add(string key, Color colour, float size, bool rival)
    {
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, root => Build(root, colour, size, rival));
    }

    private static void Build(SceneObject root, Color colour, float size, bool rival)
    {
        root.layer = Quillo.Features.Levels.TrackLayers.Minimap;
        root.AddComponent<MeshFilter>().sharedMesh = Arrow(size, colour);
        root.AddComponent<MeshRenderer>().sharedMaterial = new Material("MinimapMarker") { lit = false };
        if (!rival)
            return;
        var ring = new SceneObject("TargetMark") { layer = Quillo.Features.Levels.TrackLayers.Minimap };
        ring.transform.SetParent(root.transform, false);
        ring.AddComponent<MeshFilter>().sharedMesh = Arrow(size * 1.5f, Palette.Accent);
        ring.AddComponent<MeshRenderer>().sharedMaterial = new Material("MinimapTarget") { lit = false };
        ring.SetActive(false);
        root.AddComponent<MinimapEnemyIconController>().Setup(ring);
    }

    // A flat triangle on the ground plane, nose along +z.
    private static Mesh Arrow(float size, Color colour)
    {
        var half = size * 0.5f;
        var mesh = new Mesh("MinimapArrow")
        {
            vertices = new[] { new Vector3(0f, 0f, half), new Vector3(half * 0.8f, 0f, -half), new Vector3(-half * 0.8f, 0f, -half) },
            colors32 = new[] { (Color32)colour, (Color32)colour, (Color32)colour },
            triangles = new[] { 0, 1, 2 },
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
