/*
 * Tests checkpoint gates and the race clock they feed. A gate's Pass leaves a request on the
 * backEnd context; CheckPointTimeAddSystem turns requests into time and a gate count on the car,
 * and its cleanup removes them. CheckPointTimerSystem then takes time off the player and finishes
 * the race when the gates are done or the time is gone.
 */
using Quillo.Features.Race;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Shared.Track;

namespace Quillo.Tests.Shared.Track;

public sealed class CheckPointTests : TrackTest
{
    private readonly Contexts _contexts = new();

    private TRGCheckPoint Gate(int id, float time)
    {
        var gate = new SceneObject("Gate" + id).AddComponent<TRGCheckPoint>();
        gate._idCheckPoint = id;
        gate._addTimePoint = time;
        gate.contexts = _contexts;
        return gate;
    }

    /// <summary>
    /// The gate starts with 99 s and takes its time from the item with its own id, 4. The item for
    /// id 9 matches no gate in the list and must do no harm.
    /// </summary>
    private (CheckPointTriggerController Controller, TRGCheckPoint Gate) Pattern(float time, params float[] reductions)
    {
        var controller = new SceneObject("Pattern").AddComponent<CheckPointTriggerController>();
        var gate = Gate(4, 99f);
        controller._patternCheckPoints.Add(gate);
        var info = new CheckPointTaskAdditionalInformation { minusTImeCheckPoint = 12f };
        info.decreaseTimeValues.AddRange(reductions);
        info.additionalItems.Add(new CheckPointTaskAdditionalInformation.TriggerItems { idTrigger = 4, additionalTime = time });
        info.additionalItems.Add(new CheckPointTaskAdditionalInformation.TriggerItems { idTrigger = 9, additionalTime = 1f });
        controller.ChangeTriggerValue(info);
        return (controller, gate);
    }

    /// <summary>
    /// Penalties add up by lap: with 2 and 3 they are 0, 2 and 5, and they stay at 5 once the list
    /// ends. With an empty list the 12 s reduction applies from the second lap, and 10 - 12 is held
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 3f }, new[] { 10f, 8f, 5f, 5f })]
    [InlineData(new float[0], new[] { 10f, 0f, 0f, 0f })] // the single reduction of 12 s, never below zero
    public void A_gate_gives_less_time_on_later_laps(float[] reductions, float[] byLap)
    {
        var (_, gate) = Pattern(10f, reductions);
        for (var lap = 0; lap < byLap.Length; lap++)
            Assert.Equal(byLap[lap], MathF.Max(0f, 10f - gate.LapPenalty(lap)));
    }

    [Fact]
    public void A_gate_without_reductions_gives_its_full_time_once()
    {
        var gate = Gate(1, 7f);
        Assert.Equal(0f, gate.LapPenalty(0));
        // The penalty equals the gate's whole time, so nothing is left to give from the second lap
        // on.
        Assert.Equal(7f, gate.LapPenalty(1));
    }

    [Fact]
    public void Each_car_scores_a_gate_once_per_lap_and_kills_add_time_without_counting()
    {
        var add = new CheckPointTimeAddSystem(_contexts);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddCarPosition(0f, 0, 1);
        player.AddVehicleCheckPoint(0, 20f, 20f);
        var enemy = _contexts.game.CreateEntity();
        enemy.AddCarPosition(0f, 0, 1);
        var gate = Gate(0, 5f);

        gate.Pass(player);
        // The repeat in the same lap must not score. The enemy has no VehicleCheckPoint, so its
        // pass also checks that such a car is tolerated.
        gate.Pass(player);
        gate.Pass(enemy);
        add.Execute();
        add.Cleanup();
        Assert.Equal((1, 25f), (player.vehicleCheckPoint.countTakeCheckPoint, player.vehicleCheckPoint.timeLeft));

        player.ReplaceCarPosition(0f, 0, 2);
        gate.Pass(player);
        // On lap 2 the gate has no time left to give but still counts, and the kill adds 2 s
        // without counting: 25 + 0 + 2 = 27 s and two gates.
        _contexts.backEnd.CreateEntity().AddVahicleUseCheckPoint(player, 2f, true);
        add.Execute();
        add.Cleanup();

        Assert.Equal((2, 27f), (player.vehicleCheckPoint.countTakeCheckPoint, player.vehicleCheckPoint.timeLeft));
        Assert.Empty(_contexts.backEnd.GetEntities(new List<BackEndEntity>()));
        Assert.Equal(3, _contexts.ui.GetEntities(new List<UiEntity>()).Count);
    }

    /// <summary>
    /// The task needs three gates. In the second case the time left equals one frame, so a single
    /// step brings it to exactly 0, which already ends the race.
    /// </summary>
    [Theory]
    [InlineData(3, 10f, true)]  // the last gate ends the race with time left
    [InlineData(2, 1f / 50f, true)] // time runs out exactly
    [InlineData(2, 10f, false)]
    public void The_timer_ends_the_race_on_the_last_gate_or_when_time_is_out(int taken, float left, bool finished)
    {
        var timer = new CheckPointTimerSystem(_contexts);
        _contexts.game.SetGameTask(new List<ETypeTask> { ETypeTask.CheckPoint });
        _contexts.game.SetTaskValues(new List<TaskValuesComponent.TaskValueItem>
            { new() { task = ETypeTask.CheckPoint, needValue = 3f } });
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddVehicleCheckPoint(taken, left, left);

        // The engine has to advance a frame first, as the timer takes that frame's length off the
        // time left.
        Frames(1);
        timer.Execute();

        Assert.Equal(finished, _contexts.game.isFinishRace);
        Assert.Equal(left - Frame, player.vehicleCheckPoint.timeLeft, 5);
    }
}
