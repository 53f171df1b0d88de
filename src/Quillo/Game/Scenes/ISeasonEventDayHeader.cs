using Quillo.Shared.Core;
using Quillo.Features.Seasons.Config;

namespace Quillo.Game.Scenes;

/// <summary>The header of a season-event day, as the loading screen fills it.</summary>
public interface ISeasonEventDayHeader
{
    void Init(int dayIndex, SCRSeasonEvent? configEvent, bool preloader);
}
