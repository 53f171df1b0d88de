using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Graphics;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// Locks the frame rate at the lowest limit the graphics settings offer (a quieter, cooler machine) or frees it to
/// the highest. Marked while the lowest limit is in force, wherever it was chosen.
/// </summary>
public sealed class ToggleFpsLock : Behaviour, IAnyFpsLimitListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _button;
    public SceneObject? _isOn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, SceneObject? isOn)
    {
        _button = button;
        _isOn = isOn;
    }

    public GlobalEntity? _entity;

    private GlobalContext Global => Game.Contexts.global;

    /// <summary>The limit the lock holds: the lowest offered.</summary>
    public static int LockedFps => Extreme(min: true);

    /// <summary>The limit without the lock: the highest offered.</summary>
    public static int FreeFps => Extreme(min: false);

    protected override void Awake()
    {
        _entity = Global.CreateEntity();
        _entity.AddAnyFpsLimitListener(this);
        _button?.onClick.AddListener(Press);
        UpdateUI(Global.hasFpsLimit ? Global.fpsLimit.Value : FreeFps);
    }

    protected override void OnDestroy()
    {
        _entity?.Destroy();
        _entity = null;
    }

    public void Press()
    {
        var locked = Global.hasFpsLimit && Global.fpsLimit.Value == LockedFps;
        Global.ReplaceFpsLimit(locked ? FreeFps : LockedFps);
    }

    public void OnAnyFpsLimit(GlobalEntity entity, int value) => UpdateUI(value);

    public void UpdateUI(int fps) => _isOn?.SetActive(fps == LockedFps);

    private static int Extreme(bool min)
    {
        var presets = GraphicsSettingsSystem.FpsPresets;
        if (presets.Count == 0) return min ? 30 : 60;
        return min ? presets.Min() : presets.Max();
    }
}
