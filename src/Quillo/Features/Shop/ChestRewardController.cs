using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// Rolls every chest the player receives: coins and crystals from the chest's ranges, a number of weighted main
/// prizes, optional extra prizes, and the secret prize offered after opening. A chest is granted where it is won: its
/// prizes go into the stored progress at once, saved together with a record of the chest to open. The chest screen
/// then shows the oldest such chest, published as the Global unique <c>SpawnRewardBox</c>, whenever one is up, in this
/// run or a later one; the record goes once the player has taken everything.
/// </summary>
public sealed class ChestRewardController
{
    private readonly QuilloGame _game;

    private sealed class ChestSlot
    {
        public ChestRewardController? Instance;
    }

    /// <summary>The secret prize when nothing can be drawn.</summary>
    public const int DefaultSecretMoney = 250;

    private readonly List<Candidate> _tuples = new();
    private readonly List<(ETypeRewards Type, int Count)> _rewards = new();
    private readonly Dictionary<int, Action?> _callbacks = new();
    private readonly List<float> _filtered = new();
    private readonly List<int> _filteredIndex = new();
    private SCRChestDrop? _chestDrop;
    private int _idBox;
    private int _moneyDrop;
    private int _premDrop;
    private (ETypeRewards Type, int Count) _additionalAdsReward;
    private int _shown = -1;
    private Contexts? _contexts;

    private ChestRewardController(QuilloGame game) => _game = game;

    /// <summary>The chest controller of the running game.</summary>
    public static ChestRewardController Instance => Of(QuilloGame.Current);

    /// <summary>The chest controller of <paramref name="game"/>, made at its first use.</summary>
    public static ChestRewardController Of(QuilloGame game)
    {
        var slot = game.State<ChestSlot>();
        return slot.Instance ??= new ChestRewardController(game);
    }

    /// <summary>Drops the instance (a new run, or a test).</summary>
    public static void ResetInstance() => QuilloGame.Current.State<ChestSlot>().Instance = null;

    /// <summary>The dice of every roll; seed it to repeat a run.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The contexts the roll is published to; the shared holder unless a test gives its own.</summary>
    public Contexts Contexts
    {
        get => _contexts ?? _game.Contexts;
        set => _contexts = value;
    }

    /// <summary>Granted chests behind the one published, waiting to be opened.</summary>
    public int WaitingCount => Math.Max(0, _game.Progress.BoxesData.toOpen.Count - (_shown >= 0 ? 1 : 0));

    public int IdBox => _idBox;

    /// <summary>
    /// Rolls chest <paramref name="idBox"/>, grants its prizes, saves, and publishes it for the chest screen unless
    /// another chest is being opened. <paramref name="onComplete"/> runs once the player has taken it on screen.
    /// </summary>
    public BoxRewardItems? GenerateReward(int idBox, Action? onComplete)
    {
        var items = Roll(idBox);
        if (items is null)
            return null;
        Substitute(items);
        var boxes = _game.Progress.BoxesData;
        var record = new ProgressCokies.ChestToOpen { serial = ++boxes.lastChestSerial, idBox = idBox };
        foreach (var item in items.items)
        {
            RewardsController.TakeReward(_game, item.type, item.values, string.Empty);
            record.prizes.Add(new ProgressCokies.ChestPrize { type = item.type, count = item.values });
        }
        if (items.secretAdsItem is { } secret)
        {
            record.hasSecret = true;
            record.secret = new ProgressCokies.ChestPrize { type = secret.type, count = secret.values };
        }
        boxes.toOpen.Add(record);
        // The prizes and the record of the chest to open are written together.
        _game.Progress.Save();
        _callbacks[record.serial] = onComplete;
        ShowNext();
        return items;
    }

    /// <summary>Publishes the oldest granted chest not yet opened, unless one is on its way to the screen already.</summary>
    public void ShowNext()
    {
        if (_shown >= 0 || !_game.Progress.IsOpen)
            return;
        var waiting = _game.Progress.BoxesData.toOpen;
        if (waiting.Count == 0)
            return;
        Publish(waiting[0]);
    }

    /// <summary>
    /// The chest screen went away before the chest on it was taken (its scene closed): the chest stays granted and
    /// waits to be shown again by the next chest screen.
    /// </summary>
    public void Interrupted()
    {
        if (_shown < 0)
            return;
        var global = Contexts.global;
        if (global.hasSpawnRewardBox)
        {
            var box = global.spawnRewardBox;
            global.ReplaceSpawnRewardBox(box.idBox, box.winItems, false);
        }
    }

    /// <summary>The secret prize of the chest on screen was taken: it is not offered again, even after a restart.</summary>
    public void SecretTaken()
    {
        if (Find(_shown) is { } record)
            record.hasSecret = false;
    }

