namespace Quillo.Ui.Hud;

public class HUDButtonRotation
{
    /// <summary>Steering direction of a button; there is no zero.</summary>
    public enum Direction
    {
        Left = -1,
        Right = 1,
    }
}
