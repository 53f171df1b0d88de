using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Features.Levels;

/// <summary>
/// The meshes of the props a level names, in their own vertex colours, standing on y = 0 and facing +Z. The art
/// kit's props are used where it has them; the setting-specific ones are built here from the same primitives.
/// </summary>
public static class LevelProp
{
    public static Mesh Mesh(string kind, int seed) => kind switch
    {
        "Barrel" => PropBuilder.Build(PropKind.Barrel),
        "Crate" => PropBuilder.Build(PropKind.Crate),
        "Cone" => PropBuilder.Build(PropKind.Cone),
        "Tree" => PropBuilder.Build(PropKind.Tree, seed),
        "Rock" => PropBuilder.Build(PropKind.Rock, seed),
        "Pine" => Pine(seed),
        "Cactus" => Cactus(seed),
        "Building" => Building(seed),
        "Lamp" => Lamp(),
        "Tyres" => Tyres(),
        "Windmill" => WindmillTower(),
        "Pumpkin" => Pumpkin(),
        "ClockTower" => ClockTower(),
        _ => throw new ArgumentException("unknown prop \"" + kind + "\"", nameof(kind)),
    };

    /// <summary>
    /// The prop's simpler mesh for far away (the same size and colours, fewer sides and no parts thinner than a
    /// pixel there), or the same mesh where it has none.
    /// </summary>
    public static Mesh FarMesh(string kind, int seed) => kind switch
    {
        "Building" => Building(seed, simple: true),
        "Lamp" => Lamp(simple: true),
        "Rock" => FarRock(seed),
        "Cactus" => Cactus(seed, simple: true),
        "Pine" => Pine(seed, simple: true),
        "Tree" => PropBuilder.Tree(4.5f, seed, simple: true),
        _ => Mesh(kind, seed),
    };

    /// <summary>Whether the prop has a simpler mesh for far away.</summary>
    public static bool HasFarMesh(string kind) => kind is "Building" or "Lamp" or "Rock" or "Cactus" or "Pine" or "Tree";

    // The boulder as a squat six-sided dome of the same size and colour: a few pixels across out there.
    private static Mesh FarRock(int seed)
    {
        var bounds = Mesh("Rock", seed).bounds;
        var size = bounds.size;
        var b = new MeshBuilder();
        b.Cone(Matrix4x4.CreateScale(size.X * 0.5f, size.Y, size.Z * 0.5f) * Matrix4x4.CreateTranslation(bounds.center.X, size.Y * 0.5f, bounds.center.Z),
            1f, 0.6f, 1f, 6, Palette.Rock, Palette.Rock);
        var mesh = b.ToMesh("Rock (far)");
        mesh.RecalculateFlatNormals();
        return mesh;
    }

    /// <summary>Whether the prop bends in the wind (trees), and so is drawn in the level's swaying foliage.</summary>
    public static bool Sways(string kind) => kind is "Tree" or "Pine";

    /// <summary>Whether the prop has a part that turns, built apart from the rest by <see cref="Rotor"/>.</summary>
    public static bool HasRotor(string kind) => kind == "Windmill";

    /// <summary>Where the rotor's axle sits on the prop, and its speed range in degrees per physics step.</summary>
    public static readonly Vector3 RotorAxle = new(0f, 9.2f, 0.75f);
    public const float RotorSpeedMin = 1.2f;
    public const float RotorSpeedMax = 2.4f;

    /// <summary>Whether the prop has a clock whose hand ticks round its face, built apart by <see cref="ClockHand"/>.</summary>
    public static bool HasClock(string kind) => kind == "ClockTower";

    /// <summary>Where the hand turns on the clock tower's face, just in front of it.</summary>
    public static readonly Vector3 ClockAxle = new(0f, 19f, 2.72f);

