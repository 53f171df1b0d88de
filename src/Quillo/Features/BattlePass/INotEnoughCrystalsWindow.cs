namespace Quillo.Features.BattlePass;

/// <summary>Tells the player the crystals held do not cover a price, and offers the way to get more.</summary>
public interface INotEnoughCrystalsWindow
{
    /// <param name="held">Crystals the player holds.</param>
    /// <param name="needed">The amount the offer is sized by (larger than the price on purpose).</param>
    void Open(int held, int needed);
}
