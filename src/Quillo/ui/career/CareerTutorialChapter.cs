/*
 * Starts the training from the career strip: a click takes the first configured tutorial level,
 * puts its index, mission and saved progress into the global context, and only then loads its
 * scene.
 */
using Quillo.Config;
using Quillo.Core;
using Quillo.Ui.Menu;
using ETypeChapter = Quillo.Config.SCRMainMissionConfig.ETypeChapter;

namespace Quillo.Ui.Career;

/// <summary>The training races at the head of the strip: a tap loads the first of them.</summary>
public sealed class CareerTutorialChapter : CareerItemBase
{
    public override ETypeChapter Type => ETypeChapter.careerChapter;

    public override bool IsOpen() => true;

    protected override void OnInit(int idChapter) { }

    protected override void OnClicked()
    {
        var tutorial = SCRAllTutorialConfig.Instance;
        var level = tutorial != null && tutorial.tutorialLevels.Count > 0 ? tutorial.tutorialLevels[0].config : null;
        // A missing configuration, an empty list or a blank scene name ends the click here, before
        // the global state is cleared.
        if (level == null || string.IsNullOrEmpty(level.sceneName))
            return;
        CrossmenuController.ClearGlobalState();
        var global = global::Contexts.sharedInstance.global;
        global.ReplaceTutorial(0);
        global.ReplaceMissionAndSave(level, ProgressCokies.TutorialMissionsData.GetLevel(0));
        GameController.SceneLoader(level.sceneName, true);
    }

    protected override void OnClickedLocked() { }
}
