/*
 * Checks which of three preloader panels PreloadersManager.Load switches on for the season and
 * super-level records in a fresh context. Each panel only remembers the last value it was given,
 * so no running game is needed.
 */
using Quillo.Game.Scenes;

namespace Quillo.Tests.Game;

public sealed class PreloadersManagerTests
{
    private sealed class Panel : IPreloaderPanel
    {
        /// <summary>
        /// Stays null until IsActive is called, so a panel that Load leaves untouched fails even
        /// where false is expected: each must be set explicitly.
        /// </summary>
        public bool? Shown;
        public void IsActive(bool value) => Shown = value;
    }

    [Theory]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, true, false, true)] // a season-event race shows the career pictures too
    public void The_race_pictures_follow_the_race_about_to_load(bool season, bool superLevel, bool career,
        bool seasonPictures, bool eventPictures)
    {
        var global = new Contexts().global;
        if (season) global.SetGameSeason(1, 2, 3);
        if (superLevel) global.SetSuperLevel(null, 0, false, false, false, null);
        var manager = new PreloadersManager
        {
            _careerPreloader = new Panel(),
            _seasonPreloader = new Panel(),
            _seasonEventPreloader = new Panel(),
        };
        manager.Load(global);
        Assert.Equal(
            (career, seasonPictures, eventPictures),
            (((Panel)manager._careerPreloader).Shown, ((Panel)manager._seasonPreloader).Shown, ((Panel)manager._seasonEventPreloader).Shown));
    }
}