    /// <summary>The chest items a stored record shows: the prizes it gave, and its secret prize if still untaken.</summary>
    public static BoxRewardItems ItemsOf(ProgressCokies.ChestToOpen record)
    {
        var items = new BoxRewardItems();
        foreach (var prize in record.prizes)
            items.items.Add(new BoxRewardItem(prize.type, prize.count));
        if (record.hasSecret)
            items.AddAdsItem(record.secret.type, record.secret.count);
        return items;
    }

    /// <summary>The roll alone: drawn, stored and returned without publishing; none for a chest with no drop table.</summary>
    public BoxRewardItems? Roll(int idBox)
    {
        var drop = SCRBoxTypesConfig.Of(_game)?.GetDropConfig(idBox);
        if (drop is null)
        {
            StoreLog.Error(string.Format(CultureInfo.InvariantCulture, "box id {0} null", idBox));
            return null;
        }
        _chestDrop = drop;
        _idBox = idBox;
        var save = _game.Progress.BoxesData.GetItems(idBox);
        var chances = drop.GetDropChances(_game);
        var current = save.coef.Count > 0 ? new List<float>(save.coef) : new List<float>(chances);
        _rewards.Clear();
        _tuples.Clear();

        _moneyDrop = Range(drop.minMoney, drop.maxMoney);
        _premDrop = Range(drop.minPrem, drop.maxPrem);
        if (_moneyDrop != 0)
            _tuples.Add(new Candidate(ETypeRewards.money, _moneyDrop, 0, -2, _tuples.Count));
        if (_premDrop != 0)
            _tuples.Add(new Candidate(ETypeRewards.prem, _premDrop, 0, -1, _tuples.Count));

        var prizes = Range(drop.countMinPrize, drop.countMaxPrize + 1);
        for (var i = 0; i < prizes; i++)
        {
            var index = WeightedChoice.GetRandomItem(chances, Random);
            if (index >= 0)
            {
                var code = drop.GetReward(index);
                _tuples.Add(new Candidate(code, 1, RewardHelper.Rarity(code), RewardsController.GetType(code), _tuples.Count));
            }
        }

        _additionalAdsReward = SecretPrize(drop, chances);

        foreach (var add in drop.addPrize)
        {
            if (Random.NextSingle() >= add.addChance)
                continue;
            var count = Range(add.countMin, add.countMax + 1);
            switch (add.dropType)
            {
                case SCRChestDrop.ETypeDrop.Blueprint or SCRChestDrop.ETypeDrop.Ultimate:
                    var list = add.dropType == SCRChestDrop.ETypeDrop.Blueprint ? TypeRewards.blueprintRewards : TypeRewards.bodykitRewards;
                    if (PickAmong(drop, list) is { } code)
                        _tuples.Add(new Candidate(code, count, RewardsController.GetRarity(code), (int)add.dropType, _tuples.Count));
                    break;
                case SCRChestDrop.ETypeDrop.Money:
                    _tuples.Add(new Candidate(ETypeRewards.money, count, 0, -2, _tuples.Count));
                    break;
                case SCRChestDrop.ETypeDrop.Prem:
                    _tuples.Add(new Candidate(ETypeRewards.prem, count, 0, -1, _tuples.Count));
                    break;
            }
        }

        // Currencies first, then by rarity; equal keys keep the order they were drawn in, so a seed repeats exactly.
        _tuples.Sort(static (a, b) =>
        {
            var byCategory = a.Category.CompareTo(b.Category);
            if (byCategory != 0)
                return byCategory;
            var byRarity = a.Rarity.CompareTo(b.Rarity);
            return byRarity != 0 ? byRarity : a.Order.CompareTo(b.Order);
        });
        foreach (var candidate in _tuples)
            AddToRewards(candidate.Type, candidate.Count);

        save.coef = current;

        var items = new BoxRewardItems();
        foreach (var (type, count) in _rewards)
            items.AddReward(type, count);
        items.AddAdsItem(_additionalAdsReward.Type, _additionalAdsReward.Count);
        return items;
    }

    /// <summary>What a chest's prize kinds are in <see cref="ChanceWin"/>.</summary>
    public enum EChanceKind
    {
        Blueprint = 0,
        UltimateCard = 1,
        ExtraPrize = 2,
    }

    /// <summary>
    /// In percent, as the roll stands for this player now: the chance that a main prize of chest <paramref name="idBox"/>
    /// is a blueprint, that it is an ultimate card, and that the chest adds an extra prize. An unknown chest has none.
    /// </summary>
    public List<float> ChanceWin(int idBox)
    {
        var chances = new List<float> { 0f, 0f, 0f };
        var drop = SCRBoxTypesConfig.Of(_game)?.GetDropConfig(idBox);
        if (drop is null)
            return chances;
        var weights = drop.GetDropChances(_game);
        var total = 0f;
        foreach (var weight in weights)
            total += MathF.Max(0f, weight);
        for (var i = 0; i < weights.Length && total > 0f; i++)
        {
            var kind = Quillo.Shared.Config.ConfigProgress.Kind(drop.GetReward(i));
            var share = MathF.Max(0f, weights[i]) / total * 100f;
            if (kind == "blueprint")
                chances[(int)EChanceKind.Blueprint] += share;
            else if (kind == "ultimate")
                chances[(int)EChanceKind.UltimateCard] += share;
        }
        // Each extra prize is rolled on its own: the chance of at least one.
        var none = 1f;
        foreach (var add in drop.addPrize)
            none *= 1f - Math.Clamp(add.addChance, 0f, 1f);
        chances[(int)EChanceKind.ExtraPrize] = (1f - none) * 100f;
        return chances;
    }

