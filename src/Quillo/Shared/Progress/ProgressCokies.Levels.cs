/*
 * Holds the saved state of the level-based modes: career missions, tutorial missions, timed career
 * events and generated endless tournaments. Each mode keeps plain lists of records and hands them
 * out through getters that create what is missing, so a mere read can lengthen the stored data.
 * Some lists are addressed by position and filled with default records up to the index; others are
 * searched by id and extended at the end. Callers receive the stored objects themselves and change
 * progress by setting their fields. Nothing here saves, so writing the part is left to the caller.
 */
using Quillo.Shared.Config;
using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>One level's state, shared by every level-based mode.</summary>
    public class Level
    {
        public bool won;
        /// <summary>
        /// True until the level has been played; ChapterEventItem.PlayThisEvent takes a false here
        /// as proof of play.
        /// </summary>
        public bool newLevel = true;
        public bool showWonAnimation;
        public bool isOpen;
        public int stars;
        public bool winStar;
        public bool cup;
    }

    /// <summary>One reward box.</summary>
    public sealed class LevelBox
    {
        public int idBox;
        public bool open;
        public bool takeStandart;
        public bool takeVip;
    }

    /// <summary>The career missions with their reward boxes and chapters.</summary>
    public sealed class LevelMission
    {
        public List<Level> levels = new();
        public List<LevelBox> levelsBox = new();
        public LevelChapter chapters = new();
        public LevelChapter bossChapters = new();

        /// <summary>
        /// Positions are filled without gaps: GetLevel(4) on an empty list leaves five records, all
        /// closed and new.
        /// </summary>
        public Level GetLevel(int index) => GrowLevels(levels, index);

        /// <summary>
        /// Recounted from the list on each read, so it follows any change to a level's won flag.
        /// </summary>
        public int LevelWin => CountWonLevels(levels);

        public LevelBox GetReward(int idBox) => FindOrAddBox(levelsBox, idBox);
    }

    public sealed class LevelChapter
    {
        public List<ChapterItem> items = new();

        /// <summary>
        /// Chapters are matched by id, not position, so the list order is only the order in which
        /// they were first asked for. A chapter created here is new, locked and not complete.
        /// </summary>
        public ChapterItem GetChapter(int idChapter)
        {
            foreach (var item in items)
            {
                if (item.idChapter == idChapter)
                {
                    return item;
                }
            }
            var added = new ChapterItem { idChapter = idChapter };
            items.Add(added);
            return added;
        }
    }

    public sealed class ChapterItem
    {
        public int idChapter;
        public bool completeChapter;
        public bool unlockChapter;
        public bool isNew = true;
    }

    public sealed class TutorialMission
    {
        public List<Level> levels = new();
        public List<LevelBox> levelsBox = new();

        public Level GetLevel(int index) => GrowLevels(levels, index);

        public int CountWon => CountWonLevels(levels);

        /// <summary>
        /// Winning enough levels is not sufficient: the standard reward of box 0 must be taken too.
        /// The win count is tested first, so box 0 is not created by this read while wins are still
        /// short.
        /// </summary>
        public bool CheckComplete => CountWon >= Config.TutorialLevelCount && GetReward(0).takeStandart;

        public LevelBox GetReward(int idBox) => FindOrAddBox(levelsBox, idBox);
    }

    /// <summary>The time-limited career events.</summary>
    public sealed class ChapterEvent
    {
        public List<ChapterEventItem> chapterEvent = new();
        public DateTime timeLastShowEvent;

        /// <summary>
        /// An unknown id gets a fresh event that is not started and has no missions; those appear
        /// as GetLevel is called on it.
        /// </summary>
        public ChapterEventItem GetEvent(int idChapter)
        {
            foreach (var item in chapterEvent)
            {
                if (item.idChapter == idChapter)
                {
                    return item;
                }
            }
            var added = new ChapterEventItem { idChapter = idChapter };
            chapterEvent.Add(added);
            return added;
        }
    }

    public sealed class ChapterEventItem
    {
        public int idChapter;
        public bool showEventOpen;
        public bool showTournamentComplete;
        public int dayPlay;
        public bool isStarted;
        public bool playToday;
        public List<LevelInfo> levels = new();
        public List<LevelBox> levelsBox = new();
        public bool isNew = true;
        public DateTime timeStartEvent;

        public bool PlayThisEvent
        {
            get
            {
                foreach (var level in levels)
                {
                    // One mission that is no longer new is enough; whether it was won does not
                    // matter.
                    if (!level.save.newLevel)
                    {
                        return true;
                    }
                }
                return false;
            }
        }

        public bool WonMission => CountWonMission > 0;

        public int CountWonMission
        {
            get
            {
                var count = 0;
                foreach (var level in levels)
                {
                    if (level.save.won)
                    {
                        count++;
                    }
                }
                return count;
            }
        }

        /// <summary>The state of a mission by id; a missing one is created, open only for mission 0.</summary>
        public Level GetLevel(int id)
        {
            foreach (var level in levels)
            {
                if (level.id == id)
                {
                    return level.save;
                }
            }
            // Ids may have gaps, because only the requested mission is added: asking for id 5
            // first leaves one record, and it is closed. Mission 0 is the entry point, so it
            // starts open.
            var added = new LevelInfo { id = id, save = new Level { isOpen = id == 0 } };
            levels.Add(added);
            return added.save;
        }

        public LevelBox GetReward(int idBox) => FindOrAddBox(levelsBox, idBox);
    }

    public sealed class LevelInfo
    {
        public int id;
        public Level save = new();
    }

    /// <summary>The generated endless tournaments, indexed like their generation settings.</summary>
    public sealed class LevelEndless
    {
        public List<TournamentEndless> tournament = new();

        /// <summary>
        /// The index must match the position of the generation settings, so skipped positions get
        /// empty tournaments rather than being left out.
        /// </summary>
        public TournamentEndless GetTournament(int index)
        {
            CheckIndex(index);
            while (tournament.Count <= index)
            {
                tournament.Add(new TournamentEndless());
            }
            return tournament[index];
        }

        public int WinEndless => 0;
    }

    public sealed class TournamentEndless
    {
        /// <summary>How many times the levels were generated; a new generation draws new recipes.</summary>
        public int generation;
        public int initedLevels;
        public bool takeReward;
        public List<LevelEndlessGenerate> levels = new();
        public List<LevelBox> rewards = new();
        public DateTime timeNextReset;

        /// <summary>
        /// Drops the generated levels together with the play state and best times stored inside
        /// them. The generation count, the reward boxes and timeNextReset are left as they are.
        /// </summary>
        public void Clear()
        {
            levels.Clear();
            initedLevels = 0;
            takeReward = false;
        }

        /// <summary>
        /// A level asked for before it was generated comes back as a blank recipe: null scene, no
        /// enemies and the default task.
        /// </summary>
        public LevelEndlessGenerate GetLevelEndless(int index)
        {
            CheckIndex(index);
            while (levels.Count <= index)
            {
                levels.Add(new LevelEndlessGenerate());
            }
            return levels[index];
        }

        /// <summary>
        /// The play state lives inside the generated level, so asking for it can also add blank
        /// levels to the list.
        /// </summary>
        public Level GetSave(int index) => GetLevelEndless(index).levelsSave;

        public LevelBox GetRewardEndless(int idBox) => FindOrAddBox(rewards, idBox);
    }

    public sealed class LevelEndlessGenerate
    {
        public string? scene;
        public int enemiesType;
        public string? nameTournament;
        public List<EnemiesStartBeforeStart> enemiesBeforeStart = new();
        public List<EnemiesStartAfterStart> enemiesAfterStart = new();
        public int usePattern;
        public int enemiesDifficle;
        public int countPlayRaceLap;
        public ETypeTask task = ETypeTask.CollectCoins;
        public float needTaskValue;
        public Level levelsSave = new();

        /// <summary>The fastest winning time of the level, in seconds; 0 before its first win.</summary>
        public float bestTime;

        /// <summary>Keeps the faster of the stored and the new winning time.</summary>
        public void KeepBestTime(float seconds)
        {
            // Zero and negative times are refused because 0 stands for no win yet. From 0, a time
            // of 42.5 is stored; a later 45 is ignored and 40 replaces it.
            if (seconds > 0f && (bestTime <= 0f || seconds < bestTime))
            {
                bestTime = seconds;
            }
        }
    }

    /// <summary>
    /// A struct, so reading an element from the list gives a copy; a changed entry has to be
    /// written back to its position.
    /// </summary>
    public struct EnemiesStartBeforeStart
    {
        public int idCar;
        public int diffecle;
    }

    public struct EnemiesStartAfterStart
    {
        public int idCar;
        public int diffectCar;
        public int levelStart;
        public int distanceStart;
        public int distanceActive;
    }

    /// <summary>
    /// Stored levels are never moved or removed here, so an index keeps meaning the same level.
    /// There is no upper limit: a large index creates every record below it.
    /// </summary>
    private static Level GrowLevels(List<Level> levels, int index)
    {
        CheckIndex(index);
        while (levels.Count <= index)
        {
            levels.Add(new Level());
        }
        return levels[index];
    }

    private static int CountWonLevels(List<Level> levels)
    {
        var count = 0;
        foreach (var level in levels)
        {
            if (level.won)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// A linear search in which the first match wins, should two boxes share an id. The new box is
    /// closed with neither reward taken.
    /// </summary>
    private static LevelBox FindOrAddBox(List<LevelBox> boxes, int idBox)
    {
        foreach (var box in boxes)
        {
            if (box.idBox == idBox)
            {
                return box;
            }
        }
        var added = new LevelBox { idBox = idBox };
        boxes.Add(added);
        return added;
    }

    /// <summary>
    /// Guards the getters that grow a list by position, so a negative index fails with a clear
    /// message before the list is touched. Zero is valid.
    /// </summary>
    private static void CheckIndex(int index)
    {
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "A position in a stored list is never negative.");
        }
    }
}
