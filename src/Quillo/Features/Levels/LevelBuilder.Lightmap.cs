using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;

namespace Quillo.Features.Levels;

/// <summary>The level's ground grid as the bake reads it: heights, normals and colours at every grid point.</summary>
internal sealed class TerrainGrid
{
    public TerrainGrid(Vector2 min, int nx, int nz, float cell, Vector3[] points, Vector3[] normals, Color32[] colors)
    {
        Min = min;
        Nx = nx;
        Nz = nz;
        Cell = cell;
        Points = points;
        Normals = normals;
        Colors = colors;
    }

    public Vector2 Min { get; }
    public int Nx { get; }
    public int Nz { get; }
    public float Cell { get; }
    public Vector3[] Points { get; }
    public Vector3[] Normals { get; }
    public Color32[] Colors { get; }

    /// <summary>The ground cells' renderers, every level of detail: they are the ground, not what shades it.</summary>
    public List<MeshRenderer> Cells { get; } = new();

    public Vector2 Span => new((Nx - 1) * Cell, (Nz - 1) * Cell);

    /// <summary>Gives a cell's mesh lightmap coordinates of its own: 0 to 1 across the cell.</summary>
    public void LightmapCoordinates(Mesh mesh, Vector2 cellMin, Vector2 cellSpan)
    {
        var vertices = mesh.vertices;
        var uv2 = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            uv2[i] = new Vector2((vertices[i].X - cellMin.X) / cellSpan.X, (vertices[i].Z - cellMin.Y) / cellSpan.Y);
        mesh.uv2 = uv2;
    }

    /// <summary>Where a cell lies on the ground's lightmap, as a renderer's lightmap scale and offset.</summary>
    public Vector4 ScaleOffset(Vector2 cellMin, Vector2 cellSpan)
    {
        var span = Span;
        return new Vector4(cellSpan.X / span.X, cellSpan.Y / span.Y, (cellMin.X - Min.X) / span.X, (cellMin.Y - Min.Y) / span.Y);
    }

    private (int X, int Z, float Fx, float Fz) At(float x, float z)
    {
        var gx = Math.Clamp((x - Min.X) / Cell, 0f, Nx - 1.001f);
        var gz = Math.Clamp((z - Min.Y) / Cell, 0f, Nz - 1.001f);
        var ix = (int)gx;
        var iz = (int)gz;
        return (ix, iz, gx - ix, gz - iz);
    }

    public float HeightAt(float x, float z)
    {
        var (ix, iz, fx, fz) = At(x, z);
        var k = iz * Nx + ix;
        var a = Lerp(Points[k].Y, Points[k + 1].Y, fx);
        var b = Lerp(Points[k + Nx].Y, Points[k + Nx + 1].Y, fx);
        return Lerp(a, b, fz);
    }

