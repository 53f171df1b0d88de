using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>Wipes the stored progress at a press and opens the menu afresh (the testers' quick restart).</summary>
public sealed class ResetButton : Behaviour
{
    public Button? button;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(Press);
    }

    public static void Press()
    {
        var contexts = global::Contexts.sharedInstance;
        ProgressCokies.ResetProgress();
        ProgressCokies.Services.SeasonsReset();
        ResetProgressFlow.ClearGlobalState(contexts);
        ProgressCokies.Save();
        contexts.global.ReplaceSceneLoad(Quillo.Game.Scenes.GameScenes.Crossmenu, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }
}
