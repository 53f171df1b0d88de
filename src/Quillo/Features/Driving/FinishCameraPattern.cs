using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>The scene's finish set-up: the platform the display car stands on after a won race.</summary>
public class FinishCameraPattern : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? platform)
    {
        this.platform = platform;
    }

    public SceneObject? platform;

    protected override void Start() => global::Contexts.sharedInstance.game.CreateEntity().AddFinishCameraPattern(this);
}
