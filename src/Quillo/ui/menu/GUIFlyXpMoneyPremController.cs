namespace Quillo.Ui.Menu;

public class GUIFlyXpMoneyPremController
{
    /// <summary>What a flying reward animation shows.</summary>
    public enum ETypeAnimation
    {
        money = 0,
        prem = 1,
        xp = 2,
        battePassXp = 3,
    }
}
