using Quillo.Features.Race;
using Quillo.Game;

namespace Quillo.Features.Tutorial;

/// <summary>
/// The scene controller of a tutorial race: the race's own trees, then the lesson's steps at the end of the race,
/// the non-pausing race and the gameplay lists. The race scene's builder places it when a tutorial is being played.
/// </summary>
public sealed class TutorialController : RaceController
{
    protected override void OnCreate()
    {
        var global = GlobalContexts().global;
        if (!global.hasTutorial)
            global.ReplaceTutorial(0);
        Quillo.Features.Race.Finish.RaceAnalytics.Current.LogFirebase("Tutorial Start");
        base.OnCreate();
    }

    public override void GenerationSystem()
    {
        base.GenerationSystem();
        var contexts = Contexts ??= GlobalContexts();
        RaceFeature!.Add(new TutorialFeature(contexts, QuilloGame.Of(this), levelConfig, SaveLoader));
        RaceNonePauseFeature!.Add(new TutorialNonePauseFeature(contexts, QuilloGame.Of(this), levelConfig, SaveLoader));
        gamePlaySystems!.Add(new TutorialGamePlayFeature(contexts, SaveLoader));
    }
}
