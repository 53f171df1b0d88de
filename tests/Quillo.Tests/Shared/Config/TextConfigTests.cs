/*
 * Checks the text tables at three depths: small tables built by hand, the whole game data against
 * its English words, and time texts in two languages. The static Instance properties read from the
 * data folder a ConfigFixture sets up, so a test opens its fixture first and holds it with using
 * until it ends. The hand-made tables need that fixture too where they turn a text id into a key,
 * because that step goes through SCRGlobalTextConfig. The language tests load a Localizer from the
 * same resources and ask it for words by key.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Localization;
using Quillo.Features.Hud;
using Quillo.Features.Menu;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Tests.Shared.Config;

public sealed class TextConfigTests
{
    /// <summary>
    /// Gives a data folder holding only the global text table. Id 5 is in it twice, with different
    /// dev names and keys, so that a lookup taking the last match would be caught. The caller owns
    /// the fixture and has to dispose it.
    /// </summary>
    private static ConfigFixture Texts()
    {
        var data = ConfigFixture.Empty();
        data.Write(SCRGlobalTextConfig.ResourcePath, """
            { "$type": "SCRGlobalTextConfig", "items": [
              { "id": 5, "devName": "five", "text": "key_5" }, { "id": 7, "devName": "seven", "text": "key_7" },
              { "id": 5, "devName": "again", "text": "key_5b" } ] }
            """);
        return data;
    }

    [Fact]
    public void Text_ids_resolve_to_the_first_key_and_tutorials_skip_unknown_ids()
    {
        using var data = Texts();
        var table = SCRGlobalTextConfig.Instance!;
        // Both "key_5" and "key_5b" carry id 5; the entry earlier in the file wins.
        Assert.Equal("key_5", table.GetTextById(5));
        Assert.Null(table.GetTextById(6));
        Assert.Equal("key_7", table.GetTextByDevName("seven"));
        // Dev names match by exact case, so "Seven" does not find "seven" and the answer is null.
        Assert.Null(table.GetTextByDevName("Seven"));
        Assert.Equal(7, table.GetIdByDevName("seven"));
        // The names keep the file's order, and the second entry with id 5 is still listed although
        // no lookup by id reaches it.
        Assert.Equal(new[] { "five", "seven", "again" }, table.DevNames);

        // Id 99 has no entry in the global table. It is left out of the result rather than
        // becoming a null or empty line, so three ids give two keys.
        var tutorial = new SCRTutorialText
        {
            items = { new SCRTutorialText.TutorialItem { type = GUITutorialController.ETypeTutorial.Garage, idTexts = { 5, 99, 7 } } },
        };
        Assert.Equal(new[] { "key_5", "key_7" }, tutorial.GetText(Quillo.Game.QuilloGame.Current, GUITutorialController.ETypeTutorial.Garage));
        // A tutorial type without an item gives null, not an empty list, so callers have to tell
        // the two apart.
        Assert.Null(tutorial.GetText(Quillo.Game.QuilloGame.Current, GUITutorialController.ETypeTutorial.Arena));
        // The overload for HUD tutorials searches separately from the garage and arena types; no
        // HUD item was added, so it gives null as well.
        Assert.Null(tutorial.GetText(Quillo.Game.QuilloGame.Current, HUDGamePlayTutorialController.ETypeHUDTutorial.Task));
    }

    [Fact]
    public void Small_tables_answer_the_first_entry_or_their_empty_result()
    {
        using var data = Texts();
        // Position 2 exists with a null key and position 3 does not exist. Both must give an empty
        // string, so a caller never receives null from these two cases.
        var positions = new SCRPositionText { items = { new() { position = 1, textKey = "first" }, new() { position = 2, textKey = null } } };
        Assert.Equal("first", positions.GetPosition(1));
        Assert.Equal(string.Empty, positions.GetPosition(2));
        Assert.Equal(string.Empty, positions.GetPosition(3));

        // Position 1 is entered twice to show that rewards are neither summed nor overwritten: the
        // first entry's 300 is the answer, and a position without an entry pays 0.
        var rewards = new SCRPlayerPosition { items = { new() { position = 1, reward = 300 }, new() { position = 1, reward = 5 } } };
        Assert.Equal(300, rewards.GetReward(1));
        Assert.Equal(0, rewards.GetReward(2));

        // The booster stores only the number 7; the key comes from the global table written by
        // Texts, which is why this test needs the fixture.
        var boosters = new SCRPlayerUseBoosterConfig { items = { new() { type = BoosterComponent.eTypeBooster.Nitro, idText = 7 } } };
        Assert.Equal("key_7", boosters.GetItem(Quillo.Game.QuilloGame.Current, BoosterComponent.eTypeBooster.Nitro));
        Assert.Equal(string.Empty, boosters.GetItem(Quillo.Game.QuilloGame.Current, BoosterComponent.eTypeBooster.Health));

        // This lookup hands back the whole entry, so an absent hint is null, where the text
        // lookups above give an empty string.
        var hints = new SCRHintConfig { finishItems = { new() { type = SCRHintConfig.ETypeLoseFinishHint.LoseFinishDead_BuyHpBooster, textId = 7 } } };
        Assert.Equal(7, hints.GetFinishLoseHint(SCRHintConfig.ETypeLoseFinishHint.LoseFinishDead_BuyHpBooster)!.textId);
        Assert.Null(hints.GetFinishLoseHint(SCRHintConfig.ETypeLoseFinishHint.LoseFinishTime_BuyNitroBooster));

        Assert.Null(new SCRRaceHelpConfig().GetHelpItem(SCRRaceHelpConfig.ETypeHelp.Xp));

        // Only Health has an entry. For MaxSpeed the text falls back to the word "Upgrade" while
        // the icon falls back to an empty string.
        var upgrades = new SCRTextUpgradeConfig { texts = new[] { new SCRTextUpgradeConfig.UpgradeText { upgrade = ETypeAddUpgrade.Health, text = "armour", icon = "Icons/heart" } } };
        Assert.Equal("armour", upgrades.GetLocalizedTextUpgrade(ETypeAddUpgrade.Health));
        Assert.Equal("Upgrade", upgrades.GetLocalizedTextUpgrade(ETypeAddUpgrade.MaxSpeed));
        Assert.Equal(string.Empty, upgrades.GetIcon(ETypeAddUpgrade.MaxSpeed));
        // No ultimate texts were set on this table, and the lookup still answers with the same
        // fallback word.
        Assert.Equal("Upgrade", upgrades.GetLocalizedTextUltimate(UltimateData.ETypeData.Radius));
    }

    /// <summary>
    /// English is read the way the game's localiser reads a language: "Localization/" + its code, "en-US", so the
    /// table is Resources/Localization/en-US.json.
    /// </summary>
    [Fact]
    public void Every_text_the_game_data_names_has_a_key_and_every_key_has_english_words()
    {
        using var data = ConfigFixture.GameData();
        var localizerLog = new List<string>();
        // Whatever the localizer has to report goes into this list, so the check below that it is
        // empty also catches complaints made while loading.
        var localizer = new Localizer(Localizer.English, localizerLog.Add);
        // The result is the number of languages loaded, and one was asked for.
        Assert.Equal(1, localizer.LoadFromResources(ConfigAssets.LoadText, new[] { Localizer.English }));
        Assert.Empty(localizerLog);
        // A key with blank words counts as missing, just like a key that is not found.
        bool English(string key) => localizer.TryGetString(key, out var words) && words.Length > 0;

        var table = SCRGlobalTextConfig.Instance!;
        // Ids are gathered from the tables first and checked in one loop later, so one failing run
        // names all the gaps and not just the first. A new table that refers to texts by id has to
        // be added here to be covered.
        var ids = new List<int>();
        foreach (var car in SCRCars.Instance!.GetCarList())
        {
            ids.Add(car.Config!.idCarName);
            foreach (var set in car.Config.carSets)
            {
                ids.Add(set!.idName);
            }
            foreach (var kit in car.Config.bodyKitSet)
            {
                ids.Add(kit!.bodySet.ultimateName);
                ids.Add(kit.bodySet.ultimateDescription);
            }
        }
        foreach (var hint in SCRHintConfig.Instance!.items)
        {
            ids.Add(hint.hintId);
        }
        foreach (var hint in SCRHintConfig.Instance!.finishItems)
        {
            ids.Add(hint.textId);
        }
        foreach (var item in SCRTutorialText.Instance!.items)
        {
            ids.AddRange(item.idTexts);
        }
        foreach (var item in SCRPlayerUseBoosterConfig.Instance!.items)
        {
            ids.Add(item.idText);
        }
        foreach (var booster in SCRStartBoostersConfig.Instance!.boosters)
        {
            ids.Add(booster.localizationID);
        }
        foreach (var item in SCRShopConfig.Instance!.shopItems)
        {
            ids.Add(item.itemName);
        }
        foreach (var product in SCRShopIAPConfig.Instance!.items)
        {
            ids.Add(product.idName);
            ids.AddRange(product.descriptions.ConvertAll(d => d.name));
        }
        foreach (var reward in SCRRewardIconConfig.Instance!.rewardIcon)
        {
            ids.Add(reward.idRewardText);
        }
        // Collects a readable line for each gap; the assertion at the end prints them.
        var missing = new List<string>();
        foreach (var id in ids)
        {
            // An id can fail at two steps: it has no entry in the global table, or its entry's key
            // has no English words.
            if (table.GetTextById(id) is not { } key || !English(key))
            {
                missing.Add("text " + id);
            }
        }
        // Goes through the global table itself too, which covers entries that none of the ids
        // gathered above point to.
        foreach (var item in table.items)
        {
            if (!English(item.text))
            {
                missing.Add("global text " + item.id + " " + item.text);
            }
        }
        // Loops over the enum rather than the table's items, so a help type that was given no
        // entry is reported instead of passing unseen.
        foreach (var type in Enum.GetValues<SCRRaceHelpConfig.ETypeHelp>())
        {
            var help = SCRRaceHelpConfig.Instance!.GetHelpItem(type);
            if (help is null || !English(help.whatLock) || !English(help.needToUnlock) || !English(help.unlockDescription))
            {
                missing.Add("help " + type);
            }
        }
        foreach (var text in SCRTextUpgradeConfig.Instance!.texts)
        {
            if (!English(text.text))
            {
                missing.Add("upgrade " + text.upgrade);
            }
        }
        // These tables store the localisation key itself instead of an id, so the keys skip the
        // global table and go straight to the English check.
        var keys = new List<string>();
        foreach (var list in SCRDailyTaskConfig.Instance!.taskItems)
        {
            keys.AddRange(list.item.ConvertAll(t => t.descriptionKey));
        }
        keys.Add(SCRDailyTaskConfig.Instance!.SeasonTask.descriptionKey);
        keys.AddRange(SCRAchievementConfig.Instance!.achievements.ConvertAll(a => a.name));
        keys.AddRange(SCRShopGroupType.Instance!.items.ConvertAll(g => g.name));
        // A null key is allowed in this table, so it is turned into an empty string before the
        // lookup, which takes a non-null key.
        keys.AddRange(SCRPositionText.Instance!.items.ConvertAll(p => p.textKey ?? string.Empty));
        foreach (var scene in SCRPatternIconsConfig.Instance!.patternItems)
        {
            keys.AddRange(scene.patternIcons.ConvertAll(p => p.localization));
        }
        foreach (var offer in SCRSpecialOffers.Instance!.CarOffers)
        {
            keys.Add(offer.Representation!.LocalizationKey);
        }
        foreach (var text in SCRTextUpgradeConfig.Instance!.textUltimate)
        {
            keys.Add(text.text);
        }
        // The value -1 is cast to an upgrade type to get the fallback text, so the word shown for
        // an upgrade without an entry must be translated as well.
        keys.Add(SCRTextUpgradeConfig.Instance!.GetLocalizedTextUpgrade((ETypeAddUpgrade)(-1)));
        // The race HUD's task captions, and the place a season mission card names after its level's scene.
        keys.AddRange(Quillo.Features.Hud.TaskPanelBuilder.CaptionKeys);
        // The desert arena is appended because its title is wanted in addition to those of the
        // listed level scenes.
        foreach (var scene in Quillo.Features.Levels.LevelScenes.Names.Append(Quillo.Game.Scenes.GameScenes.ArenaDesert))
        {
            keys.Add(Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem.SceneTitle(scene));
        }
        foreach (var key in keys)
        {
            if (!English(key))
            {
                missing.Add("key " + key);
            }
        }
        Assert.Empty(missing);
        // Reading all these tables must not have logged anything, which catches trouble that still
        // leaves usable data.
        Assert.Empty(data.Sink.Entries);
    }

    /// <summary>The time texts of every screen come from the same unit words: each language writes them alike.</summary>
    [Theory]
    [InlineData("en-US", 10 * 3600 + 59, "10 hours", "1 day 1 hour", "3 days 2 hours 5 minutes")]
    [InlineData("es-ES", 10 * 3600 + 59, "10 horas", "1 día 1 hora", "3 días 2 horas 5 minutos")]
    public void Time_texts_read_in_one_case_without_empty_parts(string language, double seconds, string hours, string dayAndHour, string long_)
    {
        using var data = ConfigFixture.GameData();
        var localizer = new Localizer(language, _ => { });
        Assert.Equal(1, localizer.LoadFromResources(ConfigAssets.LoadText, new[] { language }));
        // Localize is a static delegate shared by the whole process. It is saved here and put back
        // in the finally block, so a failed assertion cannot leave this language behind for other
        // tests.
        var before = Quillo.Shared.Core.Helpers.Convertors.Localize;
        // An unknown key comes back as itself, so a missing word shows up in the compared text.
        Quillo.Shared.Core.Helpers.Convertors.Localize = key => localizer.TryGetString(key, out var words) ? words : key;
        try
        {
            // The input is 10 hours and 59 seconds. The minutes are zero and must be left out
            // instead of reading "0 minutes", and the seconds are not shown.
            Assert.Equal(hours, Quillo.Shared.Core.Helpers.Convertors.ToStringLocalization(TimeSpan.FromSeconds(seconds), true, true, false, false));
            // 25 hours make 1 day and 1 hour, which checks the singular form of both units.
            Assert.Equal(dayAndHour, Quillo.Shared.Core.Helpers.Convertors.ToStringLocalization(TimeSpan.FromHours(25), true, true, false, false));
            // The sum is 3 days, 2 hours, 5 minutes and 7 seconds; the expected text stops at the
            // minutes.
            Assert.Equal(long_, Quillo.Shared.Core.Helpers.Convertors.TimeToStringWithSec(3 * 86400 + 2 * 3600 + 5 * 60 + 7));
            // Takes the number and its unit word from the expected text, so the VIP window must
            // write hours exactly as the shared converter does.
            Assert.Equal(hours.Split(' ')[0] + " " + hours.Split(' ')[1], Quillo.Features.Vip.GUIVipWindow.TimerText(TimeSpan.FromSeconds(seconds)));
            // Every unit word is written in lower case after its number.
            foreach (var key in new[] { "* day", "* days", "* days(4-2)", "* Hour", "* Hours", "* Minute", "* Minutes", "* Second", "* Seconds" })
            {
                Assert.True(localizer.TryGetString(key, out var words), language + " has no words for " + key);
                Assert.Equal(words.ToLowerInvariant(), words);
            }
        }
        finally
        {
            Quillo.Shared.Core.Helpers.Convertors.Localize = before;
        }
    }
}
