/*
 * Runs the multi-kill systems over five simulated seconds and checks how wrecks are grouped into
 * streaks. Run feeds dead vehicles in at given times, steps the kill system and then the sound
 * system each frame, and returns the finished streaks, the voice lines and the number of
 * achievement changes. A last test drives the pick-up counter on its own.
 */
using Quillo.Features.Race;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Rules.Kills;
using Quillo.Shared.Platform;
using Quillo.Tests.Shared.Rules;

namespace Quillo.Tests.Features.Race;

/// <summary>Streaks of wrecks within a second, their voice lines, and collected pick-ups.</summary>
public sealed class MultiKillTests : RulesTest
{
    private List<Audio.Action> Voices() =>
        Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetEntities(new List<SoundEntity>()).ConvertAll(e => e.audioManager.audioAction);

    /// <summary>
    /// The kill times must be ascending, since only the next one is looked at. Five seconds leave
    /// the last streak time to close after the latest wreck used here, at 1.7.
    /// </summary>
    private (List<int> Ends, List<Audio.Action> Voices, int Combos) Run(params float[] killTimes)
    {
        var kills = new MultiKillSystem(Contexts, Quillo.Game.QuilloGame.Current);
        var sound = new MultiKillSoundSystem(Contexts);
        var ends = new List<int>();
        Contexts.game.GetGroup(GameMatcher.MultiKillEnd).OnEntityAdded += (_, e, _, _) => ends.Add(e.multiKillEnd.countKill);
        var next = 0;
        for (var t = 0f; t < 5f; t += Frame)
        {
            // The small tolerance absorbs the rounding that builds up in t, so a wreck is not
            // pushed a frame late. The loop lets several wrecks share one frame.
            while (next < killTimes.Length && killTimes[next] <= t + 1e-4f)
            {
                var rival = Contexts.game.CreateEntity();
                rival.AddVehicle(null, 0f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
                rival.isDead = true;
                next++;
            }
            Step(kills, sound);
        }
        var combos = Contexts.global.GetGroup(GlobalMatcher.ChangeGameAchievement).count;
        return (ends, Voices(), combos);
    }

    [Fact]
    public void Wrecks_within_a_second_of_each_other_make_one_streak_of_three()
    {
        // The gaps are 0.8 and 0.9, yet the whole streak lasts 1.7 seconds, so the one-second
        // window has to restart at each wreck.
        var (ends, voices, combos) = Run(0f, 0.8f, 1.7f);
        Assert.Equal(new[] { 3 }, ends);
        Assert.Equal(new[] { Audio.Action.VoiseTripleKill }, voices);
        Assert.Equal(1, combos);
    }

    [Fact]
    public void Wrecks_further_apart_make_silent_streaks_of_one()
    {
        // The gap of 1.2 closes the first streak before the second wreck, which gives two ends of
        // one kill each.
        var (ends, voices, combos) = Run(0f, 1.2f);
        Assert.Equal(new[] { 1, 1 }, ends);
        Assert.Empty(voices);
        Assert.Equal(0, combos);
    }

    [Fact]
    public void Five_in_a_streak_call_a_multi_kill()
    {
        var (ends, voices, _) = Run(0f, 0.2f, 0.4f, 0.6f, 0.8f);
        Assert.Equal(new[] { 5 }, ends);
        Assert.Equal(new[] { Audio.Action.VoiseMultiKill }, voices);
    }

    [Fact]
    public void Two_pick_ups_in_one_frame_count_once()
    {
        var collect = new CollectRequestSystem(Contexts);
        // Two requests of 1 waiting together must raise the total to 1, not 2.
        Contexts.game.CreateEntity().AddCollectItemRequest(1);
        Contexts.game.CreateEntity().AddCollectItemRequest(1);
        collect.Execute();
        Assert.Equal(1f, Contexts.game.collectedCoins.value);
    }
}
