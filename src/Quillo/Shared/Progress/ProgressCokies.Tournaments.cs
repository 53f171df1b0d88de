/*
 * Keeps the state of the arena tournaments and the daily tournaments, and renews their runs by
 * local time. Both containers create missing entries on access, so an index is also a position in
 * the list. An arena Reset checks the dates, clears the old run, draws a pack, stores the enemies'
 * values for it and then picks the reward; that order matters because the enemies depend on the
 * drawn pack. A daily Reset instead renews each item whose nextReset has passed and then sets the
 * next one. Settings, clock, random numbers and cars come from the accessors of ProgressCokies.
 */
using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>The arena: levels outside tournaments, the tournaments by index and the tutorial tournament.</summary>
    public sealed class ArenaLevel
    {
        public List<Level> levels = new();
        public List<LevelBox> levelsBox = new();
        public List<ArenaTournament> tournamentItems = new();
        public ArenaTournament tutorialItem = new();

        /// <summary>
        /// Goes by countTournamentStart, which a renewal leaves alone, so it stays true across
        /// runs, unlike the per-run tournamentStart flag. The tutorial tournament is not counted.
        /// </summary>
        public bool TournamentStart
        {
            get
            {
                foreach (var item in tournamentItems)
                {
                    if (item.countTournamentStart != 0)
                    {
                        return true;
                    }
                }
                return false;
            }
        }

        /// <summary>A tournament by index; −1 is the tutorial tournament and never grows the list.</summary>
        public ArenaTournament GetTournament(int index)
        {
            if (index == -1)
            {
                return tutorialItem;
            }
            CheckIndex(index);
            while (tournamentItems.Count <= index)
            {
                tournamentItems.Add(new ArenaTournament());
            }
            var item = tournamentItems[index];
            // Reset looks up its settings by id, so the id is brought in line with the list
            // position on each access. The tutorial item returns earlier without this, and
            // ResetTutorial uses -1 directly.
            item.id = index;
            return item;
        }
    }

    public sealed class ArenaTournament
    {
        public int id;
        public List<Level> levels = new();
        public List<LevelEnemies> TournamentLevelEnemies = new();
        public bool tournamentStart;
        public bool takeReward;
        public bool complete;
        public int dayPack;
        public ETypeRewards rewardType;
        public bool isBoxReward;
        public int countTournamentStart;
        public int countTournamentComplete;
        public DateTime nextDate;
        public DateTime lastReset;

        /// <summary>The fights of the current run whose first win has paid its season XP.</summary>
        public List<int> seasonXpPaid = new();

        /// <summary>Marks fight <paramref name="index"/>'s first win paid; false when it was paid already.</summary>
        public bool PaySeasonXp(int index)
        {
            if (seasonXpPaid.Contains(index))
            {
                return false;
            }
            seasonXpPaid.Add(index);
            return true;
        }

        public ArenaTournament UpdateId(int newId)
        {
            id = newId;
            return this;
        }

        public Level GetLevel(int index)
        {
            var level = GrowLevels(levels, index);
            // Renew empties the levels, so the first one is opened on access to give a fresh run a
            // starting point.
            if (index == 0 && !level.isOpen)
            {
                level.isOpen = true;
            }
            return level;
        }

        public LevelEnemies GetLevelEnemies(int index)
        {
            CheckIndex(index);
            while (TournamentLevelEnemies.Count <= index)
            {
                TournamentLevelEnemies.Add(new LevelEnemies());
            }
            return TournamentLevelEnemies[index];
        }

        /// <summary>Renews the run once a day, unless its last play day is today or later.</summary>
        public void Reset()
        {
            var now = Clock.LocalNow;
            var today = now.Date;
            // The first test limits renewal to once per local day; the second protects a run until
            // its last play day is over. With nextDate on Sunday, Saturday and Sunday return here
            // and Monday renews.
            if (lastReset.Date == today || nextDate.Date >= today)
            {
                return;
            }
            var settings = Config.ArenaTournament(id);
            // Returning before lastReset is written means a later call on the same day tries
            // again.
            if (settings is null)
            {
                Logger.Warning($"Arena tournament {id} is not configured; its run is not renewed.");
                return;
            }
            if (settings.PlayDays.Count > 0 && Contains(settings.PlayDays, today.DayOfWeek))
            {
                var last = settings.PlayDays[settings.PlayDays.Count - 1];
                // The last entry of PlayDays is taken as the end of the run, so the order of that
                // list matters. With Friday, Saturday, Sunday, a renewal on Friday sets nextDate
                // to Sunday. On a day outside the list nextDate stays in the past, so the next day
                // renews again.
                nextDate = today.DayOfWeek == last ? now : NextWeekday(now, last);
            }
            // Renew must come first: it draws the dayPack that the enemies are looked up with and
            // empties the list they are appended to.
            Renew(settings);
            InitializationEnemies(id);
            Reward(settings);
        }

        /// <summary>
        /// There are no play days here, so the tutorial run renews on the first call of each local
        /// day.
        /// </summary>
        public void ResetTutorial()
        {
            if (lastReset.Date == Clock.Today)
            {
                return;
            }
            var settings = Config.ArenaTournament(-1);
            if (settings is null)
            {
                Logger.Warning("The tutorial arena tournament is not configured; its run is not renewed.");
                return;
            }
            Renew(settings);
            InitializationEnemiesTutorial();
            // The reward comes from tournament 0 when that is configured, and from the tutorial's
            // own settings otherwise.
            Reward(Config.ArenaTournament(0) ?? settings);
        }

        /// <summary>Fixes the health and damage of every enemy of the drawn pack, rated on the tournament's rating car.</summary>
        public void InitializationEnemies(int tournamentIndex) => FillEnemies(tournamentIndex, Config.ArenaTournament(tournamentIndex));

        public void InitializationEnemiesTutorial() => FillEnemies(-1, Config.ArenaTournament(-1));

        private void FillEnemies(int tournamentIndex, ArenaTournamentSettings? settings)
        {
            // Without settings the rating car is car 0.
            var carId = settings?.RatingCarId ?? 0;
            var car = CarsData.GetCar(carId);
            var fights = Config.ArenaFights(tournamentIndex, dayPack, carId, car.GetCurrentUpgradeLevel);
            for (var f = 0; f < fights.Count; f++)
            {
                var enemies = GetLevelEnemies(f);
                foreach (var enemy in fights[f])
                {
                    // Values are appended, not replaced, so filling again without clearing
                    // TournamentLevelEnemies first would double the enemies of each fight.
                    enemies.AddEnemies(enemy.Health, enemy.Damage);
                }
            }
        }

        /// <summary>
        /// Clears what belongs to a single run. The start and completion counts and nextDate are
        /// left as they are.
        /// </summary>
        private void Renew(ArenaTournamentSettings settings)
        {
            lastReset = Clock.Today;
            levels.Clear();
            TournamentLevelEnemies.Clear();
            seasonXpPaid.Clear();
            tournamentStart = takeReward = complete = false;
            dayPack = settings.DaysPackCount > 0 ? Dice.Range(0, settings.DaysPackCount) : 0;
        }

        private void Reward(ArenaTournamentSettings settings)
        {
            // A card this build cannot store by name pays a box instead of breaking the save.
            if (settings.UltimateCard is { } card && Enum.IsDefined(card))
            {
                rewardType = card;
                isBoxReward = false;
            }
            else
            {
                // rewardType keeps its previous value here, so isBoxReward has to be checked
                // before rewardType is read.
                isBoxReward = true;
            }
        }

        private static bool Contains(IReadOnlyList<DayOfWeek> days, DayOfWeek day)
        {
            foreach (var entry in days)
            {
                if (entry == day)
                {
                    return true;
                }
            }
            return false;
        }

        private static DateTime NextWeekday(DateTime from, DayOfWeek day)
        {
            // Adding 7 keeps the remainder from going negative: from Wednesday (3) to Sunday (0)
            // gives (0 - 3 + 7) % 7 = 4 days. The same weekday gives 0, which becomes a full week.
            var ahead = ((int)day - (int)from.DayOfWeek + 7) % 7;
            return from.AddDays(ahead == 0 ? 7 : ahead);
        }
    }

    public sealed class LevelEnemies
    {
        public List<HealthAndDamage> enemies = new();

        public void AddEnemies(int health, int damage) => enemies.Add(new HealthAndDamage { health = health, damage = damage });

        /// <summary>
        /// An index outside the list gives health -1 instead of an exception. The result is a copy
        /// of a struct, so changing it does not change the stored enemy.
        /// </summary>
        public HealthAndDamage GetEnemy(int index) =>
            index >= 0 && index < enemies.Count ? enemies[index] : new HealthAndDamage { health = -1, damage = 0 };
    }

    public struct HealthAndDamage
    {
        public int health;
        public int damage;
    }

    /// <summary>The daily tournaments, one per index, each renewing at its own local hour.</summary>
    public sealed class DailyTournaments
    {
        public List<DailyTournamentItem> tournament = new();

        public DailyTournamentItem GetTournament(int index)
        {
            CheckIndex(index);
            while (tournament.Count <= index)
            {
                var item = new DailyTournamentItem();
                // The count before adding is the new item's own index. Asking for index 4 with two
                // items creates 2, 3 and 4, each with its own hour and car class rather than those
                // of the requested index.
                var own = tournament.Count;
                tournament.Add(item);
                ChangeDate(item, own);
                item.carMaxLevel = CalculateCarMaxLevelInClass(own);
            }
            return tournament[index];
        }

        /// <summary>Sets the next renewal: today at the tournament's hour while it is still ahead, else tomorrow.</summary>
        public void ChangeDate(DailyTournamentItem item, int index)
        {
            var hours = Config.DailyTournamentResetHours;
            // An index without a configured hour renews at midnight, and configured hours are held
            // within 0 to 23.
            var hour = index >= 0 && index < hours.Count ? Math.Clamp(hours[index], 0, 23) : 0;
            var now = Clock.LocalNow;
            // With hour 18, 17:59 gives today at 18:00, while 18:00 already gives tomorrow at
            // 18:00.
            var day = now.Hour < hour ? now.Date : now.Date.AddDays(1);
            item.nextReset = day.AddHours(hour);
        }

        public void Reset()
        {
            var now = Clock.LocalNow;
            for (var i = 0; i < tournament.Count; i++)
            {
                var item = tournament[i];
                if (now < item.nextReset)
                {
                    continue;
                }
                // Counts the ending day as played at most once, however many levels have newLevel
                // set. This has to run before the levels are replaced below.
                foreach (var level in item.levels.levels)
                {
                    if (level.newLevel)
                    {
                        item.dayPlay++;
                        break;
                    }
                }
                item.levels = new LevelMission();
                item.levels.GetLevel(0).isOpen = true;
                item.takeReward = false;
                item.points.Clear();
                item.carMaxLevel = CalculateCarMaxLevelInClass(i);
                // The next reset is worked out from now, so after several days away the item
                // renews once, not once per missed day.
                ChangeDate(item, i);
            }
        }

        /// <summary>The highest upgrade level among the owned cars of the class, or among all owned cars when the class has none.</summary>
        private static int CalculateCarMaxLevelInClass(int classIndex)
        {
            var cars = CarsData;
            // Starting at -1 tells a class without owned cars from one whose best car is at level
            // 0; only the former falls through to all owned cars. With no owned car at all the
            // result is 0.
            var best = -1;
            foreach (var car in cars.GetOpenClassCar(classIndex))
            {
                best = Math.Max(best, car.CurrentLevel);
            }
            if (best >= 0)
            {
                return best;
            }
            foreach (var car in cars.playerCars)
            {
                if (car.IsOpen)
                {
                    best = Math.Max(best, car.CurrentLevel);
                }
            }
            return Math.Max(best, 0);
        }
    }

    public sealed class DailyTournamentItem
    {
        public bool hasReset;
        public bool takeReward;
        public LevelMission levels = new();
        public int dayPlay;
        public int carMaxLevel;
        public DateTime nextReset;

        /// <summary>The player's best points in each level of the day, by level index; 0 for a level not yet won.</summary>
        public List<int> points = new();

        /// <summary>The local date on which the tournament's current day began (the day before its next reset).</summary>
        public DateTime Day => nextReset.AddDays(-1).Date;

        public int GetPoints(int level) => level >= 0 && level < points.Count ? points[level] : 0;

        /// <summary>Keeps the better of the stored and the new points of a level.</summary>
        public void SetBestPoints(int level, int value)
        {
            CheckIndex(level);
            // Skipped levels are filled with 0, so points for level 2 on an empty list give three
            // entries, and a negative value is stored as 0.
            while (points.Count <= level)
            {
                points.Add(0);
            }
            points[level] = Math.Max(points[level], value);
        }
    }
}
