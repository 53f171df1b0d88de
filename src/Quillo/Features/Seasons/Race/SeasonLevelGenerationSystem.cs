using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Progress;
using Quillo.Features.Seasons.Config;
using Quillo.Shared;
using GameEngine = Quillo.Engine.Engine;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Lays out the start grid of a season race and asks for its rivals: a column of places ten units apart along the
/// start, by turns five to the left and to the right, shuffled; the player takes the first place, the rivals the
/// others. The rivals are those the player search found, or a field drawn for the player's level and the day's task.
/// </summary>
public sealed class SeasonLevelGenerationSystem : IInitializeSystem
{
    public const float ColumnStep = 10f;
    public const float SideStep = 5f;

    /// <summary>
    /// How far above the start line each place looks down for the road. The places run up to fifty metres along the
    /// start, and where the road climbs there the start line's own height lies under the road: a car stood on
    /// what lay under that height was put beneath the road, out of sight and driving on the ground below.
    /// </summary>
    public const float GroundSearchRise = 5f;
    public const string EmptyListError = "The LIST of race members IS EMPTY. A new list has been generated.";
    public const string NoListError = "There is NO LIST of race members. A new list has been generated.";

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _startFinishGroup;
    private readonly int _numberOfEnemies;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonLevelGenerationSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _playerGroup = contexts.game.GetGroup(GameMatcher.Player);
        _startFinishGroup = contexts.game.GetGroup(GameMatcher.Start);
        _numberOfEnemies = (int)(SCRSeasonRaceSettings.Of(_game)?.numberEnemiesOnLevel ?? 0u);
    }

    /// <summary>One place of the start grid.</summary>
    public readonly record struct SpawnParams(Vector3 position, Vector3 direction, bool isLeft);

    public void Initialize()
    {
        if (_startFinishGroup.count == 0)
            return;
        var start = _startFinishGroup.GetEntities(_buffer)[0].start;
        var grid = GetStartSpawnParams(start.position + GroundSearchRise * Vector3.UnitY, start.direction, _numberOfEnemies);
        grid.Shuffle();
        GameEngine.Current.StartCoroutine(ChangePlayerStartPosition(grid[0]));
        var count = 0;
        if (_numberOfEnemies >= 1)
            count = CreateEnemies(grid[1..]);
        _contexts.game.ReplaceCountEnemiesInLevel(count);
    }

    /// <summary>The n + 1 places of the grid behind and along the start direction, alternating sides from the left.</summary>
    public static SpawnParams[] GetStartSpawnParams(Vector3 start, Vector3 direction, int numberOfEnemies)
    {
        var points = new SpawnParams[Math.Max(0, numberOfEnemies) + 1];
        var side = Vector3.Cross(direction, Vector3.UnitY);
        for (var i = 0; i < points.Length; i++)
        {
            var s = i % 2 == 0 ? 1f : -1f;
            points[i] = new SpawnParams(start + direction * (ColumnStep * i) + side * (SideStep * s), direction, s > 0f);
        }
        return points;
    }

    private IEnumerator ChangePlayerStartPosition(SpawnParams point)
    {
        yield return null;
        if (_playerGroup.GetSingleEntity() is { hasGameObj: true } player && player.gameObj.go is { } car)
        {
            car.transform.SetOnGround(point.position, point.direction);
            Quillo.Features.Driving.CameraFollowSystem.CutTo(_contexts.game, player);
        }
    }

    private int CreateEnemies(SpawnParams[] points)
    {
        var global = _contexts.global;
        if (global.hasListOfRivals && global.listOfRivals.list.Count > 0)
        {
            var rivals = global.listOfRivals.list;
            var count = 0;
            for (var k = 0; k < rivals.Count && k < points.Length; k++)
            {
                var rival = rivals[k];
                if (Request(rival.carId, rival.carLevel, rival.ultimateLevel, rival.hasPremiumBattlePass, rival.name, rival.iconId, points[k]))
                    count++;
            }
            global.RemoveListOfRivals();
            return count;
        }
        Debug.LogError(global.hasListOfRivals ? EmptyListError : NoListError);
        return Generate(points);
    }

    private int Generate(SpawnParams[] points)
    {
        var n = points.Length;
        var task = SeasonDay.Task(_contexts.game)?.task ?? ETypeGlobalTask.KillEnemy;
        var settings = SCRSeasonEnemiesGenerationSettingsMain.Of(_game)?.GetEnemyGenerationSettings(PlayerLevel, task, n);
        if (settings == null || settings.Count == 0)
            return 0;
        var avatars = AvatarPool(_game);
        var names = NickNamesController.GenerateNickNames(n, new[]
        {
            new NickNamesGenerationSettings(NickNamesGenerationSettings.GenerationSettings.DefaultNickName, TryYourLuck.Range(0, Math.Max(1, (int)(n * 0.25f))), 100),
            new NickNamesGenerationSettings(NickNamesGenerationSettings.GenerationSettings.WithUnderlines, TryYourLuck.Range(0, 3), 25),
            new NickNamesGenerationSettings(NickNamesGenerationSettings.GenerationSettings.WithCountry, TryYourLuck.Range(0, 3), 25),
            new NickNamesGenerationSettings(NickNamesGenerationSettings.GenerationSettings.WithYearOfBirth, TryYourLuck.Range(0, 3), 25),
        });
        var count = 0;
        for (var k = 0; k < settings.Count && k < n; k++)
        {
            var rival = settings[k];
            var name = k < names.Count ? names[k] : "Racer " + (k + 1).ToString(CultureInfo.InvariantCulture);
            var icon = avatars.Count > 0 ? avatars.GetRandomElement() : 0;
            if (Request(rival.carId, rival.carLevel, rival.ultimateLevel, rival.hasPremiumBattlePass, name, icon, points[k]))
                count++;
        }
        return count;
    }

    private int PlayerLevel => _game.Progress.IsOpen ? _game.Progress.ProgressData.PlayerLvl : 1;

    /// <summary>
    /// Every standard avatar and the battle-pass avatars of this and earlier seasons; the later seasons' ones join
    /// in list order over the first half of the season.
    /// </summary>
    public static List<int> AvatarPool(QuilloGame game)
    {
        var pool = new List<int>();
        var icons = SCRPlayerIconsConfig.Of(game);
        if (icons == null)
            return pool;
        foreach (var item in icons.items)
            pool.Add(item.idIcon);
        var season = game.Progress.IsOpen ? game.Progress.SeasonsData.currentSeasonId : 0;
        var locked = new List<int>();
        foreach (var item in icons.itemsBattlePass)
        {
            if (item.season <= season)
                pool.Add(item.idIcon);
            else
                locked.Add(item.idIcon);
        }
        if (locked.Count == 0)
            return pool;
        var days = SCRAllSeasonConfig.Of(game)?.GetSeasonByLocalId(SafeLocalId(game, season))?.seasonDays.Count ?? 0;
        var playDay = game.Progress.IsOpen ? game.Progress.SeasonsData.CurrentSeason.playDay : 0;
        var step = days / 2 / locked.Count;
        for (var j = 0; j < locked.Count; j++)
        {
            if (playDay >= step * (j + 1))
                pool.Add(locked[j]);
        }
        return pool;
    }

    private static int SafeLocalId(QuilloGame game, int globalId)
    {
        try
        {
            return Calendar.SeasonsHelper.GetLocalId(game, globalId);
        }
        catch (Calendar.SeasonsHelper.SeasonsHelperException)
        {
            return -1;
        }
    }

    private bool Request(int carId, int carLevel, int ultimateLevel, bool premium, string? name, int icon, SpawnParams point)
    {
        SCRPlayerCarConfig? config = null;
        try
        {
            config = SCRCars.Of(_game)?.GetCar(carId).Config;
        }
        catch (KeyNotFoundException)
        {
        }
        if (config == null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Car with {0} has no config!", carId));
            return false;
        }
        var levels = Math.Max(1, config.upgrades.Count);
        var clamped = Math.Clamp(carLevel, 1, levels);
        if (clamped != carLevel)
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Enemy <{0}> has incorrect car level - {1}/{2}. ", name, carLevel, clamped)
                + "Level was been normalized, but check config settings. "
                + string.Format(CultureInfo.InvariantCulture, "Search progress level - {0:000}. ", PlayerLevel)
                + "Car - " + config.car);
        var request = _contexts.game.CreateEntity();
        request.AddSeasonCreateEnemy(config, clamped - 1, ultimateLevel - 1, premium, point.position, point.direction, name, icon);
        request.AddStartingDirectionOfMovement(point.isLeft ? Direction.forwardLeft : Direction.forwardRight);
        return true;
    }
}
