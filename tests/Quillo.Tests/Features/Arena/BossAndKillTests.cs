/*
 * Checks what follows a kill or a win in the arena and endless modes: the boss mission's end, kill
 * counts, and the levels and boxes that open next. The tests build a system over the rig's
 * contexts, set flags or add a result entity, call Execute by hand and read the contexts and the
 * saved progress. Nothing runs between those calls, so the order in a test is the order the
 * systems see.
 */
using Quillo.Shared.Config;
using Quillo.Features.Arena;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Features.Arena;

public sealed class BossAndKillTests : IDisposable
{
    private readonly ArenaRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameContext Game => _rig.Contexts.game;

    /// <summary>
    /// Acceleration starts at 1 so that the finish, which sets it to 0, can be seen.
    /// </summary>
    private GameEntity Player()
    {
        var player = Game.CreateEntity();
        player.isPlayer = true;
        player.AddAcceleration(1f);
        return player;
    }

    private GameEntity Boss()
    {
        var boss = Game.CreateEntity();
        boss.isBoss = true;
        boss.isEnemyVehicle = true;
        return boss;
    }

    private void KillBossTask() => Game.ReplaceGameTask(new List<ETypeTask> { ETypeTask.KillBoss });

    [Fact]
    public void The_boss_mission_ends_when_the_last_boss_dies_not_before_and_not_for_a_dead_player()
    {
        KillBossTask();
        var player = Player();
        var first = Boss();
        var second = Boss();
        var check = new CheckKillBossFinishSystem(_rig.Contexts);
        var count = new KillBossSystem(_rig.Contexts);

        // One of two bosses dies: the count goes up to 1, but the race stays open while the other
        // lives.
        first.isDead = true;
        check.Execute();
        count.Execute();
        Assert.False(Game.isFinishRace);
        Assert.Equal(1f, Game.killBoss.value);

        // With no boss left alive, the same two systems close the race, finish the player, stop
        // the car and bring the count to 2.
        second.isDead = true;
        check.Execute();
        count.Execute();
        Assert.True(Game.isFinishRace);
        Assert.True(Game.isKillAllFinish);
        Assert.True(player.isFinished);
        Assert.Equal(0f, player.acceleration.value);
        Assert.Equal(2f, Game.killBoss.value);
    }

    [Fact]
    public void A_dead_player_or_a_mission_without_the_boss_task_is_not_finished_by_a_boss_death()
    {
        Game.ReplaceGameTask(new List<ETypeTask> { ETypeTask.KillBoss });
        var player = Player();
        player.isDead = true;
        var check = new CheckKillBossFinishSystem(_rig.Contexts);
        // The only boss is dead and the task is set, so the player's own death is what keeps the
        // race open.
        Boss().isDead = true;
        check.Execute();
        Assert.False(Game.isFinishRace);

        // Now the player lives and both bosses are dead, which leaves the missing task as the only
        // bar. A new check is built after the list is replaced, so it starts from the empty one.
        Game.ReplaceGameTask(new List<ETypeTask>());
        player.isDead = false;
        var other = new CheckKillBossFinishSystem(_rig.Contexts);
        Boss().isDead = true;
        other.Execute();
        Assert.False(Game.isFinishRace);
    }

