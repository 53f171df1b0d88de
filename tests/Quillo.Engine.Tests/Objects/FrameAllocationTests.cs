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