    // A square stone tower with a white clock face on its front under a pointed roof.
    private static Mesh ClockTower()
    {
        var b = new MeshBuilder();
        Color32 stone = Rgb.Hex(0xA89F92);
        Color32 face = Rgb.Hex(0xF4F1E8);
        b.Box(new Vector3(0f, 11f, 0f), new Vector3(5f, 22f, 5f), stone);
        b.Box(new Vector3(0f, 22.4f, 0f), new Vector3(5.6f, 0.8f, 5.6f), Palette.Trim);
        b.Cone(Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 25.3f, 0f), 3.9f, 0f, 5f, 4, Palette.Trim, Palette.Trim);
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, ClockAxle.Y, 2.55f), 2f, 0.1f, 20, face, face);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            var mark = Matrix4x4.CreateTranslation(0f, 1.65f, 0f) * Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(0f, ClockAxle.Y, 2.62f);
            b.Box(mark, new Vector3(0.12f, i % 3 == 0 ? 0.5f : 0.25f, 0.04f), Palette.Trim);
        }
        return b.ToMesh("ClockTower");
    }

    /// <summary>The hand of a clock: from its axle up towards twelve, in the plane of the face (x, y), facing +Z.</summary>
    public static Mesh ClockHand()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.7f, 0f), new Vector3(0.2f, 1.7f, 0.06f), Palette.Trim);
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f), 0.18f, 0.08f, 8, Palette.Trim, Palette.Trim);
        return b.ToMesh("Clock hand");
    }

    public static Mesh Rotor(string kind) => kind switch
    {
        "Windmill" => WindmillRotor(),
        _ => throw new ArgumentException("prop \"" + kind + "\" has no rotor", nameof(kind)),
    };

    // A wind pump: an open lattice tower with a tail vane, the wheel of blades turning in front of it.
    private static Mesh WindmillTower()
    {
        var b = new MeshBuilder();
        Color32 wood = Palette.Bark;
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * 1.1f;
            var z = (i < 2 ? -1f : 1f) * 1.1f;
            var lean = Matrix4x4.CreateRotationZ(-x * 0.1f) * Matrix4x4.CreateRotationX(z * 0.1f);
            b.Box(lean * Matrix4x4.CreateTranslation(x * 0.55f, 4.5f, z * 0.55f), new Vector3(0.18f, 9f, 0.18f), wood);
        }
        for (var y = 2f; y < 9f; y += 2.2f)
            b.Box(new Vector3(0f, y, 0f), new Vector3(2.2f - y * 0.12f, 0.12f, 2.2f - y * 0.12f), wood);
        b.Box(new Vector3(0f, 9.2f, 0f), new Vector3(0.5f, 0.5f, 1.4f), Palette.Metal);
        b.Box(new Vector3(0f, 9.3f, -1.9f), new Vector3(0.08f, 1.1f, 1.8f), Palette.Accent);
        return b.ToMesh("Windmill");
    }

    // A ribbed orange pumpkin with a glowing carved face on its front and a green stalk.
    private static Mesh Pumpkin()
    {
        var b = new MeshBuilder();
        Color32 rind = Rgb.Hex(0xE8741E);
        Color32 glow = Rgb.Hex(0xFFD25A);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 6f;
            b.Sphere(Matrix4x4.CreateScale(0.55f, 0.85f, 1f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(0f, 0.62f, 0f),
                0.7f, 10, 8, rind);
        }
        b.Cylinder(Matrix4x4.CreateRotationZ(0.2f) * Matrix4x4.CreateTranslation(0.03f, 1.25f, 0f), 0.08f, 0.3f, 6, Palette.Bark, Palette.Bark);
        CarvedFace(b, glow);
        return b.ToMesh("Pumpkin");
    }

    private static void CarvedFace(MeshBuilder b, Color32 color)
    {
        b.Box(new Vector3(-0.22f, 0.8f, 0.69f), new Vector3(0.18f, 0.14f, 0.04f), color);
        b.Box(new Vector3(0.22f, 0.8f, 0.69f), new Vector3(0.18f, 0.14f, 0.04f), color);
        b.Box(new Vector3(0f, 0.48f, 0.69f), new Vector3(0.46f, 0.1f, 0.04f), color);
    }

    /// <summary>
    /// The light of a prop's candle, drawn over the prop in a glowing material: a pumpkin's carved face, a shade
    /// proud of the rind. Null for a prop with no candle.
    /// </summary>
    public static Mesh? CandleGlow(string kind)
    {
        if (kind != "Pumpkin")
            return null;
        var b = new MeshBuilder();
        CarvedFace(b, Rgb.Hex(0xFFB030));
        var mesh = b.ToMesh("PumpkinCandle");
        var vertices = mesh.vertices;
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Z += 0.02f;
        mesh.vertices = vertices;
        return mesh;
    }

    private static Mesh WindmillRotor()
    {
        var b = new MeshBuilder();
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f), 0.25f, 0.3f, 8, Palette.Metal, Palette.Metal);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            var blade = Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(0f, 1.15f, 0f) * Matrix4x4.CreateRotationZ(a);
            b.Box(blade, new Vector3(0.32f, 1.7f, 0.04f), i % 2 == 0 ? Palette.Metal : (Color32)Rgb.Hex(0xD8D2C4));
        }
        return b.ToMesh("Windmill rotor");
    }

    /// <summary>A pine; the simple one has the same trunk and tiers on four sides, for far away.</summary>
    public static Mesh Pine(int seed, bool simple = false)
    {
        var b = new MeshBuilder();
        var random = new SeededRandom(seed);
        var height = random.Range(6f, 9f);
        b.Cylinder(Matrix4x4.CreateTranslation(0f, 0.8f, 0f), 0.3f, 1.6f, simple ? 4 : 6, Palette.Bark, Palette.Bark);
        Color32 needles = Rgb.Hex(0x2F6B4F);
        Color32 snow = Palette.SnowGround;
        for (var i = 0; i < 3; i++)
        {
            var y = 1.4f + i * height * 0.25f;
            var r = 2.4f - i * 0.6f;
            b.Cone(Matrix4x4.CreateTranslation(0f, y, 0f), r, 0.15f, height * 0.38f, simple ? 4 : 7, i == 2 ? snow : needles, needles);
        }
        return b.ToMesh(simple ? "Pine (far)" : "Pine");
    }

    // The simple one, for far away: four-sided stem, three-sided arms, without the short stubs joining them.
    private static Mesh Cactus(int seed, bool simple = false)
    {
        var b = new MeshBuilder();
        var random = new SeededRandom(seed);
        var height = random.Range(2.5f, 4.5f);
        Color32 green = Rgb.Hex(0x5E8C4A);
        b.Cylinder(Matrix4x4.CreateTranslation(0f, height * 0.5f, 0f), 0.32f, height, simple ? 4 : 7, green, green);
        var armY = height * random.Range(0.4f, 0.6f);
        var arm = simple ? 3 : 6;
        if (!simple) b.Cylinder(Matrix4x4.CreateTranslation(0.55f, armY, 0f), 0.2f, 0.22f, 6, green, green);
        b.Cylinder(Matrix4x4.CreateTranslation(0.75f, armY + 0.55f, 0f), 0.2f, 1.2f, arm, green, green);
        if (!simple) b.Cylinder(Matrix4x4.CreateTranslation(-0.5f, armY * 0.8f, 0f), 0.18f, 0.2f, 6, green, green);
        b.Cylinder(Matrix4x4.CreateTranslation(-0.68f, armY * 0.8f + 0.45f, 0f), 0.18f, 0.9f, arm, green, green);
        return b.ToMesh(simple ? "Cactus (far)" : "Cactus");
    }

    /// <summary>
    /// A block of flats; the simple one, for far away, has its window bands as flat faces on the walls in place of
    /// thin boxes (their edges are far below a pixel there), the same size and colours.
    /// </summary>
    public static Mesh Building(int seed, bool simple = false)
    {
        var b = new MeshBuilder();
        var random = new SeededRandom(seed);
        var width = random.Range(10f, 18f);
        var depth = random.Range(10f, 18f);
        var height = random.Range(12f, 40f);
        Color32[] walls = { Rgb.Hex(0xB9C0CC), Rgb.Hex(0x8E98A8), Rgb.Hex(0xC9B8A6), Rgb.Hex(0x9FB3C8) };
        var wall = walls[random.Range(0, walls.Length)];
        b.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth), wall);
        Color32 glass = Palette.Glass;
        for (var y = 3f; y < height - 2f; y += 3.5f)
        {
            if (simple)
            {
                // The outer faces of the bands below, where they stand.
                var (x, z, top, bottom) = (width * 0.4f, depth * 0.5f + 0.1f, y + 0.7f, y - 0.7f);
                b.Quad(new Vector3(x, bottom, z), new Vector3(x, top, z), new Vector3(-x, top, z), new Vector3(-x, bottom, z), glass);
                b.Quad(new Vector3(-x, bottom, -z), new Vector3(-x, top, -z), new Vector3(x, top, -z), new Vector3(x, bottom, -z), glass);
                continue;
            }
            b.Box(new Vector3(0f, y, depth * 0.5f + 0.05f), new Vector3(width * 0.8f, 1.4f, 0.1f), glass);
            b.Box(new Vector3(0f, y, -depth * 0.5f - 0.05f), new Vector3(width * 0.8f, 1.4f, 0.1f), glass);
        }
        b.Box(new Vector3(0f, height + 0.4f, 0f), new Vector3(width * 0.5f, 0.8f, depth * 0.5f), Palette.Trim);
        return b.ToMesh(simple ? "Building (far)" : "Building");
    }

    // The simple one, for far away: the pole (far thinner than a pixel there) as three open sides.
    private static Mesh Lamp(bool simple = false)
    {
        var b = new MeshBuilder();
        if (simple)
        {
            for (var i = 0; i < 3; i++)
            {
                var (s0, c0) = MathF.SinCos(MathF.Tau * i / 3f);
                var (s1, c1) = MathF.SinCos(MathF.Tau * (i + 1) / 3f);
                var (p0, p1) = (new Vector3(s0, 0f, c0) * 0.12f, new Vector3(s1, 0f, c1) * 0.12f);
                var up = new Vector3(0f, 7f, 0f);
                b.Quad(p0, p1, p1 + up, p0 + up, Palette.Metal);
            }
        }
        else
        {
            b.Cylinder(Matrix4x4.CreateTranslation(0f, 3.5f, 0f), 0.12f, 7f, 6, Palette.Metal, Palette.Metal);
        }
        b.Box(new Vector3(0f, 7f, 0.9f), new Vector3(0.25f, 0.2f, 1.8f), Palette.Metal);
        b.Box(new Vector3(0f, 6.85f, 1.6f), new Vector3(0.4f, 0.15f, 0.6f), Palette.HeadLight);
        return b.ToMesh(simple ? "Lamp (far)" : "Lamp");
    }

    private static Mesh Tyres()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
            b.Cylinder(Matrix4x4.CreateTranslation(0f, 0.2f + i * 0.4f, 0f), 0.5f, 0.38f, 10, Palette.Tyre, Palette.Trim);
        return b.ToMesh("Tyres");
    }
}
