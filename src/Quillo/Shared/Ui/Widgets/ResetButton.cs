/*
 * Connects a button's click to Press, which clears progress held in several places, stores the
 * result and then requests the menu scene through the global context.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>Wipes the stored progress at a press and opens the menu afresh (the testers' quick restart).</summary>
public sealed class ResetButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? button;

    protected override void Start()
    {
        // A button assigned beforehand is kept; if the object has none either, no click is
        // connected.
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(Press);
    }

    public void Press()
    {
        var contexts = Game.Contexts;
        ProgressCokies.ResetProgress();
        Game.Progress.Services.SeasonsReset();
        ResetProgressFlow.ClearGlobalState(contexts);
        // Saving after the resets makes the cleared state the stored one.
        Game.Progress.Save();
        contexts.global.ReplaceSceneLoad(Quillo.Game.Scenes.GameScenes.Crossmenu, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }
}
