using Quillo.Game;
using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Vantrel.DebugModule;

/// <summary>One row of the ram tuning panel: the value as text and its slider.</summary>
public sealed class RamSetting : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Slider? slider, Text? value)
    {
        this.Slider = slider;
        this.Value = value;
    }

    public Text? Value;
    public Slider? Slider;
}

/// <summary>
/// The designers' ram tuning, in the testers' panel: thirteen sliders over the ram settings that ram collisions read.
/// The panel shows the settings in force (the shipped ones before the first race). Apply puts the sliders in force,
/// in the race running as in every later one, and closes the panel as a back press would; Reset shows the shipped
/// values again and applies nothing.
/// </summary>
public sealed class RamSettings : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string TemplateKey = "Debug/RamSettings";

    /// <summary>The rows' names, in the order of the settings' fields.</summary>
    public static readonly string[] RowNames =
    [
        "impulseMultiplier", "forwardImpulseMultiplier", "sideImpulseMultiplier", "minTurn", "maxTurn", "speedLimit",
        "turnTime", "forwardFriction", "backFriction", "frictionTime", "cameraMagnitude", "cameraRoughness",
        "cameraShakeTime",
    ];

    // The sliders' ranges; a value in force outside one widens it, so showing a value never changes it.
    private static readonly (float Min, float Max)[] Ranges =
    [
        (0f, 3f), (0f, 3f), (0f, 3f), (0f, 1f), (0f, 1f), (1f, 100f),
        (0f, 2f), (0f, 2f), (0f, 2f), (0f, 2f), (0f, 10f), (0f, 20f),
        (0f, 2f),
    ];

    public ScrollRect? _scroll;
    public RamSetting?[] _rows = new RamSetting?[RowNames.Length];
    public Button? _apply;
    public Button? _reset;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ScrollRect? scroll, Button? apply, Button? reset)
    {
        _scroll = scroll;
        _apply = apply;
        _reset = reset;
    }

    /// <summary>The close action the panel's owner put on the back stack when it opened the panel.</summary>
    public Action? _close;

    private bool _initialized;

    protected override void Start() => InitializeScrollsAndButtons();

    protected override void OnEnable()
    {
        ResetContentPosition();
        UpdateValues();
    }

    public void InitializeScrollsAndButtons()
    {
        if (_initialized) return;
        _initialized = true;
        for (var i = 0; i < _rows.Length; i++)
        {
            var row = _rows[i];
            if (row?.Slider == null) continue;
            var index = i;
            row.Slider.onValueChanged.AddListener(v => Show(index, v));
        }
        _apply?.onClick.AddListener(ApplySettings);
        _reset?.onClick.AddListener(ResetSettings);
    }

    public void ResetContentPosition()
    {
        if (_scroll?.content != null) _scroll.content.anchoredPosition = Vector2.Zero;
    }

    public void UpdateValues()
    {
        if (Game.Contexts.global.hasRamSettings) LoadValuesFromComponent();
        else LoadValuesFromConfig();
    }

    public void LoadValuesFromComponent()
    {
        var s = Game.Contexts.global.ramSettings;
        Load([s.ImpulseMultiplier, s.ForwardImpulseMultiplier, s.SideImpulseMultiplier, s.MinWheelTurn, s.MaxWheelTurn,
            s.SpeedLerpLimit, s.TurnTime, s.ForwardFrictionMultiplier, s.BackFrictionMultiplier, s.SideFrictionTime,
            s.CameraMagnitude, s.CameraRoughness, s.CameraShakeTime]);
    }

    public void LoadValuesFromConfig()
    {
        var c = SCRRamSettings.Of(Game) ?? new SCRRamSettings();
        Load([c.ImpulseMultiplier, c.ForwardImpulseMultiplier, c.SideImpulseMultiplier, c.MinWheelTurn, c.MaxWheelTurn,
            c.SpeedLerpLimit, c.TurnTime, c.ForwardFrictionMultiplier, c.BackFrictionMultiplier, c.SideFrictionTime,
            c.CameraMagnitude, c.CameraRoughness, c.CameraShakeTime]);
    }

    /// <summary>Puts the thirteen sliders in force and closes the panel.</summary>
    public void ApplySettings()
    {
        var v = new float[_rows.Length];
        for (var i = 0; i < v.Length; i++) v[i] = _rows[i]?.Slider?.value ?? 0f;
        Game.Contexts.global.ReplaceRamSettings(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8],
            v[9], v[10], v[11], v[12]);
        // The owner's close action is the back stack's top; a scene change empties the stack, so then it is run
        // here, never some other window's.
        if (_close != null && ReferenceEquals(InputBackManager.Top, _close) && InputBackManager.Invoke()) return;
        InputBackManager.RemoveBackClickAction(_close);
        if (_close != null) _close();
        else gameObject.SetActive(false);
    }

    public void ResetSettings() => LoadValuesFromConfig();

    public void UpdateDisplayedValues()
    {
        for (var i = 0; i < _rows.Length; i++)
            if (_rows[i]?.Slider is { } slider) Show(i, slider.value);
    }

    /// <summary>A value as its row shows it: the speed limit as a plain number, the camera's magnitude and roughness
    /// with one decimal, the rest with two.</summary>
    public static string Format(int row, float value) => RowNames[row] switch
    {
        "speedLimit" => value.ToString(CultureInfo.InvariantCulture),
        "cameraMagnitude" or "cameraRoughness" => value.ToString("F1", CultureInfo.InvariantCulture),
        _ => value.ToString("F2", CultureInfo.InvariantCulture),
    };

    private void Load(float[] values)
    {
        for (var i = 0; i < _rows.Length && i < values.Length; i++)
        {
            var slider = _rows[i]?.Slider;
            if (slider == null) continue;
            var (min, max) = Ranges[i];
            var v = float.IsFinite(values[i]) ? values[i] : min;
            slider.maxValue = MathF.Max(max, v);
            slider.minValue = MathF.Min(min, v);
            slider.SetValueWithoutNotify(v);
        }
        UpdateDisplayedValues();
    }

    private void Show(int row, float value)
    {
        if (_rows[row]?.Value is { } text) text.text = Format(row, value);
    }

    /// <summary>The panel: a titled frame with a scrolling list of the thirteen rows, and Apply and Reset under it.</summary>
    public static SceneObject Build(Component parent)
    {
        // Solid, so the race's HUD under it does not show through the rows.
        var frame = UiFactory.Panel(parent, "Ram settings", UiFactory.Ink with { a = 1f }, 8f);
        frame.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -362f), new Vector2(1000f, 640f));
        var title = UiFactory.Label(frame, "Title", "RAM SETTINGS", 34f, TextAnchor.MiddleLeft);
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -12f), new Vector2(600f, 48f));
        var scroll = UiFactory.ScrollList(frame, "Scroll", 6f);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -68f),
            new Vector2(960f, 470f));
        var panel = frame.gameObject.AddComponent<RamSettings>();
        for (var i = 0; i < RowNames.Length; i++)
        {
            var row = UiFactory.Create(RowNames[i], scroll.content!);
            row.sizeDelta = new Vector2(0f, 56f);
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 56f;
            var name = UiFactory.Label(row, "Name", RowNames[i], 28f);
            name.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(360f, 48f));
            var slider = UiFactory.Slider(row, "Slider", 0f, 400f);
            RectTransform.Of(slider.gameObject).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(384f, 0f), new Vector2(400f, 40f));
            var value = UiFactory.Label(row, "Value", "", 28f, TextAnchor.MiddleRight);
            value.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 48f));
            var setting = row.gameObject.AddComponent<RamSetting>();
            setting.Setup(slider, value);
            panel._rows[i] = setting;
        }
        var reset = UiFactory.Button(frame, "Reset", "RESET", false, 220f, 72f);
        RectTransform.Of(reset.gameObject).Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-260f, 20f), new Vector2(220f, 72f));
        var apply = UiFactory.Button(frame, "Apply", "APPLY", true, 220f, 72f);
        panel.Setup(scroll, apply, reset);
        RectTransform.Of(apply.gameObject).Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(220f, 72f));
        return frame.gameObject;
    }
}
