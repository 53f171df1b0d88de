using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>
    /// The seed every generated rival of this player is drawn from: chosen once, at the first need, and saved at
    /// once, so the same day shows the same rivals after a restart and no two players share them.
    /// </summary>
    public static int GetOpponentSeed()
    {
        var progress = ProgressData;
        if (progress.opponentSeed != 0)
        {
            return progress.opponentSeed;
        }
        progress.opponentSeed = Dice.Range(1, int.MaxValue);
        Save<Progress>();
        return progress.opponentSeed;
    }
}
