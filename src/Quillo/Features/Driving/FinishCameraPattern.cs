using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>The scene's finish set-up: the platform the display car stands on after a won race.</summary>
public class FinishCameraPattern : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? platform)
    {
        this.platform = platform;
    }

    public SceneObject? platform;

    protected override void Start() => Game.Contexts.game.CreateEntity().AddFinishCameraPattern(this);
}
