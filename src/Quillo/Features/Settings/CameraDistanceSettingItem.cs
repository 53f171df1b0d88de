using Quillo.Shared.Config;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The race camera's distance, a slider from 0 (near) to 100 (far) with a reset to the driven car's own distance.
/// A change is stored at once and reaches a running race through the Game context's camera position.
/// </summary>
public sealed class CameraDistanceSettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Slider? slider;
    public Button? btnReset;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Slider? slider, Button? btnReset)
    {
        this.slider = slider;
        this.btnReset = btnReset;
    }

    public override void Initialize()
    {
        if (slider != null)
        {
            slider.SetValueWithoutNotify(Math.Clamp(Game.Progress.ProgressData.cameraPos * 100f, 0f, 100f));
            slider.onValueChanged.AddListener(OnValueChange);
        }
        btnReset?.onClick.AddListener(ResetToDefault);
    }

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void OnValueChange(float value) => Store(value / 100f);

    /// <summary>Stores the driven car's default distance and shows it on the 0..100 scale.</summary>
    public void ResetToDefault()
    {
        var config = SCRPlayerCameraPositionConfig.Of(Game);
        var value = config == null ? 0.3f : Math.Clamp(config.GetCameraDefaulttPosition(Game.Progress.ProgressData.chosenCar), 0f, 1f);
        Store(value);
        slider?.SetValueWithoutNotify(value * 100f);
    }

    private void Store(float value)
    {
        Game.Progress.ProgressData.cameraPos = value;
        Game.Contexts.game.ReplaceCameraPosition(value);
    }
}
