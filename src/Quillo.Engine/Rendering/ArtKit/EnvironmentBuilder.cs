using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>The ground, sky and road surfaces of a setting.</summary>
public static class EnvironmentBuilder
{
    /// <summary>
    /// Asphalt with white edge lines and a dashed centre line, meant to repeat along a ribbon whose uv.y counts
    /// lengths of <paramref name="dashLength"/>: one texture height is one dash and one gap.
    /// </summary>
    public static Texture2D RoadTexture(int width = 128, int height = 64)
    {
        var texture = new Texture2D(width, height) { name = "Road", wrapMode = TextureWrapMode.Repeat };
        Color32 asphalt = Palette.Asphalt, line = Palette.RoadLine, seam = Rgb.Darken(Palette.Asphalt, 0.12f);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = (y + 0.5f) / height;
                var c = asphalt;
                if (u < 0.025f || u > 0.975f) c = seam;
                else if ((u > 0.04f && u < 0.065f) || (u > 0.935f && u < 0.96f)) c = line;
                else if (MathF.Abs(u - 0.5f) < 0.012f && v < 0.5f) c = line;
                texture.Pixels[y * width + x] = c;
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A dome of <paramref name="radius"/> shaded from the horizon colour to the sky-top colour, seen from inside.</summary>
    public static Mesh SkyDome(float radius, Color top, Color horizon)
    {
        var b = new MeshBuilder();
        b.Sphere(Matrix4x4.Identity, radius, 16, 8, new Color32(255, 255, 255));
        var mesh = b.ToMesh("SkyDome");
        var colors = mesh.colors32;
        for (var i = 0; i < colors.Length; i++)
        {
            var h = Math.Clamp(mesh.vertices[i].Y / radius, 0f, 1f);
            colors[i] = Color.Lerp(horizon, top, MathF.Sqrt(h));
        }
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>The unlit, fog-free material of the sky dome, drawn after the opaque surfaces, behind all of which it lies.</summary>
    public static Material SkyMaterial() => new("Sky") { lit = false, fog = false, doubleSided = true, renderQueueOffset = BackdropQueue };

    /// <summary>The draw queue of a backdrop behind every other opaque surface.</summary>
    public const int BackdropQueue = 1000;

    /// <summary>Scene light for a setting: the sun from above and behind, sky ambient, linear fog to the horizon.</summary>
    public static SceneLighting Lighting(SettingKind setting, float fogStart, float fogEnd)
    {
        var (_, top, horizon) = Palette.Setting(setting);
        var lighting = SceneLighting.Default;
        lighting.AmbientColor = Color.Lerp(top, horizon, 0.5f) * 0.62f;
        lighting.FogColor = horizon;
        lighting.FogMode = FogMode.Linear;
        lighting.FogStart = fogStart;
        lighting.FogEnd = fogEnd;
        return lighting;
    }
}
