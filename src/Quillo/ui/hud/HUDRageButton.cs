using Quillo.Config;
using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Ui.Hud;

/// <summary>The ultimate: shows the car's ultimate, pulses once rage is full and then fires it on a click.</summary>
public sealed class HUDRageButton : Behaviour, IRageListener
{
    public Button? _button;
    public RawImage? _rawImage;

    /// <summary>A looping scale pulse on the button; optional.</summary>
    public HUDRagePulse? _twinner;

    public float _rageValue;
    private bool _listening;

    /// <summary>How the ultimate's picture shows while the car cannot use it.</summary>
    public static readonly Color LockedTint = new(0.55f, 0.55f, 0.55f, 0.45f);

    public void Initialization(bool interactable)
    {
        if (_button != null)
        {
            if (!_listening) _button.onClick.AddListener(OnButtonClick);
            _listening = true;
            _button.interactable = interactable;
        }
        if (_rawImage != null)
        {
            var global = GameController.Contexts.global;
            var idCar = global.hasPlayerTryCar ? global.playerTryCar.idSelectedCar : ProgressCokies.IsOpen ? ProgressCokies.ProgressData.chosenCar : 0;
            _rawImage.texture = SCRRageImageUltimateConfig.Instance?.GetTexture(idCar);
            // Without a picture the glyph under it stays readable.
            _rawImage.enabled = _rawImage.texture != null;
            // The button's own tint does not reach the picture over it: a car whose ultimate is not fitted shows it
            // faded, so the button does not look ready.
            _rawImage.color = interactable ? Color.white : LockedTint;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening) _button?.onClick.RemoveListener(OnButtonClick);
    }

    public void OnRage(GameEntity entity, float value)
    {
        _rageValue = value;
        if (_twinner == null) return;
        var active = _twinner.gameObject.activeInHierarchy;
        if (value >= 1f && !_twinner.IsPlaying && active) _twinner.Play();
        else if (value < 1f && _twinner.IsPlaying && active) _twinner.ResetPulse();
    }

    public void OnButtonClick()
    {
        if (_rageValue >= 1f) GameController.Contexts.input.CreateEntity().AddRageInput(null);
    }
}
