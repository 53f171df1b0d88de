using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Fire;

namespace Quillo.Features.Effects;

/// <summary>
/// The looks a car shows while something works on it: flames, a poison haze and frost for the status effects, their
/// HUD icons, and the object set every car carries for the ultimates that hit it ("Ultimate_Post_Effects"), one
/// glow per ultimate (flames for the flame thrower).
/// </summary>
public static class StatusEffectTemplates
{
    public const string UltimatePostEffectsKey = Quillo.Shared.Core.Helpers.EntityExtensions.UltimatePostEffectsKey;
    public const string UltimateLookPrefix = "Effects/Ultimate_";

    public static readonly Color Flame = Rgb.Hex(0xFF7A1A);
    public static readonly Color Poison = Rgb.Hex(0x8BE33D);
    public static readonly Color Frost = Rgb.Hex(0xBFE8FF);

    public static void Register()
    {
        Add("Effects/Flame_Car", static o => BuildStatus(o, Flame, rise: 2.5f, "Flames"));
        Add("Effects/Poison_Car", static o => BuildStatus(o, Poison, rise: 0.8f, "PoisonHaze"));
        Add("Effects/Frost_Car", static o => BuildStatus(o, Frost, rise: 0.2f, "Frost"));
        Add("Icons/Effect_Flame", static o => BuildIcon(o, Flame, "F"));
        Add("Icons/Effect_Poison", static o => BuildIcon(o, Poison, "P"));
        Add("Icons/Effect_Frost", static o => BuildIcon(o, Frost, "I"));
        foreach (var ultimate in Enum.GetValues<ETypeUltimate>())
        {
            var kind = ultimate;
            Add(UltimateLookPrefix + kind, o => BuildUltimateLook(o, kind));
        }
        Add(UltimatePostEffectsKey, BuildPostEffects);
        UltimateIcons.Register();
    }

    private static void Add(string key, Action<SceneObject> builder)
    {
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, builder);
    }

    /// <summary>The colour an ultimate's hit glows in on the car it hits.</summary>
    public static Color ColourOf(ETypeUltimate ultimate) => ultimate switch
    {
        ETypeUltimate.FlameThrower or ETypeUltimate.FireBottle or ETypeUltimate.Inferno => Flame,
        ETypeUltimate.WrathOfRa => Rgb.Hex(0xFFD54F),
        ETypeUltimate.DroneFreezer => Frost,
        ETypeUltimate.Curse => Rgb.Hex(0xC77DFF),
        ETypeUltimate.Slowmo or ETypeUltimate.BombSlowmo => Rgb.Hex(0xB388FF),
        ETypeUltimate.Vampiric => Rgb.Hex(0xD7263D),
        ETypeUltimate.Harpoon or ETypeUltimate.SuperNitro => Rgb.Hex(0x54C7FF),
        ETypeUltimate.Magnet => Rgb.Hex(0xFF6F91),
        ETypeUltimate.BombVelcro => Rgb.Hex(0x3DDC84),
        _ => Palette.Crystal,
    };

    private static Material Glow(Color color, string name) =>
        new(color, name) { blendMode = BlendMode.Additive, lit = false, doubleSided = true };

    private static ParticleSystem Particles(SceneObject root, Color color, float rise, string name)
    {
        var particles = root.AddComponent<ParticleSystem>();
        particles.rateOverTime = 45f;
        particles.startLifetime = 0.7f;
        particles.startSpeed = rise;
        particles.startSize = 0.6f;
        particles.shapeRadius = 1.3f;
        particles.gravityModifier = -0.25f;
        particles.startColor = color;
        particles.colorOverLifetimeStart = color;
        particles.colorOverLifetimeEnd = color.WithAlpha(0f);
        particles.sizeOverLifetimeStart = 1f;
        particles.sizeOverLifetimeEnd = 0.3f;
        particles.simulationSpace = SimulationSpace.World;
        particles.material = Glow(Color.white, name);
        return particles;
    }

    private static void BuildStatus(SceneObject root, Color color, float rise, string name)
    {
        root.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        Particles(root, color, rise, name);
        root.AddComponent<ParticleEffect>();
    }

    /// <summary>A round badge in the effect's colour with its letter, for the row of icons over the player's panel.</summary>
    private static void BuildIcon(SceneObject root, Color color, string letter)
    {
        var rect = RectTransform.Of(root);
        rect.sizeDelta = new Vector2(56f, 56f);
        var badge = UiFactory.Panel(rect, "Badge", color.WithAlpha(0.9f), 28f);
        badge.rectTransform.Stretch();
        badge.raycastTarget = false;
        var text = UiFactory.Label(badge, "Letter", letter, 30f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f));
        text.rectTransform.Stretch();
    }

    /// <summary>A shell of light round the hit car with sparks in the ultimate's colour; flames for the burning kinds.</summary>
    private static void BuildUltimateLook(SceneObject root, ETypeUltimate ultimate)
    {
        var color = ColourOf(ultimate);
        var shell = new SceneObject("Shell");
        shell.transform.SetParent(root.transform, false);
        shell.transform.localPosition = new Vector3(0f, 1f, 0f);
        shell.transform.localScale = new Vector3(1.3f, 0.8f, 1.8f);
        shell.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(1.6f, 14, 10);
        // Bright enough to pick out on a rival far down the road, where the ranged ultimates strike.
        var glow = shell.AddComponent<MeshRenderer>();
        glow.sharedMaterial = Glow(color.WithAlpha(0.32f), "UltimateShell_" + ultimate);
        // Round the player's own car too, when the camera comes up close behind it.
        var fade = shell.AddComponent<Quillo.Shared.Rules.Render.CameraNearFade>();
        fade.Setup(glow, radius: 1.6f, alpha: 0.32f);
        var sparksObject = new SceneObject("Sparks");
        sparksObject.transform.SetParent(root.transform, false);
        sparksObject.transform.localPosition = new Vector3(0f, 0.8f, 0f);
        var sparks = Particles(sparksObject, color, ultimate is ETypeUltimate.FlameThrower ? 2.5f : 1f, "UltimateSparks_" + ultimate);
        sparks.rateOverTime = 80f;
        sparks.startSize = 0.9f;
        if (ultimate == ETypeUltimate.FlameThrower)
        {
            var flames = root.AddComponent<FlameThrowerUltimatePostEffect>();
            ParticleSystem[] particleSystems = new[] { sparks };
            flames.Setup(particleSystems, 1f);
        }
        else
        {
            root.AddComponent<DefaultUltimatePostEffect>();
        }
        root.SetActive(false);
    }

    /// <summary>Every car's set of ultimate looks: one entry per ultimate, shown to player and rivals alike.</summary>
    private static void BuildPostEffects(SceneObject root)
    {
        var controller = root.AddComponent<UltimatePostEffectsController>();
        foreach (var ultimate in Enum.GetValues<ETypeUltimate>())
        {
            var entry = new UltimatePostEffectsController.UltimatePostEffects { _ultimate = ultimate };
            entry._effects.Add(new UltimatePostEffectsController.UltimatePostEffect
            {
                _forPlayer = true,
                _forEnemy = true,
                _asset = UltimateLookPrefix + ultimate,
            });
            controller._postEffects.Add(entry);
        }
    }
}
