/*
 * Fills and shows a panel about one car's ultimate, and hides it again. OpenWindow looks up the
 * car's kit, registers a back-key action, writes the texts and starts the preview; CloseWindow,
 * reached from the button or the back key, undoes the registration, hides the panel and then calls
 * OnClose.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The description of a car's ultimate: its name, what it does and its preview. Closed by its button or the back key.
/// </summary>
public sealed class GUIGarageUltimateDescription : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _name;
    public Text? _descriprion;
    public Button? _btnClose;
    public GUICarUltimateVideo? _ultimateVideo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? name, Text? descriprion, Button? btnClose, GUICarUltimateVideo? ultimateVideo)
    {
        _name = name;
        _descriprion = descriprion;
        _btnClose = btnClose;
        _ultimateVideo = ultimateVideo;
    }

    public Action? OnClose;

    /// <summary>
    /// One delegate kept for the object's life, so registering and removing the back action pass
    /// the same instance.
    /// </summary>
    private Action? _close;

    protected override void Start() => _btnClose?.onClick.AddListener(CloseWindow);

    /// <summary>
    /// The ultimate tab polls this while its lesson waits for the description to be closed.
    /// </summary>
    public bool IsOpen => gameObject.activeSelf;

    public void OpenWindow(int idCar)
    {
        // Kit 0 supplies the texts whichever kit is chosen; without it the method leaves before
        // any sound, registration or change on screen.
        var set = BodyKitRules.Kit(SCRCars.Of(Game)?.GetCar(idCar).Config, 0);
        if (set == null)
            return;
        Game.Contexts.sound.CreateEntity().AddAudioManager(Audio.Action.OpenWindow, AudioManagerComponent.ETypePlaySound.Play, false, false);
        InputBackManager.RegisterBackClickAction(_close ??= CloseWindow);
        if (_name != null)
            _name.text = BodyKitRules.Localized(Game, set.ultimateName);
        if (_descriprion != null)
            _descriprion.text = BodyKitRules.Localized(Game, set.ultimateDescription);
        gameObject.SetActive(true);
        _ultimateVideo?.ShowUltimateVideo(idCar);
    }

    public void CloseWindow()
    {
        InputBackManager.RemoveBackClickAction(_close ??= CloseWindow);
        Game.Contexts.sound.CreateEntity().AddAudioManager(Audio.Action.ButtonClick, AudioManagerComponent.ETypePlaySound.Play, false, false);
        gameObject.SetActive(false);
        // Runs after the panel is hidden, so a handler that reads IsOpen gets false.
        OnClose?.Invoke();
    }
}
