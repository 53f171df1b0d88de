using Quillo.Engine.Logging;
using Quillo.Game;
using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>
    /// One game's stored progress, under the names the static accessors use. The parts are read and replaced in that
    /// game's own record; the store's routines (saving, the rival seed, the refreshes) run on the game's thread.
    /// </summary>
    public sealed class GameProgress
    {
        private readonly QuilloGame _game;

        internal GameProgress(QuilloGame game) => _game = game;

        private ProgressCokies Record => InstanceIn(_game);

        public PlayerCars CarsData { get => Record._cars; set => Record._cars = value; }

        public Progress ProgressData { get => Record._progress; set => Record._progress = value; }

        public Shop ShopData { get => Record._shop; set => Record._shop = value; }

        public GameAchievement GameAchievementsData { get => Record._achievement; set => Record._achievement = value; }

        public LevelMission MainMissionsData { get => Record._mainMission; set => Record._mainMission = value; }

        public DailyTournaments DailyTournamentsData { get => Record._dayliTournament; set => Record._dayliTournament = value; }

        public LevelEndless EndlessLevelsData { get => Record._endlessTournament; set => Record._endlessTournament = value; }

        public ArenaLevel ArenaData { get => Record._arena; set => Record._arena = value; }

        public RefreshInfo RefreshData { get => Record._refreshData; set => Record._refreshData = value; }

        public DontResetProgress NotResetData { get => Record._dontReset; set => Record._dontReset = value; }

        public BoxProgress BoxesData { get => Record._box; set => Record._box = value; }

        public ProgressRewardRank RankRewardsData { get => Record._rewardRank; set => Record._rewardRank = value; }

        public TutorialMission TutorialMissionsData { get => Record._tutorialMission; set => Record._tutorialMission = value; }

        public ChapterEvent ChapterEventsData { get => Record._careerEvents; set => Record._careerEvents = value; }

        public SeasonSaves SeasonsData { get => Record._seasonEvent; set => Record._seasonEvent = value; }

        public SeasonEventsMegaRace SeasonEvents { get => Record._seasonEventsMegaRace; set => Record._seasonEventsMegaRace = value; }

        /// <summary>True when the game's store has been given where it lives.</summary>
        public bool IsOpen => IsOpenIn(_game);

        /// <summary>The storage, clock and configuration the game's record works against.</summary>
        public ProgressEnvironment Environment => EnvironmentIn(_game);

        internal IProgressDefaults Config => Environment.Defaults;

        internal IProgressServices Services => Environment.Services;

        internal Log Logger => Environment.Log;

        /// <summary>The game's clock; the system clock while its store is not open.</summary>
        internal ProgressClock Clock => IsOpen ? Environment.Clock : SystemClock;

        /// <summary>Writes every part and flushes the preferences; false when a part or the file could not be written.</summary>
        public bool Save()
        {
            _game.RequireRunningHere();
            return ProgressCokies.Save();
        }

        /// <summary>Writes the parts that changed since they were last written.</summary>
        public bool SaveChanged(bool fileInBackground = false)
        {
            _game.RequireRunningHere();
            return ProgressCokies.SaveChanged(fileInBackground);
        }

        /// <summary>Sets where the game's record lives; the next access loads it anew from there.</summary>
        public void Open(ProgressEnvironment environment)
        {
            _game.RequireRunningHere();
            ProgressCokies.Open(environment);
        }

        /// <summary>The seed the player's generated rivals are drawn from.</summary>
        public int GetOpponentSeed()
        {
            _game.RequireRunningHere();
            return ProgressCokies.GetOpponentSeed();
        }

        /// <summary>A new game; the never-reset part is untouched. Does not save: the caller saves.</summary>
        public void ResetProgress()
        {
            _game.RequireRunningHere();
            ProgressCokies.ResetProgress();
        }

        public void ResetEndlessTournament(int index)
        {
            _game.RequireRunningHere();
            ProgressCokies.ResetEndlessTournament(index);
        }

        public void RefreshShopCarBlueprintItems()
        {
            _game.RequireRunningHere();
            ProgressCokies.RefreshShopCarBlueprintItems();
        }

        public void RefreshShopCarBodykitItems()
        {
            _game.RequireRunningHere();
            ProgressCokies.RefreshShopCarBodykitItems();
        }

        public void CheckNews()
        {
            _game.RequireRunningHere();
            ProgressCokies.CheckNews();
        }
    }
}
