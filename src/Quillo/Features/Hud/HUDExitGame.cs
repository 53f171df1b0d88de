using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>A button that leaves the race for the scene named by <see cref="typeScene"/>.</summary>
public sealed class HUDExitGame : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;
    public ETypeLoadScene typeScene = ETypeLoadScene.Crossmenu;

    // Wired as the button first shows, not a frame later: a press in the frame the result window comes up (Enter
    // held through the finish, a quick click) must leave the race as any later press does.
    protected override void Awake()
    {
        _btn ??= GetComponent<Button>();
        _btn?.onClick.AddListener(ExitToMap);
    }

    public void ExitToMap() => Game.Contexts.global.ReplaceSceneLoad(typeScene.ToString(), ETypeSceneLoad.Loading,
        PreloaderGUI.eTypeLoad.Window, false, 0f);
}
