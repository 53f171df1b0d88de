/*
 * Tests the ring of tyre marks and the trail left by a source that has gone. The marks test feeds
 * each returned index into the next call, which is how marks join into a strip. The trail test
 * runs the follow system and the timer system together, frame by frame, until the trail hides.
 */
using System.Numerics;
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Driving;

/// <summary>Tyre marks and the trails that stay behind their source.</summary>
public sealed class TracesTests : GameTest
{
    [Fact]
    public void Marks_join_into_strips_skip_points_too_close_and_reuse_the_ring()
    {
        Engine.MakeCurrent();
        var marks = Skidmarks.Instance;
        // A negative strength lays nothing and returns -1, whatever last mark is passed.
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, -0.1f, 3));
        // Passing -1 as the last mark starts a new strip.
        var first = marks.AddSkidMark(new Vector3(0f, 0f, 0f), Vector3.UnitY, 0.5f, -1);
        var second = marks.AddSkidMark(new Vector3(3f, 0f, 0f), Vector3.UnitY, 0.5f, first);
        Assert.Equal(1, second);
        // Under √6 from the last mark: nothing laid, the strip goes on from the same mark.
        Assert.Equal(second, marks.AddSkidMark(new Vector3(4f, 0f, 0f), Vector3.UnitY, 0.5f, second));
        var last = second;
        // Points 3 apart are all far enough to be laid, so with the two marks above this makes
        // MaxMarks + 2 and the ring must wrap.
        for (var i = 0; i < Skidmarks.MaxMarks; i++)
            last = marks.AddSkidMark(new Vector3(6f + 3f * i, 0f, 0f), Vector3.UnitY, 1f, last);
        Assert.Equal(Skidmarks.MaxMarks, marks.Count);
        Assert.InRange(last, 0, Skidmarks.MaxMarks - 1);
        // The point was given at height 0, so the mark lies 0.02 above the ground along its
        // normal.
        Assert.Equal(0.02f, marks.MarkPosition(last).Y, 3);
    }

    [Fact]
    public void A_trail_stops_following_when_its_source_goes_and_hides_after_its_lifetime()
    {
        Engine.MakeCurrent();
        var contexts = new Contexts();
        var source = new SceneObject("Rocket");
        var trailObject = new SceneObject("Trail");
        var trail = trailObject.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        var follower = contexts.game.CreateEntity();
        follower.AddObjectFollow(source.transform, Vector3.Zero);
        follower.AddGameObj(trailObject, trailObject.transform);
        follower.AddTrail(trail);
        var systems = new Systems().Add(new TrailDeactivateFollow(contexts)).Add(new TimerThreadSystem(contexts));

        systems.Execute();
        Assert.False(follower.isDestroyEntity);
        source.SetActive(false);
        systems.Execute();
        // The follower is given up at once, but the trail object must stay visible until its 0.5
        // seconds have passed.
        Assert.True(follower.isDestroyEntity);
        Assert.True(trailObject.activeSelf);
        for (var i = 0; i < 40; i++)
        {
            Engine.Tick(Frame);
            systems.Execute();
        }
        Assert.False(trailObject.activeSelf);
        Assert.Equal(0, trail.positionCount);
    }
}
