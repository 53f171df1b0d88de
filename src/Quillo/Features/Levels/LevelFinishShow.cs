namespace Quillo.Features.Levels;

/// <summary>What changes at the finish line once the race is over.</summary>
public sealed class LevelFinishShow
{
    /// <summary>Confetti cannons on each side of the line that fire once the player has won.</summary>
    public int cannons = 2;

    /// <summary>Whether the direction signs come down when the finish screens start (the race is over, and they stand in the finish camera's way).</summary>
    public bool hideSigns = true;
}
