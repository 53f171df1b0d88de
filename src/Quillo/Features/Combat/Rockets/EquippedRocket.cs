using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// The rocket the player bought and equipped in the garage's rocket window, and what it means in a race: the
/// player's car fires it; until one is equipped each car fires the rocket of its own configuration.
/// Stored as the progress record's chosen rocket (an index into the rocket catalogue) together with that
/// rocket's entry in the record's rocket list: an index with no bought entry means nothing is equipped, so a
/// record written before the window existed (chosen rocket 0, an empty list) keeps every car's own rocket.
/// </summary>
public static class EquippedRocket
{
    /// <summary>Whether the rocket at <paramref name="index"/> is the player's: bought, or free.</summary>
    public static bool IsOwned(ProgressCokies.Progress progress, SCRRocketsConfig rockets, int index)
    {
        if (index < 0 || index >= rockets.allRockets.Length)
            return false;
        return rockets.allRockets[index].price <= 0 || HasBought(progress, index);
    }

    /// <summary>The equipped rocket's index, or null while the player has equipped none.</summary>
    public static int? Equipped(ProgressCokies.Progress progress, SCRRocketsConfig rockets)
    {
        var index = progress.ChoosenRocket;
        if (index < 0 || index >= rockets.allRockets.Length)
            return null;
        return HasBought(progress, index) ? index : null;
    }

    // Whether the record holds a bought entry for the rocket at this index (a free rocket gets one when equipped).
    private static bool HasBought(ProgressCokies.Progress progress, int index)
    {
        foreach (var rocket in progress.openRockets)
            if (rocket.idRocket == index && rocket.buy)
                return true;
        return false;
    }

    /// <summary>Equips an owned rocket; a rocket not owned is refused (false) and nothing changes.</summary>
    public static bool Equip(ProgressCokies.Progress progress, SCRRocketsConfig rockets, int index)
    {
        if (!IsOwned(progress, rockets, index))
            return false;
        // A free rocket gets its entry here, which is what marks it equipped.
        progress.GetBuyRocket(index).buy = true;
        progress.ChoosenRocket = index;
        return true;
    }

    /// <summary>
    /// Buys the rocket at <paramref name="index"/> for its price in coins. False, with nothing taken, when the coins
    /// do not cover it (or the index is outside the catalogue); an owned rocket is not sold twice (true, nothing taken).
    /// </summary>
    public static bool Buy(ProgressCokies.Progress progress, ProgressCokies.Shop shop, SCRRocketsConfig rockets, int index)
    {
        if (index < 0 || index >= rockets.allRockets.Length)
            return false;
        if (IsOwned(progress, rockets, index))
            return true;
        var price = rockets.allRockets[index].price;
        if (shop.Money < price)
            return false;
        shop.AddMoney(-price, "buy rocket");
        progress.GetBuyRocket(index).buy = true;
        return true;
    }

    /// <summary>The catalogue number of the rocket <paramref name="game"/>'s player's car fires: the equipped one, else the car's own.</summary>
    public static int PatternFor(QuilloGame game, int carPattern)
    {
        if (!game.Progress.IsOpen || SCRRocketsConfig.Of(game) is not { } rockets)
            return carPattern;
        return Equipped(game.Progress.ProgressData, rockets) ?? carPattern;
    }
}
