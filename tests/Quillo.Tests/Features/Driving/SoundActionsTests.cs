/*
 * Plays car sounds through SoundActions and judges them by IsPlaying and by the starts that the
 * rig's recording device collects. One test replays a sound and measures both starts and allocated
 * memory; the other stops a sound and plays it afresh.
 */
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Tests.Shared.Platform;

namespace Quillo.Tests.Features.Driving;

public sealed class SoundActionsTests : IDisposable
{
    private readonly SoundRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_car_sound_played_again_and_again_is_heard_each_time_and_makes_no_new_copy()
    {
        var sounds = new SoundActions();
        // The first plays make the copies the later ones take again.
        for (var i = 0; i < 2; i++)
        {
            sounds.Play(Audio.Action.Riffle, false);
            _rig.RunSeconds(3f);
        }
        var started = _rig.Device.Started.Count;
        // The recording device's own list of starts is not the game's.
        _rig.Device.Started.Capacity = 64;

        // The counter covers this thread alone, and everything up to the comparison counts, so
        // even the assertion in the loop must allocate nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            sounds.Play(Audio.Action.Riffle, false);
            Assert.True(sounds.IsPlaying(Audio.Action.Riffle));
            _rig.RunSeconds(3f);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(started + 3, _rig.Device.Started.Count);
    }

    [Fact]
    public void A_stopped_car_sound_is_silent_and_the_next_play_is_heard()
    {
        var sounds = new SoundActions();
        sounds.Play(Audio.Action.Riffle, true);
        _rig.Run();
        Assert.True(sounds.IsPlaying(Audio.Action.Riffle));

        sounds.Stop(Audio.Action.Riffle);
        Assert.False(sounds.IsPlaying(Audio.Action.Riffle));
        // Counted after the stop, so the one extra start expected below can come only from the
        // second play.
        var started = _rig.Device.Started.Count;
        sounds.Play(Audio.Action.Riffle, true);
        _rig.Run();
        Assert.True(sounds.IsPlaying(Audio.Action.Riffle));
        Assert.Equal(started + 1, _rig.Device.Started.Count);
    }
}
