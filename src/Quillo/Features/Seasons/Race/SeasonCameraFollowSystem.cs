using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>The race camera of a season race: as every race's, ending on the season finish platform's camera where the level has one.</summary>
public sealed class SeasonCameraFollowSystem : CameraFollowSystem
{
    private readonly Contexts _contexts;

    public SeasonCameraFollowSystem(Contexts contexts, QuilloGame game) : base(contexts, game, null) => _contexts = contexts;

    protected override CameraShot? FinishCamera(RaceCameraController rig) =>
        _contexts.game.hasSeasonFinishPlatform && _contexts.game.seasonFinishPlatform.Platform?.Camera is { } platform
            ? platform
            : rig.finishCam;
}
