namespace Quillo.Ui.Hud;

public class HUDGamePlayTutorialController
{
    /// <summary>The in-race HUD tutorial steps.</summary>
    public enum ETypeHUDTutorial
    {
        Minimap = 0,
        Task = 1,
        RocketShieldNitro = 2,
    }
}
