/*
 * Checks how race places, table rows and live task values are derived from the records on the cars
 * and the game context. Racers are made with a chosen progress, the place system ranks them, and
 * the delta system then compares each place with the player's, so it runs second. The task tests
 * build a level, let the start system write the zeroed counters, step the tracker once to publish
 * its table, and then replace counters to see the items follow.
 */
using Quillo.Features.Seasons;
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Rules.Race;

namespace Quillo.Tests.Shared.Rules;

/// <summary>Race places by progress along the track, and the live task table that follows its counters.</summary>
public sealed class PositionAndTaskTests : RulesTest
{
    /// <summary>
    /// Racers all stand at the origin and differ only in progress, so a place can't come from where
    /// the car is in the world.
    /// </summary>
    private GameEntity Racer(float progress, bool player = false)
    {
        var car = Car(Vector3.Zero, player);
        car.AddCarPosition(progress, 0, 1);
        return car;
    }

    [Fact]
    public void Cars_are_placed_by_progress_the_dead_keep_their_last_place_and_the_rest_close_up()
    {
        var positions = new PositionCarSystem(Contexts);
        var deltas = new PositionDeltaSystem(Contexts);
        var leader = Racer(900f);
        var player = Racer(500f, player: true);
        var third = Racer(420f);
        var fourth = Racer(100f);
        // Subscribed before the first pass, yet still expected to be 0 after the second: giving a
        // car its first place is an add, not an update.
        var changes = 0;
        Contexts.game.GetGroup(GameMatcher.Position).OnEntityUpdated += (_, _, _, _, _) => changes++;

        Step(positions, deltas);
        Assert.Equal(new[] { 1, 2, 3, 4 }, new[] { leader.position.position, player.position.position, third.position.position, fourth.position.position });
        // The delta is the player's place minus the car's own: with the player second, the leader
        // has 2 - 1 = 1 and the fourth 2 - 4 = -2. The player gets no delta.
        Assert.Equal(1, leader.positionDelta.delta);
        Assert.Equal(-1, third.positionDelta.delta);
        Assert.Equal(-2, fourth.positionDelta.delta);
        Assert.False(player.hasPositionDelta);

        // Nothing moved: no place is replaced with itself.
        Step(positions, deltas);
        Assert.Equal(0, changes);

        // The dead leader keeps place 1 but no longer takes up a rank. The living are ranked 600,
        // 500, 420 as 1, 2, 3, so two cars hold place 1 and both have a delta of 2 - 1 = 1.
        leader.isDead = true;
        fourth.ReplaceCarPosition(600f, 0, 1);
        Step(positions, deltas);
        Assert.Equal(1, leader.position.position);
        Assert.Equal(1, fourth.position.position);
        Assert.Equal(2, player.position.position);
        Assert.Equal(3, third.position.position);
        Assert.Equal(1, fourth.positionDelta.delta);
        Assert.Equal(1, leader.positionDelta.delta);
    }

    // The daily cup's first race: a rival that slowed after crossing the line first was passed by the player rolling
    // out from third, and the race screen read 2/3 over a result paying third place.
    [Fact]
    public void Cars_past_the_line_keep_the_places_they_crossed_it_in_while_the_others_drive_on()
    {
        var positions = new PositionCarSystem(Contexts);
        var winner = Racer(1000f);
        var second = Racer(990f);
        var player = Racer(900f, player: true);
        Step(positions);
        Assert.Equal(3, player.position.position);

        // A finished car carries the place it crossed the line in, and from then on that decides
        // its rank instead of its progress.
        foreach (var (car, place) in new[] { (winner, 1), (second, 2), (player, 3) })
        {
            car.isFinished = true;
            car.ReplaceCurrectFinishPosition(place);
        }
        // The two rivals slow to a stop just past the line; the player rolls out past them.
        winner.ReplaceCarPosition(1004f, 0, 1);
        second.ReplaceCarPosition(1002f, 0, 1);
        player.ReplaceCarPosition(1030f, 0, 1);
        // Still racing, but with the highest progress of all. By progress alone the order would be
        // late 1100, player 1030, winner 1004, second 1002; the finished cars keep 1 to 3 and this
        // one gets 4.
        var late = Racer(1100f);
        Step(positions);
        Assert.Equal(new[] { 1, 2, 3, 4 }, new[] { winner.position.position, second.position.position, player.position.position, late.position.position });
    }

    [Fact]
    public void Cars_level_on_progress_share_the_places_between_them()
    {
        var positions = new PositionCarSystem(Contexts);
        var first = Racer(500f);
        var a = Racer(420f);
        var b = Racer(420f);
        Step(positions);
        Assert.Equal(1, first.position.position);
        // Which of two level cars comes first is left open, so the places are sorted before
        // comparing: 2 and 3 must both be given out, once each.
        Assert.Equal(new[] { 2, 3 }, new[] { a.position.position, b.position.position }.OrderBy(p => p));
    }

