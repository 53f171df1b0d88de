using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Hud;

/// <summary>
/// The ultimate: shows the car's ultimate, pulses once rage is full and then fires it on a click. On a car whose
/// ultimate is not fitted the whole button is faded, and a press says where the ultimate is fitted.
/// </summary>
public sealed class HUDRageButton : Behaviour, IRageListener, IPointerClickHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _button;
    public RawImage? _rawImage;

    /// <summary>A looping scale pulse on the button; optional.</summary>
    public HUDRagePulse? _twinner;

    /// <summary>The button with its ring, gauge and name, faded while the ultimate is not fitted; optional.</summary>
    public CanvasGroup? _fade;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, RawImage? rawImage, HUDRagePulse? twinner, CanvasGroup? fade)
    {
        _button = button;
        _rawImage = rawImage;
        _twinner = twinner;
        _fade = fade;
    }

    public float _rageValue;
    private bool _listening;

    /// <summary>How the ultimate's picture shows while the car cannot use it.</summary>
    public static readonly Color LockedTint = new(0.55f, 0.55f, 0.55f, 0.45f);

    /// <summary>How opaque the whole button is while the car's ultimate is not fitted.</summary>
    public const float LockedAlpha = 0.4f;

    /// <summary>Seconds the words on where the ultimate is fitted stay on the message line.</summary>
    public const float NotFittedMessageTime = 3f;

    /// <summary>The words a press on an ultimate that is not fitted brings up.</summary>
    public const string NotFittedKey = "hud_ultimate_not_fitted";

    private bool _fitted = true;

    public void Initialization(bool interactable)
    {
        _fitted = interactable;
        if (_fade != null)
            _fade.alpha = interactable ? 1f : LockedAlpha;
        if (_button != null)
        {
            if (!_listening) _button.onClick.AddListener(OnButtonClick);
            _listening = true;
            _button.interactable = interactable;
        }
        if (_rawImage != null)
        {
            var global = Game.Contexts.global;
            var idCar = global.hasPlayerTryCar ? global.playerTryCar.idSelectedCar : Game.Progress.IsOpen ? Game.Progress.ProgressData.chosenCar : 0;
            _rawImage.texture = SCRRageImageUltimateConfig.Of(Game)?.GetTexture(idCar);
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
        if (_rageValue >= 1f || LessonWaits()) Game.Contexts.input.CreateEntity().AddRageInput(null);
    }

    // The ultimate's lesson holds the race until the ultimate is pressed, its bar full or not: the key answers it, and
    // so must the button, or a mouse player is left with a race that never goes on.
    private static bool LessonWaits() => FindObjectOfType<HUDUltimateLessonWords>() is { gameObject.activeInHierarchy: true };

    // The button itself takes no clicks while locked; the click still lands here and is answered in words.
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_fitted)
            TellWhereToFit();
    }

    /// <summary>Puts the words on where a car's ultimate is fitted on the race's message line.</summary>
    public static void TellWhereToFit() => HUD.Message(Quillo.Shared.Core.Helpers.Convertors.Localize(NotFittedKey), NotFittedMessageTime);
}
