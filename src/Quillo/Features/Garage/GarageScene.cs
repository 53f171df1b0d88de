using Quillo.Features.Menu;
using Quillo.Engine.Scenes;

namespace Quillo.Features.Garage;

/// <summary>The menu opened straight on its garage window with the player's chosen car, for trying it with --scene Garage.</summary>
public static class GarageScene
{
    public const string Name = Quillo.Game.Scenes.GameScenes.Garage;

    public static void Build(Scene scene)
    {
        // The game of the engine the scene is built into.
        var game = Quillo.Game.QuilloGame.Of(Quillo.Engine.Engine.Current);
        var chosen = game.Progress.IsOpen ? game.Progress.ProgressData.chosenCar : 0;
        game.Contexts.global.ReplaceCrossmenuLoadGarage(chosen);
        CrossmenuScene.Build();
    }
}
