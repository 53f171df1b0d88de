using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Features.Levels;

/// <summary>
/// Decoration that levels place in many copies from placement files, in a variant per level of detail: spectator
/// stands ("Props/Crowd") and stands of pines ("Props/Trees"). Each copy faces the road along its +z. The higher
/// the detail, the more there is to draw: more spectators, flags and a roof over the stand; more trees. Each copy
/// is a level-of-detail group: simpler far away, not drawn past where the fog hides everything.
/// </summary>
public static class LoadedObjectTemplates
{
    public const string Crowd = "Props/Crowd";
    public const string Trees = "Props/Trees";

    /// <summary>The level-of-detail variants, as the presets configuration names them.</summary>
    public static readonly string[] Qualities = { "Low", "Medium", "High", "Ultra" };

    /// <summary>Spectators on a stand at each level of detail, Low to Ultra.</summary>
    public static readonly int[] CrowdSizes = { 4, 8, 12, 16 };

    /// <summary>Pines in a stand at each level of detail, Low to Ultra.</summary>
    public static readonly int[] TreeCounts = { 2, 3, 5, 7 };

    /// <summary>How far from the camera a copy is drawn at all: just beyond where the clearest weather's fog ends.</summary>
    public const float DrawDistance = 920f;

    /// <summary>From how far a stand of spectators is drawn simpler: no heads or flag poles, which are under a pixel there.</summary>
    public const float CrowdDetailDistance = 170f;

    /// <summary>From how far a stand of pines is drawn with four-sided trunks and tiers.</summary>
    public const float TreesDetailDistance = 200f;

    /// <summary>The sizes the copies' detail levels go by: a stand's width and a stand of pines' breadth, in metres.</summary>
    public const float CrowdSize = 8f;
    public const float TreesSize = 12f;

    /// <summary>The race camera's field of view, in degrees, that the distances above are reckoned for.</summary>
    public const float FieldOfView = 60f;