    public Vector3 NormalAt(float x, float z)
    {
        var (ix, iz, fx, fz) = At(x, z);
        var k = iz * Nx + ix;
        var a = Vector3.Lerp(Normals[k], Normals[k + 1], fx);
        var b = Vector3.Lerp(Normals[k + Nx], Normals[k + Nx + 1], fx);
        var n = Vector3.Lerp(a, b, fz);
        return n.LengthSquared() > 1e-8f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    public Color ColorAt(float x, float z)
    {
        var (ix, iz, fx, fz) = At(x, z);
        var k = iz * Nx + ix;
        var a = Color.Lerp(Colors[k], Colors[k + 1], fx);
        var b = Color.Lerp(Colors[k + Nx], Colors[k + Nx + 1], fx);
        return Color.Lerp(a, b, fz);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

/// <summary>
/// The level's baked light, worked out once when the level is built: the light on every point of the ground (sun,
/// sky, and the shadows and shade of whatever stands on it) into one lightmap, and the light arriving at points
/// along the road from the sky and from the sunlit ground, for what drives through.
/// </summary>
internal static class LevelLightBake
{
    /// <summary>The finest lightmap pixel, metres.</summary>
    public const float FinestTexel = 1.5f;
    public const int LargestLightmap = 1024;
    /// <summary>The distance between light probes along the road, metres, and their height above it.</summary>
    public const float ProbeSpacing = 45f;
    public const float ProbeHeight = 1.5f;
    // How much of the sky's light the shade under a canopy or beside a wall keeps away.
    private const float CoverDarkening = 0.5f;
    // How much of the sunlit ground's light comes back up onto what stands over it.
    private const float GroundBounce = 0.35f;

    public static string LightmapKey(string level) => "Lightmaps/" + level + "/Lightmap-0";

    public static string ProbesKey(string level) => "Lightmaps/" + level + "/LightProbes";

    /// <summary>A picture of the light on the ground, stored at half strength, and the sky cover map beside it.</summary>
    public static Texture2D BakeGround(TerrainGrid grid, List<Vector3> occluders, List<Vector3> driven, Vector3 sunDirection, Color sun,
        Color ambient, out float[] sunShadow, out float[] cover, out int width, out int height)
    {
        var span = grid.Span;
        var texel = MathF.Max(FinestTexel, MathF.Max(span.X, span.Y) / LargestLightmap);
        width = Math.Clamp((int)MathF.Ceiling(span.X / texel), 1, LargestLightmap);
        height = Math.Clamp((int)MathF.Ceiling(span.Y / texel), 1, LargestLightmap);
        var tx = span.X / width;
        var tz = span.Y / height;
        var sunDir = Vector3.Normalize(sunDirection);
        var shadowMask = new float[width * height];
        var coverMask = new float[width * height];
        var corners = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(occluders);
        for (var t = 0; t + 2 < corners.Length; t += 3)
        {
            var triangle = corners.Slice(t, 3);
            // A sun at or under the horizon throws no shadow onto the ground.
            var top = Top(grid, triangle);
            // What lies on the ground (the road, kerbs, painted lanes) shades nothing; a roof or a canopy overhead
            // keeps the sky's light off the ground below it.
            if (top < ShadeAbove) continue;
            if (sunDir.Y < -0.05f) Project(grid, triangle, sunDir, shadowMask, width, height, tx, tz);
            Project(grid, triangle, -Vector3.UnitY, coverMask, width, height, tx, tz);
        }
        // What is driven on (the road, a raised stretch of it) throws its shadow but is no roof over the ground.
        var road = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(driven);
        for (var t = 0; t + 2 < road.Length && sunDir.Y < -0.05f; t += 3)
        {
            var triangle = road.Slice(t, 3);
            if (Top(grid, triangle) >= ShadeAbove) Project(grid, triangle, sunDir, shadowMask, width, height, tx, tz);
        }
        sunShadow = Blur(shadowMask, width, height, 1);
        // The shade round a shape's foot reaches a few metres out, deepest at the foot.
        cover = Blur(Blur(coverMask, width, height, 2), width, height, 2);
        for (var i = 0; i < cover.Length; i++) cover[i] = MathF.Min(1f, cover[i] * 2.5f);

        var map = new Texture2D(width, height) { name = "Ground lightmap", wrapMode = TextureWrapMode.Clamp };
        var pixels = map.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var wx = grid.Min.X + (x + 0.5f) * tx;
                var wz = grid.Min.Y + (y + 0.5f) * tz;
                var i = y * width + x;
                var light = Light(grid.NormalAt(wx, wz), sunDir, sun, ambient, sunShadow[i], cover[i]);
                pixels[i] = new Color(light.r * 0.5f, light.g * 0.5f, light.b * 0.5f, 1f);
            }
        }
        map.Apply();
        return map;
    }

    /// <summary>
    /// The light on a matte surface facing <paramref name="normal"/>: the sky's light as the lit shader gives it
    /// (less under cover) and the sun's, less the part of it the shadow keeps off.
    /// </summary>
    public static Color Light(Vector3 normal, Vector3 sunDir, Color sun, Color ambient, float shadow, float cover)
    {
        var sky = ambient * ((0.8f + 0.2f * normal.Y) * (1f - CoverDarkening * Math.Clamp(cover, 0f, 1f)));
        var direct = sun * (MathF.Max(Vector3.Dot(normal, -sunDir), 0f) * (1f - Math.Clamp(shadow, 0f, 1f)));
        var light = sky + direct;
        light.a = 1f;
        return light;
    }

    /// <summary>
    /// The light of a probe: the sky all round as the lit shader's sky light gives it (less under cover), and the
    /// light the ground below sends back up.
    /// </summary>
    public static SphericalHarmonicsL2 Probe(Color ambient, float cover, Color bounce)
    {
        var sky = SkyAndGround(out var ground);
        var open = 1f - CoverDarkening * Math.Clamp(cover, 0f, 1f);
        var probe = default(SphericalHarmonicsL2);
        for (var k = 0; k < 3; k++)
            for (var c = 0; c < 9; c++)
                probe[k, c] = sky[0, c] * Channel(ambient, k) * open + ground[0, c] * Channel(bounce, k);
        return probe;
    }

    private static float Channel(Color c, int k) => k == 0 ? c.r : k == 1 ? c.g : c.b;

    // Unit light from the sky's shape, radiance 0.8 + 0.3 y (which lights a surface 0.8 + 0.2 n.y, as the lit shader's
    // sky does), and unit light from the lower half of all directions.
    private static SphericalHarmonicsL2 SkyAndGround(out SphericalHarmonicsL2 ground)
    {
        const int samples = 512;
        var sky = default(SphericalHarmonicsL2);
        ground = default;
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        var weight = 4f * MathF.PI / samples;
        for (var i = 0; i < samples; i++)
        {
            var y = 1f - (i + 0.5f) * 2f / samples;
            var r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            var (s, c) = MathF.SinCos(golden * i);
            var d = new Vector3(r * c, y, r * s);
            sky.AddDirection(d, new Vector3(0.8f + 0.3f * y), weight);
            if (y < 0f) ground.AddDirection(d, Vector3.One, weight);
        }
        return sky;
    }

    // How high above the ground a shape must reach to throw a shadow and to shade the ground round its foot from the sky.
    private const float ShadeAbove = 0.6f;

    private static float Top(TerrainGrid grid, ReadOnlySpan<Vector3> triangle)
    {
        var top = float.MinValue;
        foreach (var v in triangle) top = MathF.Max(top, v.Y - grid.HeightAt(v.X, v.Z));
        return top;
    }

    // Marks the ground a triangle covers when cast along `direction` onto it.
    private static void Project(TerrainGrid grid, ReadOnlySpan<Vector3> triangle, Vector3 direction, float[] mask, int width, int height, float tx, float tz)
    {
        Span<Vector2> p = stackalloc Vector2[3];
        var above = false;
        for (var i = 0; i < 3; i++)
        {
            var v = triangle[i];
            var t = MathF.Max(0f, (v.Y - grid.HeightAt(v.X, v.Z)) / -direction.Y);
            var q = v + direction * t;
            t = MathF.Max(0f, (v.Y - grid.HeightAt(q.X, q.Z)) / -direction.Y);
            if (t > 0.05f) above = true;
            q = v + direction * t;
            p[i] = new Vector2((q.X - grid.Min.X) / tx, (q.Z - grid.Min.Y) / tz);
        }
        if (!above) return;
        // Thin shapes (a post, a strut, a cactus arm) shade every pixel their outline crosses.
        for (var i = 0; i < 3; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % 3];
            var steps = (int)MathF.Ceiling(Vector2.Distance(a, b) * 2f) + 1;
            for (var k = 0; k <= steps; k++)
            {
                var q = Vector2.Lerp(a, b, k / (float)steps);
                int x = (int)MathF.Floor(q.X), y = (int)MathF.Floor(q.Y);
                if ((uint)x < (uint)width && (uint)y < (uint)height) mask[y * width + x] = 1f;
            }
        }
        var area = (p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[2].X - p[0].X) * (p[1].Y - p[0].Y);
        if (MathF.Abs(area) < 1e-6f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p[0].X, MathF.Min(p[1].X, p[2].X))));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(p[0].X, MathF.Max(p[1].X, p[2].X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p[0].Y, MathF.Min(p[1].Y, p[2].Y))));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(p[0].Y, MathF.Max(p[1].Y, p[2].Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var c = new Vector2(x + 0.5f, y + 0.5f);
                var w0 = Edge(p[1], p[2], c) / area;
                var w1 = Edge(p[2], p[0], c) / area;
                var w2 = 1f - w0 - w1;
                if (w0 >= 0f && w1 >= 0f && w2 >= 0f) mask[y * width + x] = 1f;
            }
        }
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);

    // A box blur of the given reach, so that shadow edges are soft as a sun's are.
    private static float[] Blur(float[] mask, int width, int height, int reach)
    {
        var across = new float[mask.Length];
        var result = new float[mask.Length];
        var count = 2 * reach + 1;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var sum = 0f;
                for (var k = -reach; k <= reach; k++) sum += mask[y * width + Math.Clamp(x + k, 0, width - 1)];
                across[y * width + x] = sum / count;
            }
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var sum = 0f;
                for (var k = -reach; k <= reach; k++) sum += across[Math.Clamp(y + k, 0, height - 1) * width + x];
                result[y * width + x] = sum / count;
            }
        return result;
    }
}

