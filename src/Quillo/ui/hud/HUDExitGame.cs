using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Hud;

/// <summary>A button that leaves the race for the scene named by <see cref="typeScene"/>.</summary>
public sealed class HUDExitGame : Behaviour
{
    public Button? _btn;
    public ETypeLoadScene typeScene = ETypeLoadScene.Crossmenu;

    protected override void Start()
    {
        _btn ??= GetComponent<Button>();
        _btn?.onClick.AddListener(ExitToMap);
    }

    public void ExitToMap() => GameController.Contexts.global.ReplaceSceneLoad(typeScene.ToString(), ETypeSceneLoad.Loading,
        PreloaderGUI.eTypeLoad.Window, false, 0f);
}