    /// <summary>The share of the race camera's view height an object <paramref name="size"/> across covers at <paramref name="distance"/>.</summary>
    public static float ShareAt(float size, float distance) =>
        size / (2f * distance * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f));

    public static void Register()
    {
        // The plain copies, used when no variant suits the chosen detail, are the medium ones.
        Add(Crowd, root => BuildCrowd(root, 1));
        Add(Trees, root => BuildTrees(root, 1));
        for (var q = 0; q < Qualities.Length; q++)
        {
            var quality = q;
            Add(Crowd + "_" + Qualities[q], root => BuildCrowd(root, quality));
            Add(Trees + "_" + Qualities[q], root => BuildTrees(root, quality));
        }
    }

    private static void Add(string key, Action<SceneObject> builder)
    {
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, builder);
    }

    private static readonly Color32[] Shirts =
    {
        Rgb.Hex(0xD9483B), Rgb.Hex(0x3D7DD8), Rgb.Hex(0xF2C14E), Rgb.Hex(0x3DAA6A), Rgb.Hex(0xF2F4F8),
        Rgb.Hex(0x8E5BD0), Rgb.Hex(0xFF7A1A), Rgb.Hex(0x2B2F38),
    };

    private static readonly Color32[] Skins = { Rgb.Hex(0xF1C9A5), Rgb.Hex(0xC68C5E), Rgb.Hex(0x8D5A3B) };

    // A stepped stand 8 m wide; the spectators sit in rows on its two steps, the front row nearest the road.
    private static void BuildCrowd(SceneObject root, int quality)
    {
        // The same stand far away: the same bodies and flags, without the heads and poles.
        Levels(root, CrowdMesh(root.name, quality, simple: false), CrowdMesh(root.name + " (far)", quality, simple: true),
            new Material("Crowd"), CrowdSize, new Vector3(0f, 1f, 0f), CrowdDetailDistance);
    }

    private static Mesh CrowdMesh(string name, int quality, bool simple)
    {
        var b = new MeshBuilder();
        var random = new SeededRandom(31 + quality);
        b.Box(new Vector3(0f, 0.25f, 0f), new Vector3(8f, 0.5f, 3f), Palette.Metal);
        b.Box(new Vector3(0f, 0.75f, -0.75f), new Vector3(8f, 0.5f, 1.5f), Palette.Hub);
        var count = CrowdSizes[quality];
        var perRow = (count + 1) / 2;
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var x = -3.5f + 7f * ((i % perRow) + 0.5f) / perRow + random.Range(-0.15f, 0.15f);
            var floor = row == 0 ? 0.5f : 1f;
            var z = row == 0 ? 0.7f : -0.75f;
            var height = random.Range(0.8f, 1f);
            b.Box(new Vector3(x, floor + height * 0.5f, z), new Vector3(0.5f, height, 0.35f), Shirts[random.Range(0, Shirts.Length)]);
            var skin = Skins[random.Range(0, Skins.Length)];
            if (!simple)
                b.Box(new Vector3(x, floor + height + 0.17f, z), new Vector3(0.3f, 0.32f, 0.3f), skin);
        }
        // Flags over the crowd from the high level on, and a roof at the highest.
        var flags = quality >= 2 ? quality : 0;
        for (var f = 0; f < flags; f++)
        {
            var x = -3f + 6f * (f + 0.5f) / flags;
            if (!simple)
                b.Box(new Vector3(x, 2.4f, -0.75f), new Vector3(0.06f, 2.4f, 0.06f), Palette.Trim);
            b.Box(new Vector3(x + 0.45f, 3.3f, -0.75f), new Vector3(0.9f, 0.55f, 0.04f), f % 2 == 0 ? Palette.Accent : Palette.Negative);
        }
        if (quality >= 3)
        {
            foreach (var x in new[] { -3.9f, 3.9f })
                b.Box(new Vector3(x, 1.9f, -1.4f), new Vector3(0.15f, 3.8f, 0.15f), Palette.Trim);
            b.Box(Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(0f, 3.9f, -0.3f), new Vector3(8.4f, 0.12f, 3.4f), Palette.Crystal);
        }
        return b.ToMesh(name);
    }

    // Pines on a circle of ground 12 m across, of a few heights.
    private static void BuildTrees(SceneObject root, int quality)
    {
        Levels(root, TreesMesh(root.name, quality, simple: false), TreesMesh(root.name + " (far)", quality, simple: true),
            Swaying(new Material("Trees")), TreesSize, new Vector3(0f, 4f, 0f), TreesDetailDistance);
    }

    private static Mesh TreesMesh(string name, int quality, bool simple)
    {
        var b = new MeshBuilder();
        var sway = new List<Vector2>();
        var random = new SeededRandom(57 + quality);
        var count = TreeCounts[quality];
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2.4f + random.Range(0f, 0.5f);
            var radius = i == 0 ? 0f : random.Range(2.5f, 6f);
            var scale = random.Range(0.8f, 1.3f);
            var at = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            var pine = LevelProp.Pine(57 + i, simple);
            b.Append(pine, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at), new Color32(255, 255, 255));
            // Each pine bends in the level's wind from its foot (nothing) to its top (all), at its own point in the gusts.
            var top = MathF.Max(pine.bounds.max.Y, 1e-3f);
            foreach (var v in pine.vertices)
            {
                var share = Math.Clamp(v.Y / top, 0f, 1f);
                sway.Add(new Vector2(share * share, (float)i / count));
            }
        }
        var mesh = b.ToMesh(name);
        mesh.uv2 = [.. sway];
        return mesh;
    }

    private static Material Swaying(Material material)
    {
        material.SetFloat(Material.WindSwayProperty, LevelBuilder.FoliageSway);
        return material;
    }

    // The detailed level on the copy itself, the simple one on a child; past the draw distance neither is drawn.
    // The group goes by the copy's footprint, the same at every detail setting, so the taller variants (a roof,
    // more pines) change level at the same distance as the plain ones.
    private static void Levels(SceneObject root, Mesh detailed, Mesh simple, Material material, float size, Vector3 reference, float detailDistance)
    {
        root.AddComponent<MeshFilter>().sharedMesh = detailed;
        var near = root.AddComponent<MeshRenderer>();
        near.sharedMaterial = material;
        var far = new SceneObject("Far");
        far.transform.SetParent(root.transform, false);
        far.AddComponent<MeshFilter>().sharedMesh = simple;
        var farRenderer = far.AddComponent<MeshRenderer>();
        farRenderer.sharedMaterial = material;
        root.AddComponent<LODGroup>().SetLODs([
            new LOD(ShareAt(size, detailDistance), [near]),
            new LOD(ShareAt(size, DrawDistance), [farRenderer]),
        ]);
        var lodOverride = root.AddComponent<Quillo.Features.Levels.LODGroupOverride>();
        lodOverride.Setup(size, reference);
    }
}
