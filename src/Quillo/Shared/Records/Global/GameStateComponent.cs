using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Current game state and the state before it.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class GameStateComponent : IComponent
{
    public GameStateComponent.eGameState state;
    public GameStateComponent.eGameState prevState;

    /// <summary>The game's top-level states; stored as their numbers.</summary>
    public enum eGameState
    {
        Start = 0,
        Race = 1,
        Finish = 2,
        Pause = 3,
        Garage = 4,
        Map = 5,
        Briefing = 6,
        GarageCarRun = 7,
        PreLoadRace = 8,
        StartGarage = 9,
        Shop = 10,
        FinishWindow = 11,
        Crossmenu = 12,
        SeasonPause = 13,
    }
}