public static partial class LevelBuilder
{
    /// <summary>
    /// Bakes the level's light (see <see cref="LevelLightBake"/>), offers the lightmap and the probe file as keyed
    /// content, and places what installs them: the probe positions on a "Light probes" object and a
    /// <see cref="LightmapChanger"/> naming both keys. The ground cells already point at the lightmap.
    /// </summary>
    private static void BuildBakedLight(SceneObject root, LevelData level, LevelRoute route, TerrainGrid ground, Light sun, Color ambient)
    {
        var sunLight = sun.color * sun.intensity;
        var sunDir = Vector3.Normalize(sun.transform.forward);
        // The light depends only on the level's own fixed data: a game bakes each level once, and a second race there
        // takes the same lightmap (already on the graphics card) and probes.
        var baked = Quillo.Game.QuilloGame.Current.State<BakedLevelLights>();
        if (!baked.TryGet(level.name, ground, sunDir, sunLight, ambient, out var light))
        {
            light = BakeLight(root, route, ground, sun.transform.forward, sunLight, ambient);
            baked.Keep(level.name, light);
        }
        var lightmap = light.Lightmap;
        var probeFile = light.ProbeFile;
        var positions = light.ProbePositions;

        var mapKey = LevelLightBake.LightmapKey(level.name);
        var probesKey = LevelLightBake.ProbesKey(level.name);
        AssetRegistry.Register(mapKey, () => lightmap);
        AssetRegistry.Register(probesKey, () => new TextAsset(probesKey, probeFile));

        var group = Child(root, "Light probes");
        group.SetActive(false);
        group.AddComponent<LightProbeGroup>().probePositions = [.. positions];
        group.SetActive(true);

        var changer = Child(root, "Lightmap changer");
        changer.SetActive(false);
        var install = changer.AddComponent<LightmapChanger>();
        install.Setup([mapKey], probesKey);
        changer.SetActive(true);
    }

