using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;
using GameEngine = Quillo.Engine.Engine;
using Quillo.Game;

namespace Quillo.Shared.Rules.Graphics;

/// <summary>
/// The player's graphics settings: loaded from the preferences when the game starts, a global quality expanded into
/// its single settings from the quality configuration, what the engine needs applied (render scale, fog, frame rate,
/// fixed step) and every value stored back. A single setting moved off the chosen quality's preset makes it Custom.
/// </summary>
public sealed class GraphicsSettingsSystem : ReactiveSystem<GlobalEntity>, IInitializeSystem
{
    private readonly QuilloGame _game;
    public const string GlobalKey = "QVKGraphicsSettings";
    public const string CustomKey = "CustomQuality";
    public const string ResolutionKey = "RenderingResolutionQuality";
    public const string DetailKey = "LevelOfDetailQuality";
    public const string DistanceKey = "DrawingDistanceQuality";
    public const string FogKey = "Fog";
    public const string BlurKey = "Blur";
    public const string AberrationKey = "ChromaticAberration";
    public const string FpsKey = "FpsLimit";
    public const string FixedStepKey = "FixedTimeStep";

    // The frame-rate limits each game's settings offer, filled as its settings start.
    private sealed class Presets
    {
        public readonly List<int> Fps = new();
    }

    private static List<int> FpsList => Quillo.Game.QuilloGame.Current.State<Presets>().Fps;
    private readonly GlobalContext _global;

