/*
 * Plays a half-second clip through a ClipPlayer, frame by frame, and checks its tween, event,
 * finished signal and the false that Play returns for an unknown name.
 */
using Quillo.Engine.Animation;
using Quillo.Engine.Tweening;

namespace Quillo.Engine.Tests.Animation;

public sealed class ClipPlayerTests : EngineTest
{
    [Fact]
    public void A_clip_plays_to_its_end_calls_its_events_and_reports_that_it_finished()
    {
        var alpha = 0f;
        var log = new List<string>();
        var clip = new AnimationClip("LapBanner", 0.5f).AddTween(0f, 0.5f, v => alpha = v, 0f, 1f, Ease.Linear)
            .AddEvent(0.25f, () => log.Add("half"));
        var player = new SceneObject("Banner").AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.finished += (_, c) => log.Add("finished " + c.name);

        Assert.True(player.Play("LapBanner"));
        Frames(16);
        Assert.Equal(0.5f, alpha, 3);
        Assert.True(player.IsPlaying("LapBanner"));
        // 48 frames in all are 0.75 s, past the clip's end: the tween keeps its last value and
        // finished is raised only once.
        Frames(32);
        Assert.Equal(1f, alpha, 3);
        Assert.False(player.isPlaying);
        Assert.Equal(new[] { "half", "finished LapBanner" }, log);
        Assert.False(player.Play("Missing"));
    }
}
