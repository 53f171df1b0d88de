/*
 * Checks the windowless render backend by driving it through whole frames and reading back its
 * counters and exceptions. One test lets a showcase scene fill three frames. The other two make
 * the calls by hand, in the order frame, camera, draws, end of camera, end of frame, and break
 * that order or its arguments on purpose. Each test owns its backend, so no state passes between
 * them.
 */
using System.Numerics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Engine.Tests.Rendering;

public sealed class NullRenderBackendTests
{
    [Fact]
    public void Accepts_a_full_race_frame_and_counts_it()
    {
        using var backend = new NullRenderBackend(1280, 720);
        var scene = new ShowcaseScene(new ShowcaseOptions { Cars = 20, TrackLength = 2000f, Props = 200, Particles = 500 });
        for (var frame = 0; frame < 3; frame++)
        {
            scene.Step(1f / 60f);
            // Only the last of the three frames gets a path, so one capture is counted, and the
            // file check below shows that counting it writes nothing.
            scene.Render(backend, frame == 2 ? "never-written.png" : null);
        }
        var stats = backend.LastFrame;
        Assert.Equal(3, backend.FramesRendered);
        Assert.Equal(2, stats.Cameras);
        Assert.Equal(1, stats.ScreenTextures);
        Assert.Equal(1, backend.CapturesRequested);
        Assert.False(File.Exists("never-written.png"));
        Assert.True(stats.MeshDraws > 20, $"{stats.MeshDraws} mesh draws");
        Assert.True(stats.Instances >= 200, "every prop is drawn in one of the two cameras");
        Assert.True(stats.Billboards > 100, $"{stats.Billboards} particles drawn");
        Assert.True(stats.BlobShadows > 0);
        Assert.True(stats.Lines >= 2);
        Assert.InRange(scene.TotalParticles, 100, 500);
    }

    [Fact]
    public void Refuses_calls_out_of_frame_order()
    {
        using var backend = new NullRenderBackend();
        var mesh = Primitives.Box(Vector3.One);
        var material = new Material();
        var camera = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, 640, 360);
        Assert.Throws<InvalidOperationException>(() => backend.DrawMesh(mesh, 0, Matrix4x4.Identity, material));
        backend.BeginFrame();
        Assert.Throws<InvalidOperationException>(() => backend.BeginFrame());
        Assert.Throws<InvalidOperationException>(() => backend.DrawMesh(mesh, 0, Matrix4x4.Identity, material));
        backend.BeginCamera(camera);
        // The box has submesh 0 only, so index 1 is out of range even though a camera is open.
        Assert.Throws<ArgumentOutOfRangeException>(() => backend.DrawMesh(mesh, 1, Matrix4x4.Identity, material));
        // A refused call must leave the state alone: the open camera can still be ended, then the
        // frame, and the count reaches 1.
        Assert.Throws<InvalidOperationException>(() => backend.EndFrame());
        backend.EndCamera();
        backend.EndFrame();
        Assert.Equal(1, backend.FramesRendered);
    }

    [Fact]
    public void Rejects_a_camera_without_depth()
    {
        using var backend = new NullRenderBackend();
        backend.BeginFrame();
        // With near and far both 5 the view has no depth; building it succeeds, and the refusal
        // comes from BeginCamera.
        var camera = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, 640, 360, near: 5f, far: 5f);
        Assert.Throws<ArgumentException>(() => backend.BeginCamera(camera));
    }
}
