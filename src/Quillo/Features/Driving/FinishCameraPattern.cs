using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>The scene's finish set-up: the platform the display car stands on after a won race.</summary>
public class FinishCameraPattern : Behaviour
{
    public SceneObject? platform;

    protected override void Start() => global::Contexts.sharedInstance.game.CreateEntity().AddFinishCameraPattern(this);
}
