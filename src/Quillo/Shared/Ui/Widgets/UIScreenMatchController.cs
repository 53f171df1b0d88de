using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>One end of a screen-shape range: a width:height ratio and the canvas match wanted there.</summary>
[Serializable]
public sealed class ScreenMatchSettings
{
    public int RatioWidth = 16;
    public int RatioHeight = 9;

    /// <summary>0 matches the window's width, 1 its height.</summary>
    public float MatchValue = 1f;
}

/// <summary>
/// Fits a canvas to unusual window shapes: at or below the narrow ratio it matches the narrow setting, at or above
/// the wide ratio the wide one, and in between a straight line from one to the other. A desktop window can change
/// shape at any time, so the match follows the window's shape while the canvas is shown.
/// </summary>
public sealed class UIScreenMatchController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Canvas? canvasScaler, ScreenMatchSettings minScreenMatch, ScreenMatchSettings maxScreenMatch,
        float screenAspect)
    {
        this.canvasScaler = canvasScaler;
        this.minScreenMatch = minScreenMatch;
        this.maxScreenMatch = maxScreenMatch;
        this.screenAspect = screenAspect;
    }

    public Canvas? canvasScaler;
    public ScreenMatchSettings minScreenMatch = new() { RatioWidth = 4, RatioHeight = 3, MatchValue = 0f };
    public ScreenMatchSettings maxScreenMatch = new() { RatioWidth = 16, RatioHeight = 9, MatchValue = 1f };
    public float screenAspect;

    protected override void OnEnable()
    {
        canvasScaler ??= GetComponent<Canvas>();
        screenAspect = 0f;
        Follow();
    }

    protected override void Update() => Follow();

    /// <summary>
    /// Keeps a full-screen canvas laid out as in a wide window when the window is narrower than 5:4: from 5:4 on it
    /// matches the window's height as every screen is laid out for; towards a square window it matches more and more
    /// of the width, so rows laid out across a wide window keep their room (drawn smaller) rather than squeeze or run
    /// off its edge. Nothing changes at 5:4 and wider.
    /// </summary>
    public static UIScreenMatchController FitNarrowWindows(Canvas canvas)
    {
        var match = canvas.gameObject.GetComponent<UIScreenMatchController>() ?? canvas.gameObject.AddComponent<UIScreenMatchController>();
        var minScreenMatch = new ScreenMatchSettings { RatioWidth = 1, RatioHeight = 1, MatchValue = 0f };
        var maxScreenMatch = new ScreenMatchSettings { RatioWidth = 5, RatioHeight = 4, MatchValue = 1f };
        match.Setup(canvasScaler: canvas, minScreenMatch, maxScreenMatch, screenAspect: 0f);
        match.Follow();
        return match;
    }

    /// <summary>
    /// Keeps the whole wide layout of a full-screen canvas in every window: in a window narrower than 16:9 the canvas
    /// matches the window's width, in a wider one its height, so it is never narrower than 1920 units nor shorter than
    /// 1080 and boxes laid out along the top and bottom edges of a 16:9 window keep their room (drawn smaller) instead
    /// of running into each other. For a canvas whose rows fill a 16:9 window edge to edge, as the race's does.
    /// </summary>
    public static UIScreenMatchController KeepWideLayout(Canvas canvas)
    {
        var match = FitNarrowWindows(canvas);
        match.Setup(canvasScaler: canvas, new ScreenMatchSettings { RatioWidth = 16, RatioHeight = 9, MatchValue = 0f },
            new ScreenMatchSettings { RatioWidth = 16, RatioHeight = 9, MatchValue = 1f }, screenAspect: 0f);
        match.Follow();
        return match;
    }

    private void Follow()
    {
        var backend = UiModule.Find()?.backend;
        if (backend == null || backend.ScreenHeight <= 0) return;
        var aspect = backend.ScreenWidth / (float)backend.ScreenHeight;
        if (aspect == screenAspect) return;
        screenAspect = aspect;
        if (canvasScaler != null) canvasScaler.matchWidthOrHeight = GwtAspectRatio();
    }

    /// <summary>The match for the window shape last seen.</summary>
    public float GwtAspectRatio() => MatchFor(screenAspect, minScreenMatch, maxScreenMatch);

    public static float MatchFor(float aspect, ScreenMatchSettings min, ScreenMatchSettings max)
    {
        var a = min.RatioWidth / (float)min.RatioHeight;
        if (aspect <= a) return min.MatchValue;
        var b = max.RatioWidth / (float)max.RatioHeight;
        if (aspect < b) return max.MatchValue + (aspect - b) / (a - b) * (min.MatchValue - max.MatchValue);
        return max.MatchValue;
    }
}
