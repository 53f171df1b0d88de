namespace Quillo.Config;

/// <summary>The main-menu items that open at a player level.</summary>
public static class CrossmenuBlockLevel
{
    public enum ETypeItemCrossmenu
    {
        MainMission = 0,
        Arena = 1,
        DailyTask = 2,
        Endless = 3,
        CareerEvents = 4,
        Season = 5,
        Vip = 6,
        Events = 7,
    }

    public class LevelAndTypeCrossmenu
    {
        public ETypeItemCrossmenu type;
        public int level;
    }
}
