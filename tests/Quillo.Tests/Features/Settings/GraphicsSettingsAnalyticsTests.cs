/*
 * Checks the events that GraphicsSettingsAnalytics sends when its screen is hidden, by comparing
 * the qualities in the Global context with those in force when it was shown. Set writes the four
 * qualities, activating and deactivating the screen marks the two moments, and Record gathers what
 * was logged. Both the contexts and the Logged event are static, so OnDispose undoes what the test
 * did to them.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Settings;
using Q = Quillo.Shared.Config.Quality;

namespace Quillo.Tests.Features.Settings;

/// <summary>What the graphics screen reports when it goes: the preset a player chose, or the details of the custom preset.</summary>
public sealed class GraphicsSettingsAnalyticsTests : GameTest
{
    private readonly List<string> _events = new();

    /// <summary>
    /// Each parameter becomes one "key=value" entry. The lists are compared in order, so the order
    /// in which details are reported matters too.
    /// </summary>
    private void Record(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (name == GraphicsSettingsAnalytics.EVENT)
            _events.AddRange(parameters.Select(p => p.Key + "=" + p.Value));
    }

    private static void Set(Q global, Q resolution, Q detail, Q distance)
    {
        var context = global::Contexts.sharedInstance.global;
        context.ReplaceGlobalGraphicsQuality(global);
        context.ReplaceRenderingResolutionQuality(resolution);
        context.ReplaceLevelOfDetailQuality(detail);
        context.ReplaceDrawingDistanceQuality(distance);
    }

    // The shared contexts outlive the test: the qualities it set are taken away again.
    protected override void OnDispose()
    {
        AnalyticsManager.Logged -= Record;
        var context = global::Contexts.sharedInstance.global;
        // Each quality is checked before it is removed, so the clean-up does not depend on how far
        // the test got.
        if (context.hasGlobalGraphicsQuality) context.RemoveGlobalGraphicsQuality();
        if (context.hasRenderingResolutionQuality) context.RemoveRenderingResolutionQuality();
        if (context.hasLevelOfDetailQuality) context.RemoveLevelOfDetailQuality();
        if (context.hasDrawingDistanceQuality) context.RemoveDrawingDistanceQuality();
    }

    /// <summary>
    /// In the second case all four values change, yet only the preset is reported. In the third the
    /// preset turns Custom, so resolution and distance are named, while detail stayed High and is
    /// left out.
    /// </summary>
    public static TheoryData<Q[], Q[], string[]> Cases => new()
    {
        // shown with (preset, resolution, detail, distance), hidden with them -> the events
        { [Q.High, Q.High, Q.High, Q.High], [Q.High, Q.High, Q.High, Q.High], [] },
        { [Q.High, Q.High, Q.High, Q.High], [Q.Low, Q.Low, Q.Low, Q.Low], ["GlobalQuality=Low"] },
        { [Q.High, Q.High, Q.High, Q.High], [Q.Custom, Q.Low, Q.High, Q.Ultra], ["RenderResolution=Low", "DrawingDistance=Ultra"] },
        { [Q.Custom, Q.Low, Q.Low, Q.Low], [Q.Custom, Q.Low, Q.Medium, Q.Low], ["LevelOfDetail=Medium"] },
        { [Q.Custom, Q.Low, Q.Low, Q.Low], [Q.Custom, Q.Low, Q.Low, Q.Low], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_graphics_screen_reports_a_new_preset_alone_or_each_changed_custom_detail(Q[] before, Q[] after, string[] events)
    {
        Set(before[0], before[1], before[2], before[3]);
        var screen = new SceneObject("Graphics");
        // The screen stays inactive until the handler is attached, so an event sent on showing
        // would also be caught and fail the comparison.
        screen.SetActive(false);
        screen.AddComponent<GraphicsSettingsAnalytics>();
        AnalyticsManager.Logged += Record;
        screen.SetActive(true);
        Set(after[0], after[1], after[2], after[3]);
        screen.SetActive(false);
        Assert.Equal(events, _events);
        // Shown and hidden again with nothing changed: nothing more.
        screen.SetActive(true);
        // _events is not cleared, so equality means nothing was added. The screen must take a new
        // starting point each time it is shown: in the second case, comparing with the first High
        // again would report Low twice.
        screen.SetActive(false);
        Assert.Equal(events, _events);
    }
}
