/*
 * Tracks season play: one SeasonProgress per season id, the tickets, and the reset that moves
 * every season day on. ServerTimeLoadComplete runs the reset once per local date unless forced,
 * resets the current season and then adds the day's tickets; ResetSeasonNotInternet does this for
 * all stored seasons with a given day number. Within a season, a reset sets playDay, then BeginDay
 * saves or blanks the previous day's results, and EndReset clears today's values, in that order.
 * Lookups for seasons, missions, enemies and reward levels create missing entries, so reading can
 * add to the saved state. HasSeasonSave is the way to ask without creating.
 */
using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>The seasons played, the season tickets and the daily season reset.</summary>
    public sealed class SeasonSaves
    {
        public List<SeasonProgress> seasonProgress = new();
        public int currentSeasonId;
        public int countTickets;
        public bool initializationUsers;
        /// <summary>
        /// Grows on demand and is emptied by the daily reset, after which each bar reads 0 again.
        /// </summary>
        public List<float> progressBarProgress = new();
        public bool showTicketTutorial;
        /// <summary>
        /// Held in local time, because the reset compares local calendar dates.
        /// </summary>
        public DateTime timeLastReset;

        /// <summary>The current season's premium pass; stored after the fields, and reading it sets the flag on the current season.</summary>
        public bool HasSeasonBattlePass
        {
            // Reading creates nothing, so writing a part never changes it.
            get => HasSeasonSave(currentSeasonId, out var season) && season!.hasPremiumBattlePass;
            set
            {
                // Clearing the pass of a season that has no entry does nothing, since a missing
                // season already reads as false. Only setting it to true may create the entry.
                if (value || HasSeasonSave(currentSeasonId, out _))
                {
                    CurrentSeason.hasPremiumBattlePass = value;
                }
            }
        }

        public SeasonProgress CurrentSeason => GetSeason(currentSeasonId);

        public bool HasSeasonSave(int idSeason, out SeasonProgress? season)
        {
            foreach (var entry in seasonProgress)
            {
                if (entry.idSeason == idSeason)
                {
                    season = entry;
                    return true;
                }
            }
            season = null;
            return false;
        }

        /// <summary>
        /// Creates the season's entry on first use and returns the stored object, which keeps ids
        /// unique in the list.
        /// </summary>
        public SeasonProgress GetSeason(int idSeason)
        {
            if (HasSeasonSave(idSeason, out var season))
            {
                return season!;
            }
            var added = new SeasonProgress { idSeason = idSeason };
            seasonProgress.Add(added);
            return added;
        }

        /// <summary>
        /// Even a read extends the list: asking an empty list for index 3 leaves four zeros in it.
        /// </summary>
        public float GetProgressBarValue(int index)
        {
            GrowBars(index);
            return progressBarProgress[index];
        }

        public void SetProgressBarValue(int index, float value)
        {
            GrowBars(index);
            progressBarProgress[index] = value;
        }

        public RewardLevel GetRewardLevelData(int id) => CurrentSeason.GetRewardLevelData(id);

        public bool DoesThePlayerHaveRewardsAvailable() => CurrentSeason.DoesThePlayerHaveRewardsAvailable();

        public PlayerEnemy GetSeasonEnemy(int id) => CurrentSeason.GetSeasonEnemy(id);

        public void ResetSeason(bool force) => ServerTimeLoadComplete(Clock.UtcNow, force);

        public void ResetSeason(DateTime date, bool force) => ServerTimeLoadComplete(date, force);

        /// <summary>
        /// Runs an unforced reset and then the callback, before returning. An exception from the
        /// callback is logged and goes no further, while one thrown by the reset itself reaches the
        /// caller.
        /// </summary>
        public void ResetSeason(Action? onDone, Action? onNoInternet)
        {
            ServerTimeLoadComplete(Clock.UtcNow, false);
            try
            {
                onDone?.Invoke();
            }
            catch (Exception e)
            {
                Logger.Error($"Exception {e}");
            }
        }

        /// <summary>The daily season reset for a new local day of the server time (or whenever forced).</summary>
        public void ServerTimeLoadComplete(DateTime serverTime, bool force)
        {
            var local = Clock.ToLocal(serverTime);
            // Compares calendar dates, not elapsed time: a reset at 23:50 is followed by another
            // at 00:10. A date earlier than the last one also differs and so resets too.
            if (timeLastReset.Date == local.Date && !force)
            {
                // Called for its side effect: the current season has an entry afterwards even when
                // no reset is due.
                GetSeason(currentSeasonId);
                return;
            }
            initializationUsers = false;
            progressBarProgress.Clear();
            timeLastReset = local;
            // The season gets the unconverted server time, since it counts its days from the
            // season start and not from local midnight.
            GetSeason(currentSeasonId).Reset(serverTime);
            AddTodayTickets();
        }

        /// <summary>
        /// Resets every stored season, not just the current one, and leaves timeLastReset
        /// unchanged, so the date check in ServerTimeLoadComplete still goes by the earlier reset.
        /// </summary>
        public void ResetSeasonNotInternet(int day)
        {
            initializationUsers = false;
            foreach (var season in seasonProgress)
            {
                season.Reset(day);
            }
            progressBarProgress.Clear();
            AddTodayTickets();
        }

        public void ServerTimeLoadError(DateTime localTime)
        {
        }

        private void AddTodayTickets()
        {
            var config = Config;
            // The check protects a count already above the maximum, which the clamp would cut
            // down. With a maximum of 10 and 3 per day, 9 becomes 10 and 12 stays 12.
            if (countTickets < config.MaxTickets)
            {
                countTickets = Math.Clamp(countTickets + config.TicketsPerDay, 0, config.MaxTickets);
            }
        }

        private void GrowBars(int index)
        {
            // The index is checked before the loop, because the loop adds entries until that index
            // exists.
            CheckIndex(index);
            while (progressBarProgress.Count <= index)
            {
                progressBarProgress.Add(0f);
            }
        }
    }

    public sealed class SeasonProgress
    {
        public int idSeason;
        public int playDay;
        public int xpToday;
        public int totalSeasonXp;
        public int showTodayXp;
        public bool hasPremiumBattlePass;
        public bool firstInitialization;
        public bool initializationPrevDay;
        public bool previewNewSeasonPopupWindow;
        public bool previewNewSeasonFirstOpen;
        public bool playToday;
        public bool showPreviusResult;
        public bool firstStart;
        public bool firstFinish;
        public int recurringRewardsReceived;
        public List<SeasonLevelSave> seasonSaves = new();
        public List<PlayerEnemy> enemySeason = new();
        public List<RewardLevel> savedRewardLevels = new();
        public PreviousDayStats previousResult = new();
        public int showLastLevelReward;
        public bool firstTimeToday = true;
        public bool firstStartMission;
        public bool showSeasonToday;
        public DateTime dateReset;

        public int RecurringXp => Math.Max(0, totalSeasonXp - Config.SeasonRewards(idSeason).FullXp);

        /// <summary>
        /// Whole recurring levels earned from experience beyond FullXp. With FullXp 1000, a need of
        /// 200 and 1450 in total, 450 / 200 gives 2. A need of 0 means there are none and avoids a
        /// division by zero.
        /// </summary>
        public int RecurringLevel
        {
            get
            {
                var need = Config.SeasonRewards(idSeason).RecurringNeedXp;
                return need == 0 ? 0 : Math.Max(0, RecurringXp / need);
            }
        }

        /// <summary>
        /// Levels count from 1, so no experience is level 1. With LevelXp 100 and 250 in total,
        /// still below FullXp, the result is 0 + 2 + 1 = 3.
        /// </summary>
        public int BattlePassLevel
        {
            get
            {
                var levelXp = Config.SeasonRewards(idSeason).LevelXp;
                return RecurringLevel + (levelXp == 0 ? 0 : totalSeasonXp / levelXp) + 1;
            }
        }

        /// <summary>
        /// Not limited at 0: it turns negative if more rewards were received than the current level
        /// grants.
        /// </summary>
        public int NumberOfAvailableRecurringRewards => RecurringLevel - recurringRewardsReceived;

        public bool HasRecurringRewards => recurringRewardsReceived < RecurringLevel;

        public bool AreAllLevelsUnlocked => BattlePassLevel >= Config.SeasonRewards(idSeason).LevelCount;

        public int LastLevelReward
        {
            get
            {
                // Entries stand in the order GetRewardLevelData added them, so this finds the
                // latest added level with something to take, not necessarily the highest id. 0
                // means there is none.
                for (var i = savedRewardLevels.Count - 1; i >= 0; i--)
                {
                    if (HasRewardToTake(savedRewardLevels[i]))
                    {
                        return savedRewardLevels[i].id;
                    }
                }
                return 0;
            }
        }

        public float GetTotalValue => TotalOf(seasonSaves);

        public bool DoesThePlayerHaveRewardsAvailable()
        {
            foreach (var level in savedRewardLevels)
            {
                if (HasRewardToTake(level))
                {
                    return true;
                }
            }
            return false;
        }

        public RewardLevel GetRewardLevelData(int id)
        {
            foreach (var level in savedRewardLevels)
            {
                if (level.id == id)
                {
                    return level;
                }
            }
            // A new level starts closed, so merely looking it up never makes a reward available.
            var added = new RewardLevel { id = id };
            savedRewardLevels.Add(added);
            return added;
        }

        public PlayerEnemy GetSeasonEnemy(int id)
        {
            foreach (var enemy in enemySeason)
            {
                if (enemy.id == id)
                {
                    return enemy;
                }
            }
            var added = new PlayerEnemy { id = id };
            enemySeason.Add(added);
            return added;
        }

        public SeasonLevelSave GetMission(int index) => GrowMissions(seasonSaves, index);

        public int CountPlayMission(float defaultValue) => CountPlayed(seasonSaves, defaultValue);

        public void CheckSeasonLock(DateTime serverTime)
        {
        }

        /// <summary>The daily reset of this season at the server's UTC time.</summary>
        public void Reset(DateTime serverTime)
        {
            // Must be read before playDay is overwritten, as BeginDay needs both days to see
            // whether any were missed.
            var previous = playDay;
            if (Config.SeasonStartDate is { } start)
            {
                // The cast drops the fraction: 2 days and 23 hours after the start is still day 2,
                // and the first 24 hours are day 0.
                playDay = (int)(serverTime - start).TotalDays;
            }
            else
            {
                playDay = 0;
                // Cleared before BeginDay runs, so with no season start date BeginDay returns
                // early and leaves the previous results untouched.
                firstInitialization = false;
                initializationPrevDay = false;
            }
            BeginDay(previous);
            dateReset = serverTime;
            EndReset();
        }

        /// <summary>The reset to a given season day, without asking for a running season.</summary>
        public void Reset(int day)
        {
            var previous = playDay;
            playDay = day;
            var wasInitialised = firstInitialization;
            BeginDay(previous);
            // The flag is set only after BeginDay, so a first reset records no previous day; the
            // next one will.
            if (!wasInitialised)
            {
                firstInitialization = true;
                initializationPrevDay = false;
            }
            dateReset = Clock.Today;
            EndReset();
        }

        /// <summary>
        /// Has to run before EndReset, because it copies today's experience, missions and enemies,
        /// which EndReset then clears.
        /// </summary>
        private void BeginDay(int previous)
        {
            playToday = false;
            showSeasonToday = false;
            firstStartMission = false;
            firstTimeToday = true;
            showTodayXp = 0;
            // Before the first initialization there is no day worth recording, so previousResult
            // keeps what it had.
            if (!firstInitialization)
            {
                initializationPrevDay = false;
                return;
            }
            initializationPrevDay = true;
            // Going from day 4 to day 7 is a gap of 3, so day 6 is stored as blank. From day 4 to
            // day 5 the values of day 4 are kept. A repeated or earlier day also takes the second
            // branch.
            if (playDay - previous > 1)
            {
                // Days were missed: the previous day is a blank one, not the last day played.
                previousResult.playDay = playDay - 1;
                previousResult.xpWin = 0;
                previousResult.enemySeason.Clear();
                previousResult.seasonSaves.Clear();
                for (var i = 0; i < Config.SeasonEnemies; i++)
                {
                    previousResult.enemySeason.Add(new PlayerEnemy());
                }
                // Passing previousResult.GetMission makes the start values land in the previous
                // day's list rather than in today's.
                FillStartValues(playDay - 1, previousResult.GetMission);
            }
            else
            {
                playToday = true;
                previousResult.playDay = previous;
                previousResult.xpWin = xpToday;
                previousResult.enemySeason.Clear();
                previousResult.seasonSaves.Clear();
                // Copies references, not the entries, so these enemies and the missions below are
                // the very objects of the day that ended.
                previousResult.enemySeason.AddRange(enemySeason);
                previousResult.seasonSaves.AddRange(seasonSaves);
            }
        }

        private void EndReset()
        {
            showPreviusResult = false;
            xpToday = 0;
            // New lists: the previous day's results now hold the old ones.
            seasonSaves = new List<SeasonLevelSave>();
            // Must follow the new list, since GetMission reads the seasonSaves field when called.
            // Before the swap it would overwrite the entries now shared with previousResult.
            FillStartValues(playDay, GetMission);
            enemySeason = new List<PlayerEnemy>();
        }

        private void FillStartValues(int day, Func<int, SeasonLevelSave> mission)
        {
            var settings = Config.SeasonDay(idSeason, day);
            // Without a default start the list stays empty, and GetMission later creates each
            // mission with value 0.
            if (!settings.StartsAtDefault)
            {
                return;
            }
            for (var i = 0; i < settings.MissionCount; i++)
            {
                mission(i).levelPlayValue = settings.DefaultStartValue;
            }
        }

        /// <summary>
        /// True for an open level whose free reward is untaken, or whose premium reward is untaken
        /// while the pass is owned. A level with only its free reward taken therefore becomes
        /// available again once the pass is bought.
        /// </summary>
        private bool HasRewardToTake(RewardLevel level) =>
            level.isOpen && (!level.isReceivedFree || (hasPremiumBattlePass && !level.isReceivedPremium));
    }

    public sealed class SeasonLevelSave : Level
    {
        public float levelPlayValue;
        public int countStartMission;
    }

    public sealed class PreviousDayStats
    {
        public List<SeasonLevelSave> seasonSaves = new();
        public List<PlayerEnemy> enemySeason = new();
        public int playDay;
        public int xpWin;

        public SeasonLevelSave GetMission(int index) => GrowMissions(seasonSaves, index);

        public float GetTotalValue => TotalOf(seasonSaves);

        public int CountPlayMission(float defaultValue) => CountPlayed(seasonSaves, defaultValue);
    }

    public sealed class PlayerEnemy
    {
        public int id;
        public bool initialization;
        public int idIcon;
        public string? name;
        public float total;
        public int race;
        public int reward;
        public int idCar;
        public DateTime nextUpdateInfo;

        public void Reset() => initialization = false;

        public void Initialization()
        {
        }
    }

    public sealed class RewardLevel
    {
        public int id;
        public bool isOpen;
        public bool isReceivedFree;
        public bool isReceivedPremium;
    }

    /// <summary>
    /// Returns the stored mission at the index, filling the list with blank ones up to it: index 2
    /// on an empty list creates three. Shared by the current and the previous day.
    /// </summary>
    private static SeasonLevelSave GrowMissions(List<SeasonLevelSave> missions, int index)
    {
        CheckIndex(index);
        while (missions.Count <= index)
        {
            missions.Add(new SeasonLevelSave());
        }
        return missions[index];
    }

    private static float TotalOf(List<SeasonLevelSave> missions)
    {
        var total = 0f;
        foreach (var mission in missions)
        {
            total += mission.levelPlayValue;
        }
        return total;
    }

    private static int CountPlayed(List<SeasonLevelSave> missions, float defaultValue)
    {
        var count = 0;
        foreach (var mission in missions)
        {
            // Neither 0 nor the day's start value counts as played. With a default of 60, the
            // values 0, 60 and 42 give a count of 1. The exact comparison holds because
            // FillStartValues assigns the default unchanged, so callers must pass that same
            // number.
            if (mission.levelPlayValue != 0f && mission.levelPlayValue != defaultValue)
            {
                count++;
            }
        }
        return count;
    }
}
