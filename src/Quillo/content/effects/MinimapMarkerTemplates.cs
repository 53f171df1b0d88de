/*
 * Registers build functions for the minimap arrows, so that a marker can be made by its template
 * key. Register names the kinds, Add stores a closure for each, and Build puts the mesh and
 * material on the root it is given. Rivals and bosses also get a hidden, larger arrow for marking
 * a target.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Gameplay.Rules.Markers;

namespace Quillo.Content.Effects;

/// <summary>The minimap's car markers: flat arrows pointing the car's way, the player's, a rival's and a boss's.</summary>
public static class MinimapMarkerTemplates
{
    public static void Register()
    {
        Add("Minimap/ArrowPlayer", Palette.PlayerMarker, 5f, rival: false);
        Add("Minimap/ArrowEnemy", Palette.EnemyMarker, 4f, rival: true);
        Add("Minimap/ArrowBoss", Palette.ClassC, 6f, rival: true);
    }

    private static void Add(string key, Color colour, float size, bool rival)
    {
        // A key that is already registered keeps its first builder, so Register may run again.
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, root => Build(root, colour, size, rival));
    }

    private static void Build(SceneObject root, Color colour, float size, bool rival)
    {
        root.AddComponent<MeshFilter>().sharedMesh = Arrow(size, colour);
        root.AddComponent<MeshRenderer>().sharedMaterial = new Material("MinimapMarker") { lit = false };
        if (!rival)
            return;
        // Half as large again as the marker, so 6 for a rival of size 4. It starts switched off
        // and is handed to the icon controller.
        var ring = new SceneObject("TargetMark");
        ring.transform.SetParent(root.transform, false);
        ring.AddComponent<MeshFilter>().sharedMesh = Arrow(size * 1.5f, Palette.Accent);
        ring.AddComponent<MeshRenderer>().sharedMaterial = new Material("MinimapTarget") { lit = false };
        ring.SetActive(false);
        root.AddComponent<MinimapEnemyIconController>().targetMark = ring;
    }

    // A flat triangle on the ground plane, nose along +z.
    private static Mesh Arrow(float size, Color colour)
    {
        // Size 5 gives half 2.5: the nose at z 2.5, the tail corners at z -2.5 and x 2 and -2.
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
