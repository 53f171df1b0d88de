using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The garage's start: shows the level chosen for the next race and loads its scene. Without a chosen level it
/// only says where to choose one.
/// </summary>
public sealed class GUIRaceStartWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    // Enter has a meaning of its own here (see OnFocused); it does not also press the selection.
    public override bool AcceptPressesSelection => false;

    public Button? _btnStart;
    public Text? _missionName;
    public Text? _taskText;
    public Text? _hint;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnStart, Text? missionName, Text? taskText, Text? hint)
    {
        _btnStart = btnStart;
        _missionName = missionName;
        _taskText = taskText;
        _hint = hint;
    }

    /// <summary>Seconds between the press and the load, for the garage's start animation.</summary>
    public float _startDelay;

    private Action<InputAction.CallbackContext>? _accept;

    public override void Init() => _btnStart?.onClick.AddListener(StartRace);

    // The accept key races, as the start button does.
    public override void OnFocused() => Controls.Ui["Accept"].performed += _accept ??= _ => StartRace();

    public override void OnUnFocused()
    {
        if (_accept != null)
            Controls.Ui["Accept"].performed -= _accept;
    }

    public override void ActivatedWindow() => Refresh();

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            base.ActiveWindow = value;
            if (value)
                Refresh();
        }
    }

    private void Refresh()
    {
        var global = Game.Contexts.global;
        var config = global.hasMissionAndSave ? global.missionAndSave.config : null;
        _btnStart?.gameObject.SetActive(config != null);
        _hint?.gameObject.SetActive(config == null);
        if (_missionName != null)
            _missionName.text = config is Quillo.Shared.Config.SCRLevelConfig race && !string.IsNullOrEmpty(race.LevelName)
                ? Convertors.Localize(race.LevelName) : "";
        if (_taskText != null)
            _taskText.text = MissionTaskText.Describe(config);
    }

    /// <summary>Loads the chosen level's scene behind the race loading screen.</summary>
    public void StartRace()
    {
        var global = Game.Contexts.global;
        if (!global.hasMissionAndSave || global.missionAndSave.config?.sceneName is not { Length: > 0 } scene)
            return;
        GameController.SceneLoader(scene, PreloaderGUI.eTypeLoad.Race, _startDelay);
    }

    /// <summary>Back goes to the screen the garage was opened from.</summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        var ui = Game.Contexts.ui;
        var previous = CrossmenuController.ETypeCrossmenu.Crossmenu;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } stack)
            previous = stack.Pop();
        Helper.ChangeCrossmenuState(ui, previous, false);
    }
}
