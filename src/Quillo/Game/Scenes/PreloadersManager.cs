using Quillo.Shared.Core;
namespace Quillo.Game.Scenes;

/// <summary>Chooses the race pictures of the loading screen from the race about to load.</summary>
public sealed class PreloadersManager
{
    public IPreloaderPanel? _careerPreloader;
    public IPreloaderPanel? _seasonPreloader;
    public IPreloaderPanel? _seasonEventPreloader;

    /// <summary>
    /// Career pictures without a season, season pictures with one, and the season-event pictures on top for a
    /// season-event race (which has no season record, so the career panel shows too).
    /// </summary>
    public void Load(GlobalContext global)
    {
        var season = global.hasGameSeason;
        _careerPreloader?.IsActive(!season);
        _seasonPreloader?.IsActive(season);
        _seasonEventPreloader?.IsActive(global.hasSuperLevel);
    }
}
