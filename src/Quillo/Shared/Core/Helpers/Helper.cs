using System.IO.Compression;
using System.Text;
using Quillo.Shared.Core.Json;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Physics;
using Quillo.Progress;
using Quillo.Game;
using Quillo.Features.Menu;
using Quillo.Features.Effects;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Shared operations without state: navigation, game state, layers, texts, dates, compression, JSON.</summary>
public static class Helper
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Action OpenVipPurchase = NoVipPurchase;
        public Func<bool> SeasonUpdateAvailable = static () => Managers.SeasonsManager.IsUpdateAvailable;
        public Func<bool> VipActive = static () => ProgressCokies.IsOpen && ProgressCokies.ProgressData.Vip.IsActive;
    }

    public const string EMPTY_SCENE = Quillo.Game.Scenes.GameScenes.Empty;
    public const string MULTIPLAYER_CARS = "MultiplayerCars";
    public const int ULTIMATE_CAR_ID = 200000;
    public const int ZERO_STAR = 0;
    public const int STAR = 1;

    // ----- navigation and state

    /// <summary>Modal hub windows are never a window to go back to.</summary>
    public static bool CheckCrossmenuModalState(ETypeCrossmenu state) => state
        is ETypeCrossmenu.Shop or ETypeCrossmenu.Achievement or ETypeCrossmenu.Setting or ETypeCrossmenu.SettingPages
        or ETypeCrossmenu.CrossmenuRotation or ETypeCrossmenu.RankReward or ETypeCrossmenu.EventShop
        or ETypeCrossmenu.BattlePass or ETypeCrossmenu.Vip;

    /// <summary>True when the season data on the device must be updated first; the season manager plugs in here.</summary>
    public static Func<bool> SeasonUpdateAvailable
    {
        get => Held.SeasonUpdateAvailable;
        set => Held.SeasonUpdateAvailable = value;
    }

    /// <summary>True while the player's VIP is active: the stored VIP record, once the stored progress is open.</summary>
    public static Func<bool> VipActive
    {
        get => Held.VipActive;
        set => Held.VipActive = value;
    }

    /// <summary>Opens the VIP purchase window; the shop screens plug in here.</summary>
    public static Action OpenVipPurchase
    {
        get => Held.OpenVipPurchase;
        set => Held.OpenVipPurchase = value;
    }

    [Quillo.Game.Startup.StandIn]
    internal static void NoVipPurchase() { }

    /// <summary>
    /// Opens a hub window; with <paramref name="registerPrev"/> the current window (unless modal) goes on the back
    /// stack. Season windows wait for a season update, and the VIP window for an active VIP.
    /// </summary>
    public static void ChangeCrossmenuState(UiContext context, ETypeCrossmenu state, bool registerPrev,
        params object[]? parameters)
    {
        if (state is ETypeCrossmenu.SeasonWindow or ETypeCrossmenu.BattlePass or ETypeCrossmenu.Events
            && SeasonUpdateAvailable())
        {
            context.CreateEntity().AddShowSurfaceWindow(Quillo.Shared.Rules.Menu.SurfaceWindow.SeasonNeedToUpdateWindow);
            return;
        }
        if (state == ETypeCrossmenu.Vip && !VipActive())
        {
            OpenVipPurchase();
            return;
        }
        var current = ETypeCrossmenu.Crossmenu;
        Stack<ETypeCrossmenu> previous;
        if (context.hasCrossmenuWindow)
        {
            var window = context.crossmenuWindow;
            if (window.Window == state)
                return;
            current = window.Window;
            previous = window.PreviousWindows ?? new Stack<ETypeCrossmenu>();
        }
        else
        {
            previous = new Stack<ETypeCrossmenu>();
        }
        // The VIP window opened from the shop (its bar's mark) closes back to the shop, which was on screen, and not to
        // the screen under the shop.
        if (registerPrev && (!CheckCrossmenuModalState(current) || (state == ETypeCrossmenu.Vip && current == ETypeCrossmenu.Shop)))
            previous.Push(current);
        context.ReplaceCrossmenuWindow(state, previous, parameters);
    }

    public static void ChangeGameState(GlobalContext context, GameStateComponent.eGameState state)
    {
        var previous = context.hasGameState ? context.gameState.state : GameStateComponent.eGameState.Map;
        context.ReplaceGameState(state, previous);
    }

    public static bool TutorialTask(Quillo.Shared.Config.ETypeTask task) => task
        is Quillo.Shared.Config.ETypeTask.Tutorial or Quillo.Shared.Config.ETypeTask.NitroTutorial or Quillo.Shared.Config.ETypeTask.RocketTutorial;

    public static void UseImpulseNitro(InputContext input)
    {
        if (!input.hasNitroImpulseInput)
            input.SetNitroImpulseInput(1, 0.5f);
        else
            input.ReplaceNitroImpulseInput(input.nitroImpulseInput.charges + 1, 0.5f);
    }

    /// <summary>
    /// Opens the reward boxes that sit between a chapter's missions: a box opens when every mission of its stretch is
    /// won — its mission and those before it back to the previous mission after which another box opens. Boxes are
    /// never closed here. The chapter's data and the stored progress come in as arguments.
    /// </summary>
    public static void ChaptersRewards(int chapterId, IReadOnlyList<int> missionIds,
        IReadOnlyList<(int OpenAfterMission, int IndexReward)> rewards, Func<int, bool> isWon, Action<int> openBox)
    {
        foreach (var reward in rewards)
        {
            var position = -1;
            for (var i = 0; i < missionIds.Count; i++)
            {
                if (missionIds[i] == reward.OpenAfterMission)
                {
                    position = i;
                    break;
                }
            }
            if (position < 0)
            {
                Quillo.Engine.Debug.LogError(string.Format("mission {0} not find in chapter {1}", reward.OpenAfterMission, chapterId + 1));
                continue;
            }
            var won = isWon(missionIds[position]);
            for (var i = position - 1; won && i >= 0 && !OpensReward(missionIds[i], rewards); i--)
                won = isWon(missionIds[i]);
            if (won)
                openBox(reward.IndexReward);
        }
    }

    /// <summary>Opens the reward boxes of every career chapter, then of every boss chapter, in configuration order.</summary>
    public static void CheckMainMissionRewards() => CheckMainMissionRewards(QuilloGame.Current);

    /// <summary>As <see cref="CheckMainMissionRewards()"/>, over <paramref name="game"/>'s tables and stored progress.</summary>
    public static void CheckMainMissionRewards(QuilloGame game)
    {
        var config = SCRMainMissionConfig.Of(game);
        if (config == null)
            return;
        foreach (var chapter in config.GetAllMainChapterConfigs)
            ChaptersRewards(game, SCRMainMissionConfig.ETypeChapter.careerChapter, chapter.idChapter);
        foreach (var chapter in config.GetAllBossChaptersConfigs)
            ChaptersRewards(game, SCRMainMissionConfig.ETypeChapter.bossChapter, chapter.idChapter);
    }

    /// <summary>Opens the chapter's reward boxes whose stretch of missions the stored main-mission progress has won.</summary>
    public static void ChaptersRewards(SCRMainMissionConfig.ETypeChapter kind, int chapterId) =>
        ChaptersRewards(QuilloGame.Current, kind, chapterId);

    /// <summary>As <see cref="ChaptersRewards(SCRMainMissionConfig.ETypeChapter, int)"/>, in <paramref name="game"/>.</summary>
    public static void ChaptersRewards(QuilloGame game, SCRMainMissionConfig.ETypeChapter kind, int chapterId)
    {
        var chapter = SCRMainMissionConfig.Of(game)?.GetChapter(kind, chapterId);
        if (chapter == null)
            return;
        var missions = new List<int>(chapter.missions.Count);
        foreach (var mission in chapter.missions)
            missions.Add(mission.idMission);
        var rewards = new List<(int OpenAfterMission, int IndexReward)>(chapter.rewardAfterMissions.Count);
        foreach (var reward in chapter.rewardAfterMissions)
            rewards.Add((reward.openAfterMission, reward.indexReward));
        var stored = game.Progress.MainMissionsData;
        ChaptersRewards(chapterId, missions, rewards, id => stored.GetLevel(id).won, index => stored.GetReward(index).open = true);
    }

    private static bool OpensReward(int missionId, IReadOnlyList<(int OpenAfterMission, int IndexReward)> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.OpenAfterMission == missionId)
                return true;
        }
        return false;
    }

    // ----- layers

    public static bool CompareLayers(int? layer, int mask) =>
        layer is { } value && (mask & (1 << (value & 31))) != 0;

    /// <summary>Layer names resolve through <paramref name="nameToLayer"/> (the physics layer table).</summary>
    public static bool CompareLayers(int? layer, IReadOnlyList<string>? names, Func<string, int> nameToLayer)
    {
        if (layer == null || names == null)
            return false;
        var mask = 0;
        foreach (var name in names)
        {
            var index = nameToLayer(name);
            if (index >= 0)
                mask |= 1 << (index & 31);
        }
        return CompareLayers(layer, mask);
    }

    // ----- texts and dates

    public static bool IsNullOrEmpty(string? text) => string.IsNullOrEmpty(text);

    public static string FirstCharToUpper(string? text) =>
        string.IsNullOrEmpty(text) ? "" : char.ToUpperInvariant(text[0]) + text[1..];

    public static string FirstCharToLower(string? text) =>
        string.IsNullOrEmpty(text) ? "" : char.ToLowerInvariant(text[0]) + text[1..];

    public static string ToStrikethroughText(string text) => "<s>" + text + "</s>";

    public static string SecondsToMinutesAndSeconds(int seconds) => Convertors.TimeToStringWithSecond(seconds);

    /// <summary>The first later day with <paramref name="day"/>; the same weekday gives a week later.</summary>
    public static DateTime Next(DateTime from, DayOfWeek day)
    {
        var current = (int)from.DayOfWeek;
        var target = (int)day;
        return from.AddDays(current < target ? target - current : target + 7 - current);
    }

    public static float ConvertValueFromOldRangeToValueInNewRange(float value, float oldMin, float oldMax,
        float newMin, float newMax, bool clamp)
    {
        var result = (value - oldMin) / (oldMax - oldMin) * (newMax - newMin) + newMin;
        if (clamp)
        {
            if (result < newMin)
                result = newMin;
            else if (result > newMax)
                result = newMax;
        }
        return result;
    }

    /// <summary>UTF-8 → raw DEFLATE (fastest, no header) → Base64.</summary>
    public static string Compress(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(bytes, 0, bytes.Length);
        return Convert.ToBase64String(output.ToArray());
    }

    public static string Decompress(string text)
    {
        using var input = new MemoryStream(Convert.FromBase64String(text));
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        using var reader = new StreamReader(deflate, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>A readable copy of <paramref name="texture"/> of the same size; textures here keep their pixels, so this is a copy of them.</summary>
    public static Quillo.Engine.Rendering.Texture2D Decompress(Quillo.Engine.Rendering.Texture2D texture)
    {
        var copy = new Quillo.Engine.Rendering.Texture2D(texture.width, texture.height)
        {
            name = texture.name,
            filterMode = texture.filterMode,
            wrapMode = texture.wrapMode,
        };
        Array.Copy(texture.Pixels, copy.Pixels, texture.Pixels.Length);
        copy.Apply();
        return copy;
    }

    // ----- JSON: the game's options; type tags resolve only through the game's closed list of record types

    public static string CreateJson(object? value) =>
        value == null ? "" : System.Text.Json.JsonSerializer.Serialize(value, value.GetType(), GameJson.Options);

    public static T? ReadJson<T>(string? json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return GameJson.Read<T>(json);
    }

    public static T? ReadJson<T>(TextAsset? asset)
    {
        ArgumentNullException.ThrowIfNull(asset, "json");
        return GameJson.Read<T>(asset.text);
    }

    // ----- money brackets for analytics

    public static string PlayerMoney(int money)
    {
        if (money < 500) return "less 500";
        if (money < 1000) return "more 500 less 1k";
        if (money < 2500) return "more 1k less 2.5k";
        if (money >= 75000) return "more 75k";
        var low = money / 2500 * 2500;
        return "more " + Thousands(low) + " less " + Thousands(low + 2500);
    }

    public static string PlayerPrem(int prem)
    {
        if (prem < 5) return "less 5";
        if (prem < 10) return "more 5 less 10";
        if (prem < 25) return "more 10 less 25";
        if (prem >= 1000) return "more 1k";
        var low = prem / 25 * 25;
        return "more " + low + " less " + (low + 25);
    }

    private static string Thousands(int value) =>
        (value / 1000f).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "k";

    // ----- status-effect visuals

    public static void EnableEffect(GameEntity entity, ETypeEffect effect) => SwitchEffect(entity, effect, true);

    public static void DisableEffect(GameEntity entity, ETypeEffect effect) => SwitchEffect(entity, effect, false);

    private static void SwitchEffect(GameEntity entity, ETypeEffect effect, bool on)
    {
        if (!entity.hasEffects)
            return;
        var effects = entity.effects;
        if (effects.EffectsController is { } controller)
            EntityExtensions.Controllers.SetEffect(controller, effect, on);
        if (effects.IconsController is { } icons)
            EntityExtensions.Controllers.SetEffectIcon(icons, effect, on);
    }

    // ----- colliders and their entities

    /// <summary>The object of the collider's rigid body when it has one, else the collider's own object.</summary>
    public static SceneObject ParentObj(Collider collider) =>
        collider.attachedRigidbody is { } body ? body.gameObject : collider.gameObject;

    public static bool TryGetEntity(Collider? collider, out GameEntity? entity)
    {
        entity = null;
        if (collider == null || !EngineObject.IsAlive(collider))
            return false;
        return ParentObj(collider).HasEntity(out entity);
    }

    // ----- upgrades and ultimate cards (stored progress against the car configuration)

    /// <summary>The car's blueprint cards cover every upgrade still ahead of it.</summary>
    public static bool IsMaxCarUpgrade(ProgressCokies.CarItem car) => IsMaxCarUpgrade(QuilloGame.Current, car);

    /// <summary>As <see cref="IsMaxCarUpgrade(ProgressCokies.CarItem)"/>, with <paramref name="game"/>'s prices.</summary>
    public static bool IsMaxCarUpgrade(QuilloGame game, ProgressCokies.CarItem car)
    {
        var prices = SCRUpgradePriceConfig.Of(game);
        if (prices == null)
            return false;
        return prices.NeedCardToEnd(car.idcar, car.CurrentLevel + 1, car.IsOpen) - car.carBlueprint < 1;
    }

    /// <summary>The cards on the car's current body kit, part 0, cover the chosen kit's levels still ahead.</summary>
    public static bool IsMaxUltimateUpgrade(ProgressCokies.CarItem car) => IsMaxUltimateUpgrade(QuilloGame.Current, car);

    /// <summary>As <see cref="IsMaxUltimateUpgrade(ProgressCokies.CarItem)"/>, with <paramref name="game"/>'s cars.</summary>
    public static bool IsMaxUltimateUpgrade(QuilloGame game, ProgressCokies.CarItem car)
    {
        var part = FirstBodyKitPart(game, car);
        if (part == null)
            return false;
        var kit = car.CurrentBodyKit;
        return part.NeedCarToEnd(kit.Level) - kit.GetObj(0).cards < 1;
    }

    private static SCRBodyKitConfig.BodyKitObjectItem? FirstBodyKitPart(QuilloGame game, ProgressCokies.CarItem car)
    {
        var config = SCRCars.Of(game)?.GetCar(car.idcar).Config;
        if (config == null || car.choosenBodyKit < 0 || car.choosenBodyKit >= config.bodyKitSet.Count)
            return null;
        var items = config.bodyKitSet[car.choosenBodyKit].bodySet.objectItem;
        return items.Count > 0 ? items[0] : null;
    }

    /// <summary>An open car of the class still takes ultimate cards.</summary>
    public static bool IsArenaUltimateUpgrade(int carClassId) => IsArenaUltimateUpgrade(QuilloGame.Current, carClassId);

    /// <summary>As <see cref="IsArenaUltimateUpgrade(int)"/>, over <paramref name="game"/>'s stored cars.</summary>
    public static bool IsArenaUltimateUpgrade(QuilloGame game, int carClassId)
    {
        foreach (var car in game.Progress.CarsData.GetOpenClassCar(carClassId))
        {
            if (TakesUltimateCards(game, car))
                return true;
        }
        return false;
    }

    private static bool TakesUltimateCards(QuilloGame game, ProgressCokies.CarItem car)
    {
        var prices = SCRUpgradePriceConfig.Of(game);
        if (prices == null)
            return false;
        var kit = car.CurrentBodyKit;
        return prices.GetNeedUltimateCard(game, car.idcar, kit.Level) >= kit.GetObj(0).cards;
    }

    /// <summary>The ultimate card of a random open car of the class that still takes them; the premium reward when none does.</summary>
    public static ETypeRewards GetUltimateCard(int carClassId) => GetUltimateCard(QuilloGame.Current, carClassId);

    /// <summary>As <see cref="GetUltimateCard(int)"/>, over <paramref name="game"/>'s stored cars and dice.</summary>
    public static ETypeRewards GetUltimateCard(QuilloGame game, int carClassId)
    {
        var candidates = new List<ProgressCokies.CarItem>();
        foreach (var car in game.Progress.CarsData.GetOpenClassCar(carClassId))
        {
            if (TakesUltimateCards(game, car))
                candidates.Add(car);
        }
        if (candidates.Count == 0)
        {
            Debug.LogError(string.Format("All car complete upgrade ultimate, car class {0}", carClassId));
            return ETypeRewards.prem;
        }
        var chosen = candidates[game.Progress.Environment.Random.Range(0, candidates.Count)];
        return (ETypeRewards)(ULTIMATE_CAR_ID + 100 * chosen.idcar);
    }

    /// <summary>The highest level among the class's open cars, or among all open cars when the class has none; 0 without open cars.</summary>
    public static int CalculateCarMaxLevelInClass(int carClassId) => CalculateCarMaxLevelInClass(QuilloGame.Current, carClassId);

    /// <summary>As <see cref="CalculateCarMaxLevelInClass(int)"/>, over <paramref name="game"/>'s stored cars.</summary>
    public static int CalculateCarMaxLevelInClass(QuilloGame game, int carClassId)
    {
        var cars = game.Progress.CarsData;
        var open = cars.GetOpenClassCar(carClassId);
        if (open.Count == 0)
            open = cars.GetAllOpenCars();
        var max = 0;
        foreach (var car in open)
            max = Math.Max(max, car.CurrentLevel);
        return max;
    }

    /// <summary>The configuration of the stored current season; raises when that season lies outside the calendar.</summary>
    public static Quillo.Features.Seasons.Config.SCRSeasonConfig? GetCurrentSeason() => GetCurrentSeason(QuilloGame.Current);

    /// <summary>As <see cref="GetCurrentSeason()"/>, in <paramref name="game"/>.</summary>
    public static Quillo.Features.Seasons.Config.SCRSeasonConfig? GetCurrentSeason(QuilloGame game) =>
        Quillo.Features.Seasons.Config.SCRAllSeasonConfig.Of(game)?.GetSeasonByGlobalId(game, game.Progress.SeasonsData.currentSeasonId);

    /// <summary>The configuration of the stored current season's day.</summary>
    public static Quillo.Features.Seasons.Config.SCRSeasonDayItemConfig? GetCurrentSeasonDay() => GetCurrentSeasonDay(QuilloGame.Current);

    /// <summary>As <see cref="GetCurrentSeasonDay()"/>, in <paramref name="game"/>.</summary>
    public static Quillo.Features.Seasons.Config.SCRSeasonDayItemConfig? GetCurrentSeasonDay(QuilloGame game) =>
        GetCurrentSeason(game)?.GetDay(game.Progress.SeasonsData.CurrentSeason.playDay);

    /// <summary>The hint the lose screen gives for the mission's task; a car at its last upgrade is pointed at boosters.</summary>
    public static SCRHintConfig.ETypeLoseFinishHint GetLoseFinishHint(ETypeTask task, bool dead) =>
        GetLoseFinishHint(QuilloGame.Current, task, dead);

    /// <summary>As <see cref="GetLoseFinishHint(ETypeTask, bool)"/>, in <paramref name="game"/>.</summary>
    public static SCRHintConfig.ETypeLoseFinishHint GetLoseFinishHint(QuilloGame game, ETypeTask task, bool dead) =>
        GetLoseFinishHint(game, task, dead, game.Contexts.global.hasEndless);

    /// <summary>As <see cref="GetLoseFinishHint(ETypeTask, bool)"/>, with <paramref name="endless"/> telling whether an endless run was lost.</summary>
    public static SCRHintConfig.ETypeLoseFinishHint GetLoseFinishHint(ETypeTask task, bool dead, bool endless) =>
        GetLoseFinishHint(QuilloGame.Current, task, dead, endless);

    /// <summary>As <see cref="GetLoseFinishHint(ETypeTask, bool, bool)"/>, over <paramref name="game"/>'s cars.</summary>
    public static SCRHintConfig.ETypeLoseFinishHint GetLoseFinishHint(QuilloGame game, ETypeTask task, bool dead, bool endless)
    {
        var carId = game.Progress.ProgressData.chosenCar;
        var car = game.Progress.CarsData.GetCar(carId);
        var cars = SCRCars.Of(game);
        var upgrades = cars?.GetCar(carId).Config?.upgrades.Count ?? 0;
        var maxed = car.CurrentLevel >= upgrades;
        if (dead)
            return maxed ? SCRHintConfig.ETypeLoseFinishHint.LoseFinishDead_BuyHpBooster
                : SCRHintConfig.ETypeLoseFinishHint.LoseFinishDead_UpgradeCarAndBuyHp;
        switch (task)
        {
            case ETypeTask.CollectKill or ETypeTask.KillBoss:
                return maxed ? SCRHintConfig.ETypeLoseFinishHint.LoseFinishKill_BuyRocketBooster
                    : SCRHintConfig.ETypeLoseFinishHint.LoseFinishKill_UpgradeCarAndBuyRocket;
            case ETypeTask.FinishTime when cars?.GetCarClassByCarId(carId).Id != 0 && !endless:
                return SCRHintConfig.ETypeLoseFinishHint.LoseFinishTime_ChangeClassCar;
            case ETypeTask.FinishTime or ETypeTask.FinishPosition:
                return maxed ? SCRHintConfig.ETypeLoseFinishHint.LoseFinishTime_BuyNitroBooster
                    : SCRHintConfig.ETypeLoseFinishHint.LoseFinishTime_UpgradeCarAndBuyNitro;
            default:
                return SCRHintConfig.ETypeLoseFinishHint.LoseFinishDead_BuyHpBooster;
        }
    }

    /// <summary>A career event is open once started, else by its opening rule; without a rule it stays shut.</summary>
    public static bool GameEventOpen(SCREventChapterItemConfig chapterEvent) => GameEventOpen(QuilloGame.Current, chapterEvent);

    /// <summary>As <see cref="GameEventOpen(SCREventChapterItemConfig)"/>, over <paramref name="game"/>'s stored progress.</summary>
    public static bool GameEventOpen(QuilloGame game, SCREventChapterItemConfig chapterEvent)
    {
        var progress = game.Progress;
        if (progress.ChapterEventsData.GetEvent(chapterEvent.idChapter).isStarted)
            return true;
        return chapterEvent.openEventAfter switch
        {
            OpenAfterChapter chapter => progress.MainMissionsData.chapters.GetChapter(chapter.idChapter).completeChapter,
            OpenAfterOpenCar car => progress.CarsData.GetCar(car.idCar).IsOpen,
            OpenAfterPlayerLevel level => progress.ProgressData.PlayerLvl >= level.afterLvl,
            AlwaysOpen => true,
            _ => false,
        };
    }

    // ----- shop checks over the day's shop selection

    /// <summary>Today's blueprint offers include one for the car.</summary>
    public static bool CarItemShopInit(int carId) => CarItemShopInit(QuilloGame.Current, carId);

    /// <summary>As <see cref="CarItemShopInit(int)"/>, in <paramref name="game"/>.</summary>
    public static bool CarItemShopInit(QuilloGame game, int carId) =>
        ShowsOffer(game, game.Progress.RefreshData.shopItem.showCarBlueprint, BlueprintGroup, carId);

    /// <summary>Today's body-kit offers include one for the car.</summary>
    public static bool UltimateItemShopInit(int carId) => UltimateItemShopInit(QuilloGame.Current, carId);

    /// <summary>As <see cref="UltimateItemShopInit(int)"/>, in <paramref name="game"/>.</summary>
    public static bool UltimateItemShopInit(QuilloGame game, int carId) =>
        ShowsOffer(game, game.Progress.RefreshData.shopItem.showBodyKit, BodyKitGroup, carId);

    private const int BlueprintGroup = 1;
    private const int BodyKitGroup = 2;

    private static bool ShowsOffer(QuilloGame game, List<int> shown, int group, int carId)
    {
        var items = game.Progress.Config.ShopItems;
        foreach (var id in shown)
        {
            foreach (var item in items)
            {
                if (item.Id == id && item.TypeGroup == group && item.CarId == carId)
                    return true;
            }
        }
        return false;
    }

    // ----- user interface

    /// <summary>Clicks the centre of <paramref name="rect"/> as the player would; nothing without an active event system.</summary>
    public static void SimulateClick(Quillo.Engine.UI.RectTransform rect) =>
        Quillo.Engine.UI.EventSystem.current?.SimulateClick(rect);

    // ----- platform

    /// <summary>The build's bundle id as a number; −1 when it is not one.</summary>
    public static int GetCodeVersion(string? bundleId) =>
        int.TryParse(bundleId, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var version)
            ? version : -1;

    public static Dictionary<string, object> ObjectToAmplitude(string key, object value) => new() { [key] = value };
}
