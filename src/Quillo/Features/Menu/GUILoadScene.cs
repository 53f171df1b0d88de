/*
 * A click on the button replaces the global scene-load request, naming the target scene by the
 * text of the chosen enum member.
 */
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>A button that loads one of the menu scenes behind the loading screen.</summary>
public sealed class GUILoadScene : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// LoadScene passes a member's name on through ToString, so renaming one changes the scene that
    /// is requested.
    /// </summary>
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
        Game.Contexts.global.ReplaceSceneLoad(_typeLoadScene.ToString(), ETypeSceneLoad.Loading,
            PreloaderGUI.eTypeLoad.Window, false, 0f);
}
