using Quillo.Ecs;
using Quillo.Engine.Rendering;
using Quillo.Progress;

namespace Quillo.Shared.Rules.Graphics;

/// <summary>Keeps a foggy scene's fog to the player's fog choice each frame; a scene without fog is left alone.</summary>
public sealed class FogSceneSystem : IExecuteSystem
{
    private readonly bool _sceneHasFog;

    public FogSceneSystem(Contexts contexts) => _sceneHasFog = GraphicsSettingsSystem.HasRenderer && RenderSettings.fog;

    public void Execute()
    {
        if (_sceneHasFog && ProgressCokies.IsOpen)
            RenderSettings.fog = ProgressCokies.ProgressData.useFog;
    }
}
