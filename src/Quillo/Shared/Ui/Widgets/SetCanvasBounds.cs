/*
 * Turns the safe area, given in window pixels, into panel anchors, which are fractions of the
 * window. Both behaviours ask ScreenSafeArea for the area at every update and compare it with the
 * one they last applied. Only a changed area reaches SafeAreaAnchors.Fit, which sets one panel at
 * a time.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>Fits a full-screen panel into the window's safe area, following it whenever it changes.</summary>
public sealed class SetCanvasBounds : Behaviour
{
    public RectTransform? _panel;
    /// <summary>
    /// Starts at its default value, so the first real area counts as a change.
    /// </summary>
    private Rect _currentSafeArea;

    protected override void Update() => UpdateBounds(ScreenSafeArea.Current());

    public void UpdateBounds(Rect safeArea)
    {
        if (safeArea == _currentSafeArea)
            return;
        SafeAreaAnchors.Fit(_panel, safeArea);
        _currentSafeArea = safeArea;
    }
}

/// <summary>Fits several full-screen panels into the window's safe area, following it whenever it changes.</summary>
public sealed class SetCanvasBoundsList : Behaviour
{
    public List<RectTransform> _panels = new();
    private Rect _currentSafeArea;

    protected override void Update() => UpdateBounds(ScreenSafeArea.Current());

    public void UpdateBounds(Rect safeArea)
    {
        if (safeArea == _currentSafeArea)
            return;
        foreach (var panel in _panels)
            SafeAreaAnchors.Fit(panel, safeArea);
        _currentSafeArea = safeArea;
    }
}

internal static class SafeAreaAnchors
{
    public static void Fit(RectTransform? panel, Rect safeArea)
    {
        var (width, height) = ScreenSafeArea.Screen();
        // Screen() gives (0, 0) without a backend, and the divisions below need a size above zero.
        if (panel == null || width <= 0 || height <= 0)
            return;
        // In a window 1920 wide, an area with x 100 and width 1720 gives 100 / 1920 = 0.052 here
        // and 1820 / 1920 = 0.948 below.
        panel.anchorMin = new Vector2(safeArea.x / width, safeArea.y / height);
        panel.anchorMax = new Vector2((safeArea.x + safeArea.width) / width, (safeArea.y + safeArea.height) / height);
    }
}
