using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>A button that loads one of the menu scenes behind the loading screen.</summary>
public sealed class GUILoadScene : Behaviour
{
    public enum ETypeLoadScene
    {
        MapScene = 0,
        GarageScene = 1,
        Crossmenu = 2,
    }

    public Button? _btnClick;
    public ETypeLoadScene _typeLoadScene = ETypeLoadScene.Crossmenu;

    protected override void Start()
    {
        _btnClick ??= GetComponent<Button>();
        _btnClick?.onClick.AddListener(LoadScene);
    }

    public void LoadScene() =>
        global::Contexts.sharedInstance.global.ReplaceSceneLoad(_typeLoadScene.ToString(), ETypeSceneLoad.Loading,
            PreloaderGUI.eTypeLoad.Window, false, 0f);
}