    [Fact]
    public void Two_kills_in_one_frame_count_twice_but_step_the_achievement_and_daily_task_once()
    {
        // Built before the cars exist, so it is already in place when they die.
        var kills = new KillEnemysSystem(_rig.Contexts, Quillo.Game.QuilloGame.Current);
        var achievements = _rig.Contexts.global.GetGroup(GlobalMatcher.ChangeGameAchievement);
        var daily = ProgressCokies.RefreshData.dailyTask.GetTask(SCRDailyTaskConfig.ETypeDayliTask.killEnemy);
        // The daily task lives in saved progress and may not be at 0, so the test compares against
        // the value read here.
        var before = daily.value;
        var player = Player();
        player.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent());
        for (var i = 0; i < 2; i++)
        {
            var car = Game.CreateEntity();
            car.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent());
            car.isDead = true;
        }
        // The player has a vehicle too and dies in the same frame, yet the count must be 2, not 3.
        player.isDead = true;
        kills.Execute();

        Assert.Equal(2f, Game.enemiesKill.value);
        // One Execute makes a single achievement step of 1 for both kills, and the daily task also
        // rises by just 1.
        var step = Assert.Single(achievements.GetEntities(new List<GlobalEntity>()));
        Assert.Equal(SCRAchievementConfig.ETypeAchievement.killEnemies, step.changeGameAchievement.type);
        Assert.Equal(1f, step.changeGameAchievement.addValue);
        Assert.Equal(before + 1, daily.value);
    }

    [Fact]
    public void A_win_opens_the_next_fight_of_the_day_and_the_last_fight_opens_nothing()
    {
        var missions = new SCRArenaMissionsConfig();
        var day = new SCRArenaMissionsConfig.ArenaDayItem();
        day.arenaConfig.Add(new SCRArenaConfig());
        day.arenaConfig.Add(new SCRArenaConfig());
        var tournament = new SCRArenaMissionsConfig.ArenaTournamentItem();
        tournament.daysPack.Add(day);
        missions.tournamentItems.Add(tournament);
        // The same tournament is added twice so that the list has an entry at index 1, the number
        // the mission uses.
        missions.tournamentItems.Add(tournament);
        var global = _rig.Contexts.global;
        var record = ProgressCokies.ArenaData.GetTournament(1);

        global.ReplaceArenaMission(1, 0);
        var unlock = new OpenNextArenaMissionSystem(_rig.Contexts, Quillo.Game.QuilloGame.Current, missions);
        // A lost fight, marked by false, opens nothing and leaves no request for the menu.
        Game.CreateEntity().AddCheckWinStarOrCup(false);
        unlock.Execute();
        Assert.False(global.hasCrossmenuLoadArenaMission);

        // Winning fight 0 marks it won, opens fight 1 and asks the menu to load the map for
        // tournament 1.
        Game.CreateEntity().AddCheckWinStarOrCup(true);
        unlock.Execute();
        Assert.True(record.GetLevel(0).won);
        Assert.True(record.GetLevel(1).isOpen);
        Assert.Equal((true, 1), (global.crossmenuLoadArenaMission.loadMap, global.crossmenuLoadArenaMission.idTournament));

        // Fight 1 is the day's last: it is marked won, level 2 stays shut, and the menu request is
        // overwritten with (false, 0).
        global.ReplaceArenaMission(1, 1);
        Game.CreateEntity().AddCheckWinStarOrCup(true);
        unlock.Execute();
        Assert.True(record.GetLevel(1).won);
        Assert.False(record.GetLevel(2).isOpen);
        Assert.Equal((false, 0), (global.crossmenuLoadArenaMission.loadMap, global.crossmenuLoadArenaMission.idTournament));
    }

    [Fact]
    public void An_endless_win_opens_the_next_level_and_the_boxes_due_after_it_even_on_the_last_level()
    {
        var tournament = new SCRTournamentConfig { levels = new[] { new SCRLevelConfig(), new SCRLevelConfig() } };
        // A box is looked up by indexReward and falls due by openAfterMission, a level counted
        // from 0: box 3 after the first level, box 4 after the second.
        tournament.rewards.Add(new LevelReward { indexReward = 3, openAfterMission = 0 });
        tournament.rewards.Add(new LevelReward { indexReward = 4, openAfterMission = 1 });
        var generation = new SCRDidovaGenerationInfoConfig();
        // An empty entry fills index 0, so the tournament sits at index 1, as the mission expects.
        generation.info.Add(new SCRDidovaGenerationInfoConfig.DidovaGenerationInfo());
        generation.info.Add(new SCRDidovaGenerationInfoConfig.DidovaGenerationInfo { levelsTournament = tournament });
        var global = _rig.Contexts.global;
        var record = ProgressCokies.EndlessLevelsData.GetTournament(1);
        var unlock = new OpenNextEndlessMissionSystem(_rig.Contexts, Quillo.Game.QuilloGame.Current, generation);

        global.ReplaceEndless(1, 0);
        Game.CreateEntity().AddCheckWinStarOrCup(true);
        unlock.Execute();
        Assert.True(record.GetSave(1).isOpen);
        Assert.True(record.GetRewardEndless(3).open);
        Assert.False(record.GetRewardEndless(4).open);
        Assert.Equal((true, 1), (global.crossmenuLoadEndlessMission.loadMap, global.crossmenuLoadEndlessMission.idTournament));

        // After the last level box 4 still opens, though there is no level 2 to open. The menu
        // request turns to false but keeps tournament 1, where the arena's goes back to 0.
        global.ReplaceEndless(1, 1);
        Game.CreateEntity().AddCheckWinStarOrCup(true);
        unlock.Execute();
        Assert.True(record.GetRewardEndless(4).open);
        Assert.False(record.GetSave(2).isOpen);
        Assert.Equal((false, 1), (global.crossmenuLoadEndlessMission.loadMap, global.crossmenuLoadEndlessMission.idTournament));
    }
}
