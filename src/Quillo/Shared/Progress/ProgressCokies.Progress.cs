/*
 * Keeps the player's general saved state and the rules that read or change it. The player level
 * and its progress bar are computed from the star total and the configured thresholds, while daily
 * rewards, icons and rockets are lists searched by id and extended on first request. The VIP
 * record also reaches into the game's general progress to switch the advert flags. No timer runs
 * here: an expired VIP ends, and its daily rewards reopen, only when the refresh methods are
 * called. None of these methods saves, so the caller does that after a change.
 */
using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>The player's general state: stars and level, settings, advert and purchase flags, login-reward cycles, icons, rockets, tutorial steps, VIP.</summary>
    public sealed class Progress
    {
        /// <summary>
        /// Equal to DateTime.MinValue, so any real clock reading is later than a date that was not
        /// set yet.
        /// </summary>
        private static readonly DateTime MinimumDate = default;

        public bool progressSet;
        public bool eventInstall;
        public int typeButtons = 1;
        public int ChoosenRocket;
        public float soundValue = 0.5f;
        public float musicValue = 0.75f;
        public float engineVolume = 0.45f;
        public float voiceVolume = 0.5f;
        /// <summary>
        /// The single source for the player level. Setting it directly changes the level too, but
        /// only AddXp reports the change.
        /// </summary>
        public int stars;
        public int showLvl = 1;
        public int gdpr = -1;
        public bool autoAcceleration = true;
        public bool useJoystickMath = true;
        public float sensitivity = 1.2f;
        public float minJoystickAxis = 0.5f;
        public List<RocketCatOpen> openRockets = new();
        public bool notification = true;
        public bool showRateUs;
        public int rateUsCounter;
        public DateTime rateUsNextDateToShow = MinimumDate;
        public bool useRateUs;
        public int chosenCar;
        public bool x2xp;
        public bool x2Coins;
        public bool removeAds;
        /// <summary>
        /// Set by VIP activation along with disableGameplayAds, and cleared here only when a trial
        /// ends with nothing in restored.
        /// </summary>
        public bool disableInterstitial;
        public bool disableGameplayAds;
        public bool disableRewardedAds;
        /// <summary>
        /// An entry here keeps adverts off when a VIP trial ends; the trial's end checks only
        /// whether the list is empty.
        /// </summary>
        public List<string> restored = new();
        public List<string> sessionRestored = new();
        public List<string> boughtProduct = new();
        public bool useTutorial;
        public float progressKill;
        public DayliWeekReward weekReward = new();
        public DayliWeekReward weekRewardAfter30Day = new();
        public List<DayliWeekReward> weeksReward = new();
        public List<DayliWeekReward> weeksRewardAfter30Day = new();
        public List<PlayerIcons> playerIcons = new();
        public DateTime progressKillDate = MinimumDate;
        public RaceTutorial raceTutorial = new();
        public int countWin;
        public bool showCloudProgress;
        public DateTime timeMultiplayVideo = MinimumDate;
        public bool useFog;
        public bool useBloom;
        public bool useFpsLock;
        public float cameraPos = 0.3f;
        public float accelerationSensitivityCoefficient = 3f;
        public bool firstInterstitial;
        public bool showFirstAdsWindow;
        public int dailyTaskDay;
        /// <summary>
        /// 0 means not drawn yet. GetOpponentSeed fills it once and saves at once; changing it
        /// later would change the player's generated rivals.
        /// </summary>
        public int opponentSeed;
        public bool dailyRewardAfter30Day;
        public int indexDayIap;
        public WeekShopBox weekShopBox = new();
        public YouTubeOfferData YouTubeOffer = new();
        public DailyTaskUpdateSettings DailyTaskUpdate = new();
        public VipData Vip = new();
        public CursorSettings Cursor = new();

        /// <summary>
        /// The player level: the largest position (from 1) whose star threshold is at most <see cref="stars"/>,
        /// scanning every level; 0 below every threshold.
        /// </summary>
        public int PlayerLvl
        {
            get
            {
                var levels = Config.PlayerLevelStars;
                var level = 0;
                // There is no early exit, so in an unsorted table a later threshold still counts:
                // with 0, 300, 100 and 150 stars the result is 3. With 0, 100, 250 and 120 stars
                // it is 2.
                for (var i = 0; i < levels.Count; i++)
                {
                    if (levels[i] <= stars)
                    {
                        level = i + 1;
                    }
                }
                return level;
            }
        }

        /// <summary>Share of the way from the current level's threshold to the next; 1 at the last level.</summary>
        public float PlayerLvlProgress
        {
            get
            {
                var levels = Config.PlayerLevelStars;
                var level = PlayerLvl;
                // At the last level there is no next threshold to read. An empty table ends here
                // too, with level 0 and a count of 0.
                if (level >= levels.Count)
                {
                    return 1f;
                }
                // Levels count from 1 and the table from 0, so the current threshold is at level -
                // 1 and the next at level. Level 0 has no threshold of its own and is measured
                // from 0 stars.
                var previous = level == 0 ? 0 : levels[level - 1];
                var next = levels[level];
                // Equal thresholds would divide by zero and put NaN on the screen.
                if (next == previous)
                {
                    return 0f;
                }
                // With thresholds 100 and 250 and 160 stars this is 1 - 90 / 150 = 0.4. The cast
                // matters: whole-number division would turn 90 / 150 into 0 and show a full bar.
                return 1f - (float)(next - stars) / (next - previous);
            }
        }

        public int Stars => stars;

        /// <summary>
        /// Experience and stars are one number. The total is changed first, so the report carries
        /// the level and share that follow from the new value; a negative value lowers them.
        /// </summary>
        public void AddXp(int value)
        {
            stars += value;
            Services.StarsChanged(stars, PlayerLvl, PlayerLvlProgress);
        }

        public DayliWeekReward GetDailyReward(int day) => FindOrAddDay(weeksReward, day);

        public DayliWeekReward GetDailyRewardAfter30Day(int day) => FindOrAddDay(weeksRewardAfter30Day, day);

        /// <summary>
        /// Reading this can add records to weeksReward, one for each configured day that is
        /// missing.
        /// </summary>
        public bool CompleteDailyRewardMount => AllClaimed(weeksReward, Config.WeekRewardDays);

        public bool CompleteDailyRewardAfter30Day => AllClaimed(weeksRewardAfter30Day, Config.WeekRewardDaysAfter30);

        public PlayerIcons GetPlayerIcons(int id)
        {
            foreach (var icon in playerIcons)
            {
                if (icon.idIcon == id)
                {
                    return icon;
                }
            }
            var added = new PlayerIcons { idIcon = id };
            playerIcons.Add(added);
            return added;
        }

        /// <summary>
        /// Rocket 0 is owned from the start; any other rocket is created as not bought, so asking
        /// about one does not grant it.
        /// </summary>
        public RocketCatOpen GetBuyRocket(int idRocket)
        {
            foreach (var rocket in openRockets)
            {
                if (rocket.idRocket == idRocket)
                {
                    return rocket;
                }
            }
            var added = new RocketCatOpen { idRocket = idRocket, buy = idRocket == 0 };
            openRockets.Add(added);
            return added;
        }

        /// <summary>
        /// Days are matched by number, not position, and a new day starts unclaimed.
        /// </summary>
        private static DayliWeekReward FindOrAddDay(List<DayliWeekReward> days, int day)
        {
            foreach (var entry in days)
            {
                if (entry.day == day)
                {
                    return entry;
                }
            }
            var added = new DayliWeekReward { day = day };
            days.Add(added);
            return added;
        }

        /// <summary>
        /// Days are numbered from 0, so a count of 7 checks days 0 to 6 and ignores later entries.
        /// A count of 0 gives true, as there is nothing left to claim.
        /// </summary>
        private static bool AllClaimed(List<DayliWeekReward> days, int count)
        {
            var all = true;
            for (var d = 0; d < count; d++)
            {
                // Every day is looked up, so missing entries are created even after the first unclaimed one.
                all &= FindOrAddDay(days, d).isClaim;
            }
            return all;
        }
    }

    public sealed class DayliWeekReward
    {
        public int day;
        public bool isClaim;
    }

    public sealed class PlayerIcons
    {
        public int idIcon;
        public bool isOpen;
    }

    public sealed class RocketCatOpen
    {
        public int idRocket;
        public bool buy;
        public List<int> idOpenCar = new();
    }

    public sealed class WeekShopBox
    {
        public DateTime nextDayReset;
        public bool initialization;
    }

    public sealed class YouTubeOfferData
    {
        public int VideoId = -1;
        public bool IsWatched;
        public DateTime NextShowDate;
        public int ViewCounter;
        public bool ShowOfferInCurrentSession;
        public bool IsFirstOffer = true;
    }

    public sealed class DailyTaskUpdateSettings
    {
        public DateTime UpdateDate;
        public bool ShowSeasonTask;
    }

    public sealed class CursorSettings
    {
        public float MovingSensitivity = 1f;
        public float ScrollingSensitivity = 1f;
    }

    public sealed class VipData
    {
        public bool IsActive;
        public bool IsTrial;
        public bool IsTrialAvailable = true;
        /// <summary>
        /// Local time, compared with the local clock. Its time of day also sets the hour at which
        /// the daily rewards reopen.
        /// </summary>
        public DateTime ExpireDate;
        public int NumberOfActivations;
        public bool IsXpTaken;
        public bool IsMoneyTaken;
        public bool IsPremTaken;
        public bool IsChestTaken;
        public DateTime NextRewardsRefreshDate;

        /// <summary>
        /// True until all four rewards are taken. It does not look at IsActive, so it is also true
        /// when no VIP is running.
        /// </summary>
        public bool HasAvailableRewards => !(IsXpTaken && IsMoneyTaken && IsPremTaken && IsChestTaken);

        /// <summary>Starts or extends the VIP by <paramref name="days"/>, counted from the later of now and the current expiry.</summary>
        public void ActivateVip(int days, bool isTrial)
        {
            var now = Clock.LocalNow;
            // Time left is kept: with three days remaining, 7 more give ten. An expiry already
            // passed counts from now, even if RefreshVip has not yet cleared it.
            var from = IsActive && ExpireDate > now ? ExpireDate : now;
            ExpireDate = from.AddDays(days);
            IsActive = true;
            NumberOfActivations++;
            // Only a trial uses up the trial. RefreshVip leaves IsTrialAvailable false when the
            // period ends; Reset makes it available again.
            if (isTrial)
            {
                IsTrial = true;
                IsTrialAvailable = false;
            }
            var progress = ProgressData;
            progress.disableInterstitial = true;
            progress.disableGameplayAds = true;
            // Must follow the new ExpireDate, whose time of day sets the next refresh. Extending
            // before that refresh is due leaves rewards already taken as taken.
            RefreshRewards(now);
        }

        public void RefreshRewards(DateTime now)
        {
            // An unset date lies before any real time, so the first activation opens all four
            // rewards.
            if (now > NextRewardsRefreshDate)
            {
                IsXpTaken = IsMoneyTaken = IsPremTaken = IsChestTaken = false;
                // Counted from today, not from the missed date, so a long absence gives one
                // refresh rather than several. With an expiry at 18:30, a refresh at 09:00 or at
                // 20:00 sets the next one for 18:30 tomorrow.
                NextRewardsRefreshDate = now.Date.AddDays(1) + ExpireDate.TimeOfDay;
            }
        }

        /// <summary>
        /// Does nothing without an active VIP; an expired one still counts as active until
        /// RefreshVip has run.
        /// </summary>
        public void RefreshRewards()
        {
            if (IsActive)
            {
                RefreshRewards(Clock.LocalNow);
            }
        }

        public void RefreshVip()
        {
            // The end is exclusive: at exactly ExpireDate the VIP is over.
            if (!IsActive || Clock.LocalNow < ExpireDate)
            {
                return;
            }
            // Has to come before IsTrial is cleared, since that flag decides whether adverts
            // return.
            RestoreAdvertsAfterTrial();
            IsActive = false;
            IsTrial = false;
            ExpireDate = default;
            // Clearing the date lets the next activation open the rewards at once instead of
            // waiting for the old refresh time.
            NextRewardsRefreshDate = default;
            IsXpTaken = IsMoneyTaken = IsPremTaken = IsChestTaken = false;
        }

        /// <summary>
        /// Ends the VIP whatever time is left and, unlike RefreshVip, also forgets the number of
        /// activations and offers the trial again.
        /// </summary>
        public void Reset()
        {
            RestoreAdvertsAfterTrial();
            IsActive = false;
            IsTrial = false;
            NumberOfActivations = 0;
            IsXpTaken = IsMoneyTaken = IsPremTaken = IsChestTaken = false;
            ExpireDate = default;
            NextRewardsRefreshDate = default;
            IsTrialAvailable = true;
        }

        private void RestoreAdvertsAfterTrial()
        {
            var progress = ProgressData;
            // Adverts return only after a trial, and only while nothing is listed as restored;
            // otherwise both flags stay as they are.
            if (IsTrial && progress.restored.Count == 0)
            {
                progress.disableInterstitial = false;
                progress.disableGameplayAds = false;
            }
        }
    }

    /// <summary>
    /// Holds only flags, each false in a new record, so replacing the object forgets every step at
    /// once.
    /// </summary>
    public sealed class RaceTutorial
    {
        public bool showMainMission;
        public bool showCarGarage;
        public bool showCrossmenuTutorial;
        public bool showAchievementTutorial;
        public bool showStartButton;
        public bool showRankReward;
        public bool showCrossmenuCarrer;
        public bool showFirstUltimate;
        public bool showShopTutorial;
        public bool showShopFreeChest;
        public bool showUltimateUpgrade;
        public bool showOpenendCar;
        public bool showDayliTournament;
        public bool showEndlessTournament;
        public bool showArenaTournament;
        public bool showTutorialBox;
        public bool showBackClick;
        public bool showChapterSelect;
        public bool showChapterStart;
        public bool showCareerEvent;
        public bool showUpgradeCar;
        public bool showPaintCar;
        public bool showBodykit;
        public bool freePaintCar;
        public bool showSeasonTutorial;
        public bool showGamePlayTaskTutorial;
        public bool showGamePlayControllTutorial;
        public bool finishFirstRace;
        public bool finishSecondRace;
        public bool fistShopBoxOpen;
        public bool firstFreeRevive;
    }
}
