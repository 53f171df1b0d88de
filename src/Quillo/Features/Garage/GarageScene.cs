using Quillo.Features.Menu;
using Quillo.Engine.Scenes;

namespace Quillo.Features.Garage;

/// <summary>The menu opened straight on its garage window with the player's chosen car, for trying it with --scene Garage.</summary>
public static class GarageScene
{
    public const string Name = Quillo.Game.Scenes.GameScenes.Garage;

    public static void Build(Scene scene)
    {
        var chosen = ProgressCokies.IsOpen ? ProgressCokies.ProgressData.chosenCar : 0;
        global::Contexts.sharedInstance.global.ReplaceCrossmenuLoadGarage(chosen);
        CrossmenuScene.Build();
    }
}
