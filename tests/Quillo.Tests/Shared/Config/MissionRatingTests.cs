/*
 * Checks how the mission being played turns into a race difficulty and a rank colour. The
 * constructor swaps in an empty holder of contexts, opens progress over a temporary folder and
 * opens car 0; Dispose undoes this, and xUnit builds a new instance for each test case. A test
 * puts a level into the global context at a chosen distance from car 0's own rating, then compares
 * what SCRRatingValues answers. The distances and colours come from the loaded game config, so
 * retuning that data does not break the expectations.
 */
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Progress;
using static Quillo.Shared.Config.SCRRatingValues;

namespace Quillo.Tests.Shared.Config;

/// <summary>
/// The race difficulty and the mission colour read the mission being played from the shared holder of contexts,
/// so these run in the engine collection, each over a holder of its own.
/// </summary>
public sealed class MissionRatingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game data and its log already
    /// exist when the progress store is built on them.
    /// </summary>
    private readonly ConfigFixture _data = ConfigFixture.GameData();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillo-rating-" + Guid.NewGuid().ToString("N"));
    private readonly Contexts _contexts = new();

    public MissionRatingTests()
    {
        Contexts.sharedInstance = _contexts;
        Directory.CreateDirectory(_folder);
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(_folder, _data.Log), _data.Log, new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current)));
        ProgressCokies.ResetProgress();
        ProgressCokies.CarsData.GetCar(0).IsOpen = true;
    }

    /// <summary>
    /// Progress works over the folder and the log of the game data, so it is closed before either
    /// goes. The shared holder is replaced too, or the mission set here would still be there for
    /// the next reader.
    /// </summary>
    public void Dispose()
    {
        ProgressCokies.Close();
        Contexts.sharedInstance = new Contexts();
        _data.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A level whose rate stands <paramref name="above"/> over the starting car's current rating.</summary>
    private static FixedRateLevel Above(int above)
    {
        var car = ProgressCokies.CarsData.GetCar(0);
        // Reads the car's rating at call time, so progress must already be open. If the car rates
        // 1000, Above(51) gives a level that rates 1051.
        return new FixedRateLevel(Instance!.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, 0, car.GetCurrentUpgradeLevel) + above);
    }

    private static SCRGameConfig Game => SCRGameConfig.Instance!;

    [Fact]
    public void Outside_a_mission_or_in_a_season_the_race_is_normal_with_an_error_and_the_mission_colour_white()
    {
        // The holder starts without a mission. The two lookups together log one error, so the
        // count grows by one for each of the three situations tested here.
        var rating = Instance!;
        var white = new Color(1f, 1f, 1f, 1f);
        Assert.Equal(ETypeMissionRank.normal, rating.GetGamePlayRating(Quillo.Game.QuilloGame.Current));
        Assert.Equal(white, rating.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 0));
        Assert.Equal(1, _data.Errors("not gameplay config"));

        // This level would rank hard in a plain mission, so normal and white can only come from
        // the season.
        _contexts.global.SetMissionAndSave(Above(Game.rankToHard + 1), null);
        _contexts.global.SetGameSeason(1, 1, 0);
        Assert.Equal(ETypeMissionRank.normal, rating.GetGamePlayRating(Quillo.Game.QuilloGame.Current));
        Assert.Equal(white, rating.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 0));
        Assert.Equal(2, _data.Errors("not gameplay config"));

        // A mission without a level to rank against is no gameplay either.
        _contexts.global.RemoveGameSeason();
        _contexts.global.ReplaceMissionAndSave(null, null);
        Assert.Equal(ETypeMissionRank.normal, rating.GetGamePlayRating(Quillo.Game.QuilloGame.Current));
        Assert.Equal(white, rating.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 0));
        Assert.Equal(3, _data.Errors("not gameplay config"));
    }

    [Fact]
    public void A_super_level_always_plays_normal_but_its_mission_still_takes_its_rank_colour()
    {
        // The level is again one that ranks hard, which separates the two answers: the super level
        // overrides the difficulty but leaves the colour alone.
        _contexts.global.SetMissionAndSave(Above(Game.rankToHard + 1), null);
        _contexts.global.SetSuperLevel(new SCRSuperLevel(), 0, false, false, false, null);
        Assert.Equal(ETypeMissionRank.normal, Instance!.GetGamePlayRating(Quillo.Game.QuilloGame.Current));
        Assert.Equal(Game.rankHard, Instance!.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 0));
        Assert.Equal(0, _data.Errors("not gameplay config"));
    }

    public static TheoryData<int, ETypeMissionRank> Ranks => new()
    {
        { -1, ETypeMissionRank.easy },
        { 0, ETypeMissionRank.normal },
        { 1, ETypeMissionRank.normal },
        { 2, ETypeMissionRank.hard },
    };

    /// <summary>Offsets: −1 just under <c>rankToLow</c>, 0 on it, 1 on <c>rankToHard</c>, 2 just over it.</summary>
    [Theory]
    [MemberData(nameof(Ranks))]
    public void In_a_mission_the_chosen_car_is_ranked_against_the_mission_level(int offset, ETypeMissionRank rank)
    {
        // Both bounds belong to normal. Were rankToLow 10 and rankToHard 50, levels 9, 10, 50 and
        // 51 above the car would rank easy, normal, normal and hard.
        var above = offset switch { -1 => Game.rankToLow - 1, 0 => Game.rankToLow, 1 => Game.rankToHard, _ => Game.rankToHard + 1 };
        _contexts.global.SetMissionAndSave(Above(above), null);
        // GetGamePlayRating is given no car while the colour lookup is told car 0, so the two can
        // only be compared if car 0 is the chosen one.
        Assert.Equal(0, ProgressCokies.ProgressData.chosenCar);
        Assert.Equal(rank, Instance!.GetGamePlayRating(Quillo.Game.QuilloGame.Current));
        Assert.Equal(Instance!.GetColorRank(Quillo.Game.QuilloGame.Current, rank), Instance!.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 0));
        Assert.Empty(_data.Sink.Entries);
    }

    [Fact]
    public void Lowering_the_mission_rank_shifts_its_colour_and_below_easy_falls_back_to_normal()
    {
        _contexts.global.SetMissionAndSave(Above(Game.rankToLow), null);
        var rating = Instance!;
        // The last argument is how many ranks to go down: 1 turns normal into easy here and hard
        // into normal below, while easy has nothing beneath it and takes the normal colour.
        Assert.Equal(Game.rankEasy, rating.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 1));
        _contexts.global.ReplaceMissionAndSave(Above(Game.rankToLow - 1), null);
        Assert.Equal(Game.rankNormal, rating.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 1));
        _contexts.global.ReplaceMissionAndSave(Above(Game.rankToHard + 1), null);
        Assert.Equal(Game.rankNormal, rating.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 1));
        // A car the player has no record of rates 0 and finds the same level harder.
        Assert.Equal(Game.rankHard, rating.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 999, 0));
    }

    private sealed class FixedRateLevel(int rate) : SCRBaseLevelConfig
    {
        /// <summary>
        /// A constant rate lets a test land exactly on a bound without building enemies.
        /// </summary>
        public override int GetEnemiesRate() => rate;
    }
}
