using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.Rendering;

public sealed class FrameRecorderTests : EngineTest
{
    private readonly NullRenderBackend _render = new(1280, 720);
    private readonly NullUiBackend _ui = new(1280, 720);
    private readonly FrameRecorder _recorder;

    public FrameRecorderTests()
    {
        _recorder = new FrameRecorder(_render, _ui);
        Engine.AddModule(new RenderModule(_recorder.Render));
        Engine.AddModule(new UiModule(_recorder.Interface));
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var box = new SceneObject("box");
        box.AddComponent<MeshFilter>().sharedMesh = Primitives.Box(Vector3.One);
        box.AddComponent<MeshRenderer>().sharedMaterial = new Material(Color.white);
        var canvas = UiFactory.CreateCanvas("hud");
        var label = UiFactory.Create("label", canvas).gameObject.AddComponent<Text>();
        label.text = "LAP 1/2";
        label.rectTransform.sizeDelta = new Vector2(400f, 60f);
    }

    [Fact]
    public void A_kept_frame_is_drawn_again_call_for_call()
    {
        _recorder.Recording = true;
        Frames(1);
        Assert.True(_recorder.HasFrame);
        Assert.False(_recorder.Recording);
        var drawn = _render.LastFrame;
        var commands = _ui.Commands.ToList();
        var texts = commands.Select(c => c.Kind == UiDrawCommandKind.Text ? _ui.TextOf(c) : "").ToList();
        var frames = _render.FramesRendered;

        _recorder.Play();
        _recorder.Play();

        Assert.Equal(frames + 2, _render.FramesRendered);
        Assert.Equal(drawn.MeshDraws, _render.LastFrame.MeshDraws);
        Assert.Equal(drawn.Triangles, _render.LastFrame.Triangles);
        Assert.Equal(1, drawn.MeshDraws);
        Assert.Equal(commands, _ui.Commands);
        Assert.Contains("LAP 1/2", texts);
        Assert.Equal(texts, _ui.Commands.Select(c => c.Kind == UiDrawCommandKind.Text ? _ui.TextOf(c) : "").ToList());
    }

    [Fact]
    public void Frames_not_kept_pass_through_and_playing_nothing_is_refused()
    {
        Frames(2);
        Assert.False(_recorder.HasFrame);
        Assert.Equal(0, _recorder.Calls);
        Assert.Equal(1, _render.LastFrame.MeshDraws);
        Assert.Throws<InvalidOperationException>(() => _recorder.Play());
    }
}
