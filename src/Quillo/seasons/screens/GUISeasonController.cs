/*
 * Names the season screens, each with its numeric value written out explicitly.
 */
namespace Quillo.Seasons.Screens;

public class GUISeasonController
{
    /// <summary>The season screens.</summary>
    public enum ETypeSeasonWindow
    {
        Leaderboard = 0,
        Mission = 1,
        SeasonGreeting = 2,
        PrevDayResult = 3,
    }
}
