using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// Leaves the splash for the first real scene: the first tutorial level for a player who has not finished or
/// skipped the tutorial, else the main menu.
/// </summary>
public sealed class SplashLoadFirstScene : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    protected override void Start()
    {
        var contexts = Game.Contexts;
        var tutorial = Game.Progress.IsOpen && !Game.Progress.ProgressData.useTutorial
            ? SCRAllLevelConfig.Of(Game)?.GetTutorial : null;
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