    [Fact]
    public void Table_rows_follow_race_places_or_check_points_taken()
    {
        var byPlace = new SortTableMembersByPositionSystem(Contexts);
        var byCheckPoints = new SortTableMembersByCheckpointsNumberSystem(Contexts);
        var a = Racer(0f);
        // The place is set by hand, as no place system runs here; the row must move from 1 to 2 to
        // match it.
        a.AddPosition(2);
        a.AddTableMember(1);
        Step(byPlace);
        Assert.Equal(2, a.tableMember.Position);

        // Both rows start at 0, and the car with fewer check points is made first, so the expected
        // order can't come from creation order: 7 taken gives row 1, 5 taken gives row 2.
        var b = Car(Vector3.Zero);
        b.AddTableMember(0);
        b.AddVehicleCheckPoint(5, 0f, 5f);
        var c = Car(Vector3.Zero);
        c.AddTableMember(0);
        c.AddVehicleCheckPoint(7, 0f, 7f);
        Step(byCheckPoints);
        Assert.Equal(1, c.tableMember.Position);
        Assert.Equal(2, b.tableMember.Position);
    }

    /// <summary>
    /// Puts a level with these tasks in the global context and runs the start system so that the
    /// counters exist. The tracker is built before the counters are written and is returned without
    /// having run, so the caller must step it once before reading the table.
    /// </summary>
    private TaskTrackSystem TrackLevel(params (ETypeTask Task, float Need)[] tasks)
    {
        var level = new SCRLevelConfig();
        var types = new List<ETypeTask>();
        foreach (var (task, need) in tasks)
        {
            level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = task, needValue = need });
            types.Add(task);
        }
        Contexts.global.ReplaceMissionAndSave(level, null);
        var system = new TaskTrackSystem(Contexts);
        new StartSystem(Contexts, Quillo.Game.QuilloGame.Current, level.TaskValues, new Quillo.Engine.SceneObject("Host").AddComponent<Host>()).Initialize();
        return system;
    }

    [Fact]
    public void The_task_table_follows_each_counter_through_its_replacements()
    {
        var player = Car(Vector3.Zero, player: true);
        // Both cars have a damage record, so the damage item can show whose it follows: 40 from
        // the player, not 90 from the enemy.
        player.AddDamageCaused(0, 0f);
        var enemy = Car(Vector3.Zero);
        enemy.AddDamageCaused(0, 0f);
        var system = TrackLevel((ETypeTask.CollectFlips, 3f), (ETypeTask.CollectKill, 5f), (ETypeTask.FinishPosition, 1f),
            (ETypeTask.MaxDamage, 200f), (ETypeTask.Tutorial, 1f), (ETypeTask.NitroTutorial, 1f));
        var published = 0;
        Contexts.game.GetGroup(GameMatcher.TaskValues).OnEntityAdded += (_, _, _, _) => published++;
        Step(system);

        // Six tasks go in and five come out: the flips task gets no row. The others keep the
        // level's order, so index 0 below is the kill task.
        var items = Contexts.game.taskValues.tasksValues!;
        Assert.Equal(new[] { ETypeTask.CollectKill, ETypeTask.FinishPosition, ETypeTask.MaxDamage, ETypeTask.Tutorial, ETypeTask.NitroTutorial },
            items.ConvertAll(i => i.task));
        Assert.Equal(new[] { 5f, 1f, 200f, 1f, 1f }, items.ConvertAll(i => i.needValue));

        var game = Contexts.game;
        // No pass runs between these replacements and the checks, so the items have to follow the
        // counters as they are replaced, not on the next step.
        for (var kill = 1; kill <= 3; kill++)
            game.ReplaceEnemiesKill(kill);
        game.ReplacePlayerPosition(6, 2f);
        player.ReplaceDamageCaused(40, 40f);
        enemy.ReplaceDamageCaused(90, 90f);
        game.ReplaceTaskHasFinished(1f);

        Assert.Same(game.enemiesKill, items[0].value);
        Assert.Equal(3f, items[0].value!.value);
        Assert.Equal(2f, items[1].value!.value);
        Assert.Equal(40f, items[2].value!.value);
        // Both tutorial tasks point at the one finished-task record, so a single replacement moves
        // the two items together.
        Assert.Same(game.taskHasFinished, items[3].value);
        Assert.Same(game.taskHasFinished, items[4].value);

        // Another record of the player changing still republishes the table, and moves no item.
        var before = published;
        player.AddNitro(0f, 0f, 0f, false, 0f, 0f, 0f);
        // Writes the same nitro record back; that is enough to publish the table again, though no
        // task here counts nitro.
        player.ReplaceComponent(GameComponentsLookup.Nitro, player.nitro);
        Assert.Equal(before + 1, published);
        Assert.Equal(40f, items[2].value!.value);
    }

    [Fact]
    public void Coin_pickups_leave_the_coin_item_on_the_latest_counter()
    {
        var system = TrackLevel((ETypeTask.CollectCoins, 10f));
        Step(system);
        var game = Contexts.game;
        for (var coins = 1; coins <= 3; coins++)
        {
            // Read afresh on each turn because the replacement puts a new counter in place. The
            // cost grows by 5 a pickup while the value goes 1, 2, 3, and the item must show the
            // value.
            var held = game.collectedCoins;
            game.ReplaceCollectedCoins(held.costMoney + 5, held.rewardKillEnemies, coins);
        }
        var item = Assert.Single(game.taskValues.tasksValues!);
        Assert.Same(game.collectedCoins, item.value);
        Assert.Equal(3f, item.value!.value);
    }

    /// <summary>
    /// Empty on purpose: the start system only needs a live behaviour on a scene object to be given
    /// as its host.
    /// </summary>
    private sealed class Host : Quillo.Engine.Behaviour
    {
    }
}
