using System.Text.Json.Serialization;
using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>The weighted extra rewards offered for watching a video after a chest.</summary>
public class SCRChestSpecialVideoReward : ConfigAsset
{
    public const string ResourcePath = "Config/CNFChestSpecialVideoReward";

    private static readonly HeldConfig<SCRChestSpecialVideoReward> s_instance = new(ResourcePath);

    public List<SpecialRewardItem> _specialRewards = new();

    public static SCRChestSpecialVideoReward? Instance => s_instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRChestSpecialVideoReward? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The draws of the table; replaceable so a seeded run repeats them.</summary>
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

    /// <summary>A reward drawn by adjusted weight with <paramref name="game"/>'s dice; 100 coins when nothing can be drawn.</summary>
    public ChestSpecialVideoReward GetSpecialReward(Quillo.Game.QuilloGame game)
    {
        if (_specialRewards.Count == 0)
        {
            ConfigAssets.Log.Error("Rewards list is empty!");
            return new ChestSpecialVideoReward(ETypeRewards.money, 100);
        }
        var chances = new float[_specialRewards.Count];
        for (var i = 0; i < chances.Length; i++)
        {
            var item = _specialRewards[i];
            chances[i] = SCRChestDrop.AdjustedChance(game, item._reward._rewardType, item._chance, 1f, reduce: false);
        }
        var index = WeightedChoice.GetRandomItem(chances, game.State<Dice>().Random);
        if (index < 0)
        {
            ConfigAssets.Log.Error("Presumably all rewards have zero drop chance!");
            return new ChestSpecialVideoReward(ETypeRewards.money, 100);
        }
        return _specialRewards[index]._reward;
    }

    public class SpecialRewardItem
    {
        public ChestSpecialVideoReward _reward = new(ETypeRewards.money, 0);
        public float _chance;

        [JsonIgnore] public ChestSpecialVideoReward Reward => _reward;
        [JsonIgnore] public float Chance => _chance;
    }
}
