using System.Numerics;

namespace Quillo.Engine.Tests.Objects;

public sealed class FrameAllocationTests : EngineTest
{
    private sealed class Mover : Behaviour
    {
        protected override void Update() => transform.Rotate(0f, 90f * Time.deltaTime, 0f);
        protected override void LateUpdate() => transform.position += new Vector3(Time.deltaTime, 0f, 0f);
        protected override void FixedUpdate() => transform.localScale = Vector3.One;
    }

    // Met by no other test: its update phases are found only here.
    private sealed class ShownLater : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_behaviour_on_an_object_hidden_since_it_was_built_is_switched_on_without_looking_up_its_phases()
    {
        // Another object running first, so the lists the switch adds to have room already.
        new SceneObject("running").AddComponent<Mover>();
        var hidden = new SceneObject("numbers");
        hidden.SetActive(false);
        var later = hidden.AddComponent<ShownLater>();
        Frames(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        hidden.SetActive(true);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes < 256, "switched on with " + bytes + " B");
        Frames(2);
        Assert.Equal(2, later.Updates);
    }

    [Fact]
    public void Behaviours_given_room_ahead_are_switched_on_all_at_once_without_the_update_lists_growing()
    {
        // A pool's worth of copies made switched off, more than the update lists hold at first, each shown once on its
        // own (started), then all shown at once.
        var pool = new SceneObject("pool");
        for (var i = 0; i < 300; i++)
        {
            var copy = new SceneObject("copy");
            copy.SetActive(false);
            copy.transform.SetParent(pool.transform);
            copy.AddComponent<Mover>();
            copy.SetActive(true);
            Frames(1);
            copy.SetActive(false);
        }
        Frames(1);
        Assert.Equal(300, Engine.CountUpdating(pool));
        Engine.MakeRoom(pool, Engine.CountUpdating(pool));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < pool.transform.childCount; i++)
            pool.transform.GetChild(i).gameObject.SetActive(true);
        Frames(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var parent = new SceneObject("parent").transform;
        for (var i = 0; i < 500; i++)
        {
            var o = new SceneObject("o");
            o.transform.SetParent(parent);
            o.AddComponent<Mover>();
        }
        Frames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
