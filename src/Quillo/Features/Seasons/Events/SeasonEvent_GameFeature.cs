using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Race.Finish;
using Quillo.Features.Race;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// The "Game" list of a season-event stage: every race's, with the run's skills and carried state applied as the
/// player's car is built, the stage's own revive rule, and its own finish: the next stage or the result window.
/// </summary>
public sealed class SeasonEvent_GameFeature : GameFeature
{
    public SeasonEvent_GameFeature(Contexts contexts, QuilloGame game, EntitySaveLoader saveLoader, List<FeatureBase> pauseControllers,
        List<SCRBaseLevelConfig.LevelTaskItem> tasks, CameraShot? vCam, Transform? finishObject, FeatureBase pauseSystem)
        : base(contexts, game, saveLoader, pauseControllers, tasks, vCam, finishObject, pauseSystem)
    {
    }

    // The base list asks for these while it is being built, before this list's own fields are set: they take the
    // game the base list was given, which it holds from its first step.
    protected override void AddAfterPlayerCars(Contexts contexts, EntitySaveLoader saveLoader)
    {
        Add(new SeasonEvent_AddPassiveAndReceivedSkillsInStartRaceSystem(contexts, _game));
        Add(new SeasonEvent_RefreshPlayerStats(contexts));
    }

    protected override ISystem ReviveActivation(Contexts contexts) => new SeasonEvent_ReviveActivationSystem(contexts, _game);

    protected override ISystem HudFinish(Contexts contexts, RaceResultPayout payout) => new SeasonEvent_HUDFinishSystem(contexts, _game, payout);

    /// <summary>Appends to the "Start" sub-list.</summary>
    public void AddStartFeature(ISystem system) => AddBeginFeatures(system);

    /// <summary>Appends to the "Teardown" sub-list.</summary>
    public void AddTeardownFeature(ISystem system) => AddTearDownSystem(system);
}
