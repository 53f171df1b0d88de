using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The race camera's distance on a 0 (near) to 1 (far) slider outside the settings window, with an optional reset
/// to the driven car's own distance; a change is stored at once and the running race's camera follows.
/// </summary>
public sealed class CameraDistanceController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Slider? slider;
    public Button? buttonReset;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Slider? slider, Button? buttonReset)
    {
        this.slider = slider;
        this.buttonReset = buttonReset;
    }

    protected override void Start()
    {
        if (slider != null)
        {
            slider.minValue = 0f;
            slider.maxValue = 1f;
            slider.SetValueWithoutNotify(Math.Clamp(Game.Progress.ProgressData.cameraPos, 0f, 1f));
            slider.onValueChanged.AddListener(ChangeValue);
        }
        buttonReset?.onClick.AddListener(SetDefault);
    }

    // Shown again after the settings window moved the camera.
    protected override void OnEnable() => slider?.SetValueWithoutNotify(Math.Clamp(Game.Progress.ProgressData.cameraPos, 0f, 1f));

    public void ChangeValue(float value) => Store(value);

    public void SetDefault()
    {
        var config = SCRPlayerCameraPositionConfig.Of(Game);
        var value = config == null ? 0.3f : Math.Clamp(config.GetCameraDefaulttPosition(Game.Progress.ProgressData.chosenCar), 0f, 1f);
        Store(value);
        slider?.SetValueWithoutNotify(value);
    }

    private void Store(float value)
    {
        Game.Progress.ProgressData.cameraPos = value;
        Game.Contexts.game.ReplaceCameraPosition(value);
    }
}
