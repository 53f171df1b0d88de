using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The game mode whose unlock hint the main menu shows.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuGameModeHelpersComponent : IComponent
{
    public CrossmenuGameModeHelpersComponent.ETypeMode mode;

    /// <summary>The game modes whose unlock hints the main menu shows.</summary>
    public enum ETypeMode
    {
        season = 0,
        battle = 1,
        tournament = 2,
        arena = 3,
        seasonEvent = 4,
        vip = 5,
        careerEvents = 6,
    }
}
