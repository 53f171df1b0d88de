using Quillo.Engine;
using GameEngine = Quillo.Engine.Engine;

using Quillo.Ui.Focus;

namespace Quillo.Ui.Menu;

/// <summary>
/// The main-menu panel. Its back key asks whether to leave the game; answering no lets the next back key ask again.
/// </summary>
public sealed class GUICrossmenuView : GUIModalWindow
{
    /// <summary>The exit-game setting: 0 closes the game; 1 and 2 would go to an exit scene; others do nothing.</summary>
    public static int ExitSetting { get; set; }

    public List<SceneObject> _enableActiveObjects = new();
    public List<SceneObject> _reversActiveObject = new();
    public GUIExitGameWindow? _exitGameWindow;
    public int countShow;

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
                InputBackManager.RegisterBackClickAction(BackHandler);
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
        _exitGameWindow.ActiveWindow = true;
    }

    public void PlayerNotExitGame() => InputBackManager.RegisterBackClickAction(BackHandler);

    public void PlayerExitGame()
    {
        if (ExitSetting == 0)
            GameEngine.Current.RequestQuit();
        else
            Debug.Log("[GUICrossmenuView]: exit setting " + ExitSetting + " keeps the game open");
    }
}
