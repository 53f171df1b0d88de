using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Game;

namespace Quillo.Features.Seasons.Components;

/// <summary>The finish platform of a season race scene, where the winning car is shown; registers itself when it starts.</summary>
public class SeasonFinishPlatform : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _platform;
    public Transform? _spawn;
    public CameraShot? _camera;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? platform, Transform? spawn, CameraShot? camera)
    {
        _platform = platform;
        _spawn = spawn;
        _camera = camera;
    }

    public SceneObject? Platform => _platform;

    public Transform? Spawn => _spawn;

    public CameraShot? Camera => _camera;

    protected override void Start() => Game.Contexts.game.ReplaceSeasonFinishPlatform(this);
}
