namespace Quillo.Shared.Config;

/// <summary>The pre-race booster catalogue and the random offer drawn from it.</summary>
public class SCRStartBoostersConfig : ConfigAsset
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static HookSet Hooks => Quillo.Game.QuilloGame.Current.State<HookSet>();

    private sealed class HookSet
    {
        public IStartBoosterPlayer? Player;
    }

    public const string ResourcePath = "Config/CNFStartBoosters";

    private static readonly HeldConfig<SCRStartBoostersConfig> Held = new(ResourcePath);

    public List<StartBooster> boosters = new();

    public static SCRStartBoostersConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRStartBoostersConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The player the offer is made to: the one set, else the stored progress when open; without either, level 1 and no ultimate.</summary>
    public static IStartBoosterPlayer? Player
    {
        get => Hooks.Player ?? StoredProgressView.IfOpen;
        set => Hooks.Player = value;
    }

    /// <summary>The draws of the offer; replaceable so a seeded run repeats its offers.</summary>
    public static Random Random
    {
        get => Rolls.Random;
        set => Rolls.Random = value;
    }

    // The running game's dice of these rolls, which its seed reseeds.
    private static Dice Rolls => Quillo.Game.QuilloGame.Current.State<Dice>();

    private sealed class Dice
    {
        public Random Random = new();
    }

    public List<StartBoosterInfo> GetRandomBoosters(int count, bool isUnique)
    {
        var offer = new List<StartBoosterInfo>();
        if (count < 1)
        {
            ConfigAssets.Log.Error("Incorrent number of boosters!");
            return offer;
        }
        if (isUnique && boosters.Count < count)
        {
            ConfigAssets.Log.Error("You only have " + boosters.Count + " unique boosters!");
            count = boosters.Count;
        }
        var chances = new float[boosters.Count];
        for (var i = 0; i < chances.Length; i++)
        {
            chances[i] = CheckUltimate(boosters[i]);
        }
        var draws = CheckAvailableBoosters(chances, count, isUnique);
        for (var n = 0; n < draws; n++)
        {
            var index = WeightedChoice.GetRandomItem(chances, Random);
            if (index < 0)
            {
                ConfigAssets.Log.Error("Ooooops");
                continue;
            }
            if (isUnique)
            {
                chances[index] = 0f;
            }
            if (FindBoosterByIndex(index) is { } info)
            {
                offer.Add(info);
            }
        }
        return offer;
    }

    /// <summary>The booster's drop chance; 0 for the ultimate booster while the chosen car's body kit is below level 1.</summary>
    public float CheckUltimate(StartBooster booster) =>
        booster.type == ETypeStartBoosters.Ultimate && (Player?.ChosenCarBodyKitLevel ?? 0) < 1 ? 0f : booster.dropChance;

    public int CheckAvailableBoosters(float[] boosterChances, int count, bool isUnique)
    {
        var available = 0;
        foreach (var chance in boosterChances)
        {
            if (chance > 0f)
            {
                available++;
            }
        }
        if (available < count && isUnique)
        {
            ConfigAssets.Log.Error("Too many boosters have zero chance of dropping. The number of starting boosters is reduced!");
            return available;
        }
        return count;
    }

    public StartBoosterInfo? FindBoosterByIndex(int index)
    {
        if (boosters.Count == 0)
        {
            ConfigAssets.Log.Error("List of boosters in empty!");
            return null;
        }
        if (index >= 0 && index < boosters.Count)
        {
            return Offer(boosters[index]);
        }
        ConfigAssets.Log.Error("Can not find the booster with index \"" + index + "\"");
        return null;
    }

    public StartBoosterInfo? FindBoosterByType(ETypeStartBoosters boosterType)
    {
        if (IsEmpty())
        {
            return null;
        }
        foreach (var booster in boosters)
        {
            if (booster.type == boosterType)
            {
                return Offer(booster);
            }
        }
        ConfigAssets.Log.Error("Could not be found booster with type \"" + boosterType + "\"");
        return null;
    }

    public StartBoosterInfo? FindBoosterByID(int id)
    {
        if (IsEmpty())
        {
            return null;
        }
        foreach (var booster in boosters)
        {
            if (booster.id == id)
            {
                return Offer(booster);
            }
        }
        ConfigAssets.Log.Error("Could not be found booster with id \"" + id + "\"");
        return null;
    }

    public StartBoosterInfo? FindBoosterByName(string name)
    {
        if (IsEmpty())
        {
            return null;
        }
        foreach (var booster in boosters)
        {
            if (string.Equals(booster.name, name, StringComparison.Ordinal))
            {
                return Offer(booster);
            }
        }
        ConfigAssets.Log.Error("Could not be found booster with name \"" + name + "\"");
        return null;
    }

    /// <summary>The picture of the first booster of <paramref name="type"/>; the type must be in the catalogue.</summary>
    public int GetSpriteIDFromType(ETypeStartBoosters type) =>
        (FindBoosterByType(type) ?? throw new KeyNotFoundException("No start booster of type " + type)).imageId;

    private bool IsEmpty()
    {
        if (boosters.Count > 0)
        {
            return false;
        }
        ConfigAssets.Log.Error("List of boosters in empty!");
        return true;
    }

    private static StartBoosterInfo? Offer(StartBooster booster) => booster.GetBooster(Player?.PlayerLevel ?? 1, Random);
}
