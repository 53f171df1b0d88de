using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The race window's graphics panel: while it is shown it keeps the preset it opened with and marks that level's
/// button; when it is hidden with another preset in force it reports the new one ("Settings", "Graphics").
/// The level buttons themselves write the preset through their own panel.
/// </summary>
public sealed class GraphicsSettingsOptions : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>One button per level, index = level number (0 to 3).</summary>
    public ToggleGraphicButton[] group = Array.Empty<ToggleGraphicButton>();

    /// <summary>Takes the level buttons its builder made.</summary>
    public void Setup(ToggleGraphicButton[] group) => this.group = group;
    public int _startGraphics = -1;

    public static readonly IReadOnlyDictionary<int, string> _graphicsSetting = new Dictionary<int, string>
    {
        [0] = "Low",
        [1] = "Medium",
        [2] = "High",
        [3] = "Very High",
    };

    private GlobalContext Global => Game.Contexts.global;

    private int Current => Global.hasGlobalGraphicsQuality ? Global.globalGraphicsQuality.Value.ToInt() : 4;

    protected override void OnEnable() => SetDefaultGraphics();

    protected override void OnDisable()
    {
        if (_startGraphics < 0) return;
        var now = Current;
        if (now != _startGraphics && _graphicsSetting.TryGetValue(now, out var name))
            AnalyticsManager.LogEvent("Settings", "Graphics", name);
        _startGraphics = -1;
    }

    public void SetDefaultGraphics()
    {
        _startGraphics = Current;
        for (var i = 0; i < group.Length; i++) group[i].IsOn = i == _startGraphics;
    }
}
