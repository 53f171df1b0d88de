using Quillo.Ecs;
using Quillo.Engine.Rendering;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Shared.Rules.Graphics;

/// <summary>Keeps a foggy scene's fog to the player's fog choice each frame; a scene without fog is left alone.</summary>
public sealed class FogSceneSystem : IExecuteSystem
{
    private readonly QuilloGame _game;
    private readonly bool _sceneHasFog;

    public FogSceneSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _sceneHasFog = GraphicsSettingsSystem.HasRenderer && RenderSettings.fog;
    }

    public void Execute()
    {
        if (_sceneHasFog && _game.Progress.IsOpen)
            RenderSettings.fog = _game.Progress.ProgressData.useFog;
    }
}
