using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;

namespace Quillo.Features.Menu;

/// <summary>
/// Leaves the splash for the first real scene: the first tutorial level for a player who has not finished or
/// skipped the tutorial, else the main menu.
/// </summary>
public sealed class SplashLoadFirstScene : Behaviour
{
    protected override void Start()
    {
        var contexts = global::Contexts.sharedInstance;
        var tutorial = ProgressCokies.IsOpen && !ProgressCokies.ProgressData.useTutorial
            ? SCRAllLevelConfig.Instance?.GetTutorial : null;
        if (tutorial != null && !string.IsNullOrEmpty(tutorial.sceneName))
        {
            contexts.global.ReplaceTutorial(0);
            contexts.global.ReplaceMissionAndSave(tutorial, new ProgressCokies.Level());
            GameController.SceneLoader(tutorial.sceneName, true);
            return;
        }
        GameController.SceneLoader(GameScenes.Crossmenu, false);
        SoundRequest.Play(contexts, Audio.Action.VoiseRaceContinue);
    }
}