    // Works out the level's light: the ground's lightmap and the probes along its road.
    private static BakedLevelLight BakeLight(SceneObject root, LevelRoute route, TerrainGrid ground, Vector3 sunForward, Color sunLight, Color ambient)
    {
        var occluders = Occluders(root, ground, out var driven);
        var lightmap = LevelLightBake.BakeGround(ground, occluders, driven, sunForward, sunLight, ambient,
            out var shadow, out var cover, out var width, out var height);

        var positions = new List<Vector3>();
        for (var d = 0f; d < route.Length; d += LevelLightBake.ProbeSpacing)
            positions.Add(route.PositionAt(d) + Vector3.UnitY * LevelLightBake.ProbeHeight);
        var probes = new SphericalHarmonicsL2[positions.Count];
        var span = ground.Span;
        var sunDir = Vector3.Normalize(sunForward);
        for (var i = 0; i < probes.Length; i++)
        {
            var at = positions[i];
            var x = Math.Clamp((int)((at.X - ground.Min.X) / span.X * width), 0, width - 1);
            var y = Math.Clamp((int)((at.Z - ground.Min.Y) / span.Y * height), 0, height - 1);
            var k = y * width + x;
            var below = LevelLightBake.Light(ground.NormalAt(at.X, at.Z), sunDir, sunLight, ambient, shadow[k], cover[k]);
            probes[i] = LevelLightBake.Probe(ambient, cover[k], below * ground.ColorAt(at.X, at.Z) * 0.35f);
        }
        return new BakedLevelLight(lightmap, [.. positions], LightmapChanger.Write(probes), ground.Min, ground.Span, sunDir, sunLight, ambient);
    }