    public GraphicsSettingsSystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _game = game;
        _global = contexts.global;
    }

    /// <summary>The frame-rate limits the settings offer; a copy.</summary>
    public static List<int> FpsPresets => new(FpsList);

    public static SCRQualitySettings? GraphicsSettings => SCRQualitySettings.Instance;

    /// <summary>False in runs without a renderer, where there is no fog to switch.</summary>
    internal static bool HasRenderer => GameEngine.CurrentOrNull?.GetModule<RenderModule>() != null;

    /// <summary>Stored frame-rate choices 0 and 1 stand for 30 and 60.</summary>
    public static int ConvertFPSValue(int fps) => fps switch { 0 => 30, 1 => 60, _ => fps };

    /// <summary>A stored number as a quality: 0 to 3 as they are, anything else Custom.</summary>
    public static Quality ToQuality(int value) => value is >= 0 and <= 3 ? (Quality)value : Quality.Custom;

    /// <summary>
    /// How far the detailed levels of objects reach at a level-of-detail setting, against Medium's distances: a lower
    /// setting brings the simpler levels nearer, a higher one takes them further out.
    /// </summary>
    public static float LodBias(Quality detail) => detail switch
    {
        Quality.Low => 0.6f,
        Quality.High => 1.5f,
        Quality.Ultra => 2f,
        _ => 1f,
    };

    public void Initialize()
    {
        var presets = FpsList;
        presets.Clear();
        presets.Add(30);
        presets.Add(60);
        var quality = Prefs.HasKey(GlobalKey) ? ToQuality(Prefs.GetInt(GlobalKey)) : AutoDetect();
        if (quality == Quality.Custom)
            quality = AutoDetect();
        if (Prefs.GetInt(CustomKey, 0) == 1)
        {
            LoadCustom();
            quality = Quality.Custom;
        }
        _global.ReplaceGlobalGraphicsQuality(quality);
    }

    // Without a way to measure the machine, every first start begins on Medium.
    private static Quality AutoDetect()
    {
        Debug.Log("[Analytics] Settings: GlobalQuality = Medium");
        return Quality.Medium;
    }

    private void LoadCustom()
    {
        _global.ReplaceRenderingResolutionQuality(ToQuality(Prefs.GetInt(ResolutionKey, 0)));
        _global.ReplaceLevelOfDetailQuality(ToQuality(Prefs.GetInt(DetailKey, 0)));
        _global.ReplaceDrawingDistanceQuality(ToQuality(Prefs.GetInt(DistanceKey, 0)));
        _global.ReplaceFogEffect(Prefs.GetInt(FogKey, 0) == 1);
        _global.ReplaceCromaticAberrationEffect(Prefs.GetInt(AberrationKey, 1) == 1);
        _global.ReplaceBlurEffect(Prefs.GetInt(BlurKey, 0) == 1);
        _global.ReplaceFpsLimit(ConvertFPSValue(Prefs.GetInt(FpsKey, 60)));
        Time.fixedDeltaTime = Prefs.GetFloat(FixedStepKey, 0.022f);
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.AnyOf(GlobalMatcher.GlobalGraphicsQuality, GlobalMatcher.RenderingResolutionQuality,
            GlobalMatcher.LevelOfDetailQuality, GlobalMatcher.DrawingDistanceQuality, GlobalMatcher.FogEffect,
            GlobalMatcher.BlurEffect, GlobalMatcher.FpsLimit, GlobalMatcher.CromaticAberrationEffect));

    protected override bool Filter(GlobalEntity entity) => true;

    protected override void Execute(List<GlobalEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasGlobalGraphicsQuality)
                ApplyGlobal(entity.globalGraphicsQuality.Value);
            if (entity.hasRenderingResolutionQuality)
                ApplyResolution(entity.renderingResolutionQuality.Value);
            if (entity.hasLevelOfDetailQuality)
            {
                var detail = entity.levelOfDetailQuality.Value;
                if (GameEngine.CurrentOrNull?.GetModule<RenderModule>() is { } render)
                    render.lodBias = LodBias(detail);
                Store(DetailKey, (int)detail, p => p.LevelOfDetail == detail);
            }
            if (entity.hasDrawingDistanceQuality)
                Store(DistanceKey, (int)entity.drawingDistanceQuality.Value, p => p.DrawingDistance == entity.drawingDistanceQuality.Value);
            if (entity.hasCromaticAberrationEffect)
            {
                var on = entity.cromaticAberrationEffect.isEnabled;
                Quillo.Features.Effects.ScreenEffectVolume.AberrationOn = on;
                Store(AberrationKey, on ? 1 : 0, p => p.UseChromaticAberration == on);
            }
            if (entity.hasFogEffect)
            {
                var on = entity.fogEffect.IsEnable;
                if (HasRenderer)
                    RenderSettings.fog = on;
                Store(FogKey, on ? 1 : 0, p => p.UseFog == on);
            }
            if (entity.hasBlurEffect)
            {
                var on = entity.blurEffect.IsEnable;
                Store(BlurKey, on ? 1 : 0, p => p.UseBlur == on);
            }
            if (entity.hasFpsLimit)
            {
                var fps = entity.fpsLimit.Value;
                _global.ReplaceGameFps(fps);
                Store(FpsKey, fps, p => p.FpsLimit == fps);
            }
        }
    }

    private void ApplyGlobal(Quality quality)
    {
        if (quality == Quality.Custom)
        {
            Prefs.SetInt(CustomKey, 1);
            return;
        }
        var config = SCRQualitySettings.Of(_game);
        if (config == null || !config.TryGetGlobalQualityPreset(quality, out var preset))
            return;
        _global.ReplaceRenderingResolutionQuality(preset.RenderingResolution);
        _global.ReplaceLevelOfDetailQuality(preset.LevelOfDetail);
        _global.ReplaceDrawingDistanceQuality(preset.DrawingDistance);
        _global.ReplaceFogEffect(preset.UseFog);
        _global.ReplaceBlurEffect(preset.UseBlur);
        _global.ReplaceFpsLimit(preset.FpsLimit);
        _global.ReplaceCromaticAberrationEffect(preset.UseChromaticAberration);
        if (preset.FixedTimeStep > 0f)
        {
            Time.fixedDeltaTime = preset.FixedTimeStep;
            Prefs.SetFloat(FixedStepKey, preset.FixedTimeStep);
        }
        Prefs.SetInt(GlobalKey, (int)quality);
        Prefs.SetInt(CustomKey, 0);
    }

    private void ApplyResolution(Quality quality)
    {
        var config = SCRQualitySettings.Of(_game);
        var scale = 0.5f;
        if (config != null && config.TryGetRenderingResolutionPreset(quality, out var preset))
            scale = preset._renderScale;
        if (GameEngine.Current.GetModule<RenderModule>() is { } render)
            render.Backend.RenderScale = scale;
        Store(ResolutionKey, (int)quality, p => p.RenderingResolution == quality);
    }

    // Stores a single setting, then turns the quality Custom when the setting no longer matches its preset.
    private void Store(string key, int value, Func<SCRQualitySettings.GlobalQualityPreset, bool> matches)
    {
        Prefs.SetInt(key, value);
        if (!_global.hasGlobalGraphicsQuality)
            return;
        var current = _global.globalGraphicsQuality.Value;
        if (current == Quality.Custom)
            return;
        var config = SCRQualitySettings.Of(_game);
        if (config == null || !config.DoesGlobalPresetExist(current) || !config.TryGetGlobalQualityPreset(current, out var preset))
            return;
        if (!matches(preset))
            _global.ReplaceGlobalGraphicsQuality(Quality.Custom);
    }
}
