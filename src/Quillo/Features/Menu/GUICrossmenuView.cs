using Quillo.Shared.Platform.Exit;
using Quillo.Engine;
using Quillo.Engine.UI;
using GameEngine = Quillo.Engine.Engine;

using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Menu;

/// <summary>
/// The main-menu panel. Its back key asks whether to leave the game; answering no lets the next back key ask again.
/// Enter presses the highlighted button, as Space does.
/// </summary>
public sealed class GUICrossmenuView : GUIModalWindow, IAcceptPressesSelection
{
    public List<SceneObject> _enableActiveObjects = new();
    public List<SceneObject> _reversActiveObject = new();
    public GUIExitGameWindow? _exitGameWindow;
    public int countShow;

    /// <summary>The panel's first control (Career), selected for a keyboard or pad player arriving on the panel.</summary>
    public Selectable? _firstSelection;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIExitGameWindow? exitGameWindow, Selectable? firstSelection)
    {
        _exitGameWindow = exitGameWindow;
        _firstSelection = firstSelection;
    }

    public override Selectable? DefaultSelection => _firstSelection;

    private bool _exitBound;

    public GUIExitGameWindow? ExitGameWindow => _exitGameWindow;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            base.ActiveWindow = value;
            if (value && countShow == 0)
            {
                RegisterBackAction(BackHandler);
                countShow = 1;
            }
            foreach (var o in _enableActiveObjects)
                o.SetActive(value);
            foreach (var o in _reversActiveObject)
                o.SetActive(!value);
        }
    }

    public override void OnBackClick()
    {
        if (_exitGameWindow == null)
            return;
        if (!_exitBound)
        {
            _exitGameWindow.Init();
            _exitGameWindow.OnNo += PlayerNotExitGame;
            _exitGameWindow.OnYes += PlayerExitGame;
            _exitBound = true;
        }
        // The exit mode may keep the question away: then the answer is "no" at once and the menu stays.
        if (!ExitGameWrapper.ExitWindowShows(ExitGameWrapper.ValidationExitGame))
        {
            PlayerNotExitGame();
            return;
        }
        _exitGameWindow.ActiveWindow = true;
    }

    public void PlayerNotExitGame() => InputBackManager.RegisterBackClickAction(BackHandler);

    public void PlayerExitGame()
    {
        var mode = ExitGameWrapper.ValidationExitGame;
        switch (mode)
        {
            case ExitGameWrapper.USEAPPLICATIONQUIT:
                GameEngine.Current.RequestQuit();
                break;
            case ExitGameWrapper.USENEWEXITSCENE or ExitGameWrapper.DISABLEMOTOROLADEVICE:
                // The exit scene of a computer is the loading screen the game closes behind.
                Quillo.Shared.Core.PreloaderGUI.Activate(true, false);
                GameEngine.Current.RequestQuit();
                break;
            default:
                Debug.Log("[GUICrossmenuView]: exit mode " + mode + " keeps the game open");
                break;
        }
    }
}
