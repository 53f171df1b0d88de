/*
 * Compares the graphics settings at the moment the component is enabled with those at the moment
 * it is disabled, and logs the differences. OnEnable stores the four values, OnDisable reads them
 * again through Current and sends the events. Changes made and undone in between therefore leave
 * no event.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// Reports the graphics settings a player changed, when the graphics screen goes: a new preset alone, or in the
/// custom preset each detail that changed.
/// </summary>
public sealed class GraphicsSettingsAnalytics : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string EVENT = "Settings";

    public Quality _previousGlobalQuality;
    public Quality _previousRenderResolutionQuality;
    public Quality _previousLevelOfDetailQuality;
    public Quality _previousDrawingDistanceQuality;
    /// <summary>
    /// True between OnEnable and OnDisable, so that values are compared only after a starting set
    /// was stored.
    /// </summary>
    private bool _shown;

    private GlobalContext Global => Game.Contexts.global;

    /// <summary>
    /// A setting that is not there counts as Low at both readings, so first setting it to Low is no
    /// change.
    /// </summary>
    private (Quality Global, Quality Resolution, Quality Detail, Quality Distance) Current()
    {
        var global = Global;
        return (global.hasGlobalGraphicsQuality ? global.globalGraphicsQuality.Value : Quality.Low,
            global.hasRenderingResolutionQuality ? global.renderingResolutionQuality.Value : Quality.Low,
            global.hasLevelOfDetailQuality ? global.levelOfDetailQuality.Value : Quality.Low,
            global.hasDrawingDistanceQuality ? global.drawingDistanceQuality.Value : Quality.Low);
    }

    protected override void OnEnable()
    {
        (_previousGlobalQuality, _previousRenderResolutionQuality, _previousLevelOfDetailQuality, _previousDrawingDistanceQuality) = Current();
        _shown = true;
    }

    protected override void OnDisable()
    {
        if (!_shown)
            return;
        _shown = false;
        var (global, resolution, detail, distance) = Current();
        // A preset other than Custom is reported alone, even if the details differ as well. Going
        // from High to Custom with only the resolution changed sends just RenderResolution; the
        // move to Custom itself sends nothing.
        if (global != Quality.Custom)
        {
            if (global != _previousGlobalQuality)
                SendEvent("GlobalQuality", global);
            return;
        }
        if (resolution != _previousRenderResolutionQuality)
            SendEvent("RenderResolution", resolution);
        if (detail != _previousLevelOfDetailQuality)
            SendEvent("LevelOfDetail", detail);
        if (distance != _previousDrawingDistanceQuality)
            SendEvent("DrawingDistance", distance);
    }

    public static void SendEvent(string settingsType, Quality value) => AnalyticsManager.LogEvent(EVENT, settingsType, value.ToString());
}
