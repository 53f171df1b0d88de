/*
 * Register files Fill in the template registry, and Fill turns a bare scene object into the
 * weather object. It walks the Looks table and builds one child with a particle system per row,
 * then lists that system with its weather type in the WeatherSystem component on the root. A new
 * kind of weather therefore needs a row in Looks, and special drawing needs a branch in Fill, as
 * rain has.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Shared.Rules.Weather;

namespace Quillo.Features.Effects;

/// <summary>
/// The scene's weather object: one particle effect per kind of weather, all silent until the level or a gate along
/// the track starts one. Particles live in the world, so the car drives through them.
/// </summary>
public static class WeatherTemplates
{
    public static void Register()
    {
        // The check lets Register run again without registering the key twice; an entry already
        // there is kept.
        if (!TemplateRegistry.Contains(WeatherSystem.TemplateKey))
            TemplateRegistry.Register(WeatherSystem.TemplateKey, Fill);
    }

    /// <summary>
    /// Height lifts the emitter above the root and Radius sets its spread. Rate times Life
    /// estimates how many particles live at once, so Max should leave room for it: fog makes 12 × 7
    /// = 84 against 90.
    /// </summary>
    private readonly record struct Look(WeatherType Type, int Max, float Rate, float Life, float Size, Color Tint,
        Vector3 Velocity, float Height, float Radius, float Spin = 0f);

    private static readonly Look[] Looks =
    {
        new(WeatherType.Snow, 1500, 380f, 4f, 0.24f, Rgb.Hex(0xF4F7FC), new Vector3(0.6f, -2.6f, 0f), 7f, 16f),
        new(WeatherType.SnowStorm, 2400, 900f, 2.6f, 0.26f, Rgb.Hex(0xEEF3FC), new Vector3(-7f, -4.5f, 2f), 7f, 18f),
        new(WeatherType.Sand, 900, 280f, 3f, 0.2f, Rgb.Hex(0xE3C28E).WithAlpha(0.7f), new Vector3(5f, -0.3f, 1f), 2.5f, 22f),
        new(WeatherType.SandStorm, 1100, 320f, 2.4f, 0.9f, Rgb.Hex(0xD6B07A).WithAlpha(0.45f), new Vector3(11f, 0.2f, 3f), 3f, 24f),
        new(WeatherType.Leaves, 300, 60f, 5f, 0.3f, Rgb.Hex(0xC8782E), new Vector3(1.5f, -1.2f, 0.5f), 7f, 20f, 180f),
        new(WeatherType.Rain, 1500, 1200f, 1f, 0.7f, Rgb.Hex(0xB8C8DA).WithAlpha(0.8f), new Vector3(0.5f, -16f, 0f), 12f, 20f),
        new(WeatherType.Ember, 260, 50f, 4f, 0.12f, Rgb.Hex(0xFF8A2A), new Vector3(0.4f, 1.6f, 0f), 0.5f, 18f),
        new(WeatherType.Fog, 90, 12f, 7f, 9f, Rgb.Hex(0xD9DEE4).WithAlpha(0.22f), new Vector3(0.8f, 0f, 0f), 1.5f, 26f),
    };

    /// <summary>
    /// Built on first use, then shared by every weather object filled later.
    /// </summary>
    private static Texture2D? s_rainStreak;

    /// <summary>A thin upright line, brightest in its middle and fading towards both ends, on a clear square.</summary>
    public static Texture2D RainStreak => s_rainStreak ??= MakeStreak(32);

    private static Texture2D MakeStreak(int size)
    {
        var texture = new Texture2D(size, size) { name = "RainStreak" };
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Pixel centres sit at x + 0.5, so at size 32 only columns 15 and 16 are lit, each
                // at 1 − 0.5 / 1.5 = 0.67.
                var across = Math.Clamp(1f - MathF.Abs(x + 0.5f - half) / 1.5f, 0f, 1f);
                var along = Math.Clamp(1f - MathF.Abs(y + 0.5f - half) / half, 0f, 1f);
                // The square root keeps the line bright for longer before its ends fade: row 0 has
                // along 0.03 but gets alpha 30 of 255, row 15 gets 167.
                var alpha = across * MathF.Sqrt(along);
                texture.Pixels[y * size + x] = new Color32(255, 255, 255, (byte)(alpha * 255f));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Makes <paramref name="root"/> the weather object.</summary>
    public static void Fill(SceneObject root)
    {
        var weather = root.AddComponent<WeatherSystem>();
        foreach (var look in Looks)
        {
            var host = new SceneObject(look.Type.ToString());
            host.transform.SetParent(root.transform, false);
            host.transform.localPosition = new Vector3(0f, look.Height, 0f);
            var particles = host.AddComponent<ParticleSystem>();
            particles.maxParticles = look.Max;
            particles.simulationSpace = SimulationSpace.World;
            particles.playOnAwake = false;
            particles.loop = true;
            // With playOnAwake also off, nothing is emitted until other code turns the effect on.
            particles.emissionEnabled = false;
            particles.rateOverTime = look.Rate;
            particles.startLifetime = look.Life;
            particles.startSize = look.Size;
            particles.startColor = look.Tint;
            particles.startSpeed = 0.3f;
            particles.startVelocity = look.Velocity;
            particles.startSpin = look.Spin;
            particles.shapeRadius = look.Radius;
            particles.colorOverLifetimeStart = Color.white;
            // Fog fades out fully, so its large, faint particles do not vanish abruptly; the
            // others end at 0.6 of their alpha.
            particles.colorOverLifetimeEnd = Color.white.WithAlpha(look.Type == WeatherType.Fog ? 0f : 0.6f);
            // Rain falls too fast to be seen as drops: each one is drawn as an upright streak.
            if (look.Type == WeatherType.Rain)
            {
                // A random turn would tilt the streaks away from upright.
                particles.randomStartRotation = false;
                particles.material = new Material(Color.white, "RainStreak")
                {
                    blendMode = BlendMode.Transparent, mainTexture = RainStreak, lit = false,
                };
            }
            weather.WeatherEffects.Add(new WeatherSystem.WeatherEffect { Type = look.Type, Effect = { particles } });
        }
    }
}