    // The triangles of everything standing still that casts a shadow, in world space, what is driven on apart: the
    // level's own shapes, but not the ground itself, the sky, see-through or unlit surfaces, nor the simpler copies of detailed shapes.
    private static List<Vector3> Occluders(SceneObject root, TerrainGrid ground, out List<Vector3> driven)
    {
        var cells = new HashSet<MeshRenderer>(ground.Cells, ReferenceEqualityComparer.Instance);
        var triangles = new List<Vector3>();
        driven = new List<Vector3>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (cells.Contains(renderer) || !renderer.gameObject.isStatic || renderer.shadowCastingMode == ShadowCastingMode.Off
                || renderer.GetComponent<DisableCastShadows>() != null)
                continue;
            if (renderer.sharedMaterial is not { lit: true, isTransparent: false })
                continue;
            if (renderer.GetComponentInParent<LODGroup>() is { } lod && LevelOf(lod, renderer) > 0)
                continue;
            var mesh = renderer.GetComponent<MeshFilter>()?.sharedMesh;
            if (mesh == null || mesh.vertexCount == 0)
                continue;
            var world = renderer.transform.localToWorldMatrix;
            var vertices = mesh.vertices;
            var placed = new Vector3[vertices.Length];
            for (var i = 0; i < vertices.Length; i++) placed[i] = Vector3.Transform(vertices[i], world);
            var tris = mesh.triangles;
            var into = renderer.gameObject.layer == Quillo.Features.Driving.VehicleLayers.Ground ? driven : triangles;
            foreach (var corner in tris) into.Add(placed[corner]);
        }
        return triangles;
    }

    private static int LevelOf(LODGroup group, Renderer renderer)
    {
        var lods = group.GetLODs();
        for (var i = 0; i < lods.Length; i++)
            if (Array.IndexOf(lods[i].renderers, renderer) >= 0)
                return i;
        return -1;
    }
}

/// <summary>A level's baked light as the bake left it, with what it was baked from.</summary>
internal sealed record BakedLevelLight(Texture2D Lightmap, Vector3[] ProbePositions, string ProbeFile, Vector2 GroundMin,
    Vector2 GroundSpan, Vector3 SunDirection, Color SunLight, Color Ambient);

/// <summary>The levels' baked light a game has worked out so far, by level name.</summary>
internal sealed class BakedLevelLights
{
    private readonly Dictionary<string, BakedLevelLight> _levels = new(StringComparer.Ordinal);

    /// <summary>How many times a level's light was taken from here instead of baked.</summary>
    public int Reused { get; private set; }

    /// <summary>The light kept for the level, if it was baked from the same ground, sun and sky.</summary>
    public bool TryGet(string level, TerrainGrid ground, Vector3 sunDirection, Color sunLight, Color ambient,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out BakedLevelLight? light)
    {
        if (_levels.TryGetValue(level, out light) && light.GroundMin == ground.Min && light.GroundSpan == ground.Span
            && light.SunDirection == sunDirection && light.SunLight == sunLight && light.Ambient == ambient)
        {
            Reused++;
            return true;
        }
        light = null;
        return false;
    }

    public void Keep(string level, BakedLevelLight light) => _levels[level] = light;
}