    private void Publish(ProgressCokies.ChestToOpen record)
    {
        _shown = record.serial;
        _idBox = record.idBox;
        var items = ItemsOf(record);
        var global = Contexts.global;
        var entity = global.hasSpawnRewardBox
            ? global.spawnRewardBoxEntity!
            : null;
        if (entity is null)
            entity = global.SetSpawnRewardBox(record.idBox, items, false);
        else
            global.ReplaceSpawnRewardBox(record.idBox, items, false);
        var serial = record.serial;
        entity.ReplaceRewardActionComplete(() => Taken(serial));
    }

    /// <summary>The chest on screen was taken: its record goes, its caller hears of it, then the next chest is shown.</summary>
    private void Taken(int serial)
    {
        if (serial != _shown)
            return;
        _shown = -1;
        var waiting = _game.Progress.BoxesData.toOpen;
        if (Find(serial) is { } record)
            waiting.Remove(record);
        _game.Progress.Save();
        // The taken chest is no longer published: a chest stage built later (the next scene's) would show it again.
        if (Contexts.global.hasSpawnRewardBox)
            Contexts.global.RemoveSpawnRewardBox();
        if (_callbacks.Remove(serial, out var onComplete))
            onComplete?.Invoke();
        ShowNext();
    }

    private ProgressCokies.ChestToOpen? Find(int serial)
    {
        if (serial < 0 || !_game.Progress.IsOpen)
            return null;
        foreach (var record in _game.Progress.BoxesData.toOpen)
        {
            if (record.serial == serial)
                return record;
        }
        return null;
    }

    /// <summary>Prizes the player can no longer use become what the substitution table gives instead.</summary>
    private void Substitute(BoxRewardItems items)
    {
        if (SCRSubstitudeConfig.Of(_game) is not { } table)
            return;
        for (var i = 0; i < items.items.Count;)
        {
            var item = items.items[i];
            var (type, count) = table.GetValue(_game, item.type, item.values);
            if (type != item.type)
            {
                items.DeleteReward(item.type);
                items.AddReward(type, count);
                continue;
            }
            i++;
        }
        if (items.secretAdsItem is { } secret)
        {
            var (type, count) = table.GetValue(_game, secret.type, secret.values);
            items.AddAdsItem(type, count);
        }
    }

    private (ETypeRewards, int) SecretPrize(SCRChestDrop drop, float[] chances)
    {
        if (drop.UseGlobalVideoReward && SCRChestSpecialVideoReward.Of(_game) is { } table)
        {
            SCRChestSpecialVideoReward.Random = Random;
            var special = table.GetSpecialReward(_game);
            return (special._rewardType, special._value);
        }
        var index = WeightedChoice.GetRandomItem(chances, Random);
        if (index >= 0)
            return (drop.GetReward(index), 1);
        StoreLog.Error("not chest reward, default");
        return (ETypeRewards.money, DefaultSecretMoney);
    }

    private ETypeRewards? PickAmong(SCRChestDrop drop, IReadOnlyList<ETypeRewards> kind)
    {
        _filtered.Clear();
        _filteredIndex.Clear();
        for (var i = 0; i < drop.dropItems.Length; i++)
        {
            var item = drop.dropItems[i];
            if (!Contains(kind, item.dropType))
                continue;
            _filtered.Add(SCRChestDrop.AdjustedChance(_game, item.dropType, item.dropChance, drop.reductionCoeficient, reduce: true));
            _filteredIndex.Add(i);
        }
        if (_filtered.Count == 0)
            return null;
        var pick = WeightedChoice.GetRandomItem(_filtered, Random);
        return pick < 0 ? null : drop.dropItems[_filteredIndex[pick]].dropType;
    }

    private static bool Contains(IReadOnlyList<ETypeRewards> list, ETypeRewards value)
    {
        foreach (var item in list)
        {
            if (item == value)
                return true;
        }
        return false;
    }

    private void AddToRewards(ETypeRewards type, int count)
    {
        for (var i = 0; i < _rewards.Count; i++)
        {
            if (_rewards[i].Type == type)
            {
                _rewards[i] = (type, _rewards[i].Count + count);
                return;
            }
        }
        _rewards.Add((type, count));
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; the lower bound when the range is empty.</summary>
    private int Range(int min, int max) => max <= min ? min : Random.Next(min, max);

    private readonly record struct Candidate(ETypeRewards Type, int Count, int Rarity, int Category, int Order);
}
