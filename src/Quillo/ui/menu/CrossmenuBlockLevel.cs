namespace Quillo.Ui.Menu;

public class CrossmenuBlockLevel
{
    /// <summary>The main-menu mode buttons.</summary>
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

    /// <summary>A main-menu item and the player level that opens it.</summary>
    public class LevelAndTypeCrossmenu
    {
        public ETypeItemCrossmenu type;
        public int level;
    }
}
