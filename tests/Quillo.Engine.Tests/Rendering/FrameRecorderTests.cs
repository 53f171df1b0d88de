/*
 * Runs a small scene, one box and one label, through a FrameRecorder that sits between the
 * engine's modules and two null backends, and checks what reaches those backends. RenderModule
 * draws into the recorder's Render side and UiModule into its Interface side, and the tests read
 * the results from _render and _ui. FrameRecorderTests keeps a frame and plays it back by hand.
 * StillFrameTests lets the recorder notice by itself that a frame repeats the one before. In both,
 * the constructor builds the scene and the tests then step it with Frames.
 */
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

    /// <summary>
    /// The modules get the recorder's two sides and not the backends themselves, so a frame has to
    /// pass through the recorder before _render or _ui counts it.
    /// </summary>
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
        // One request keeps one frame: after the single step below, Recording has gone back to
        // false and HasFrame is true.
        _recorder.Recording = true;
        Frames(1);
        Assert.True(_recorder.HasFrame);
        Assert.False(_recorder.Recording);
        var drawn = _render.LastFrame;
        // Commands and texts are copied into lists before playback, so the expected values can't
        // change when Play hands the backend its commands again.
        var commands = _ui.Commands.ToList();
        // Other kinds of command get an empty string, which keeps this list in step with the
        // commands, index for index.
        var texts = commands.Select(c => c.Kind == UiDrawCommandKind.Text ? _ui.TextOf(c) : "").ToList();
        var frames = _render.FramesRendered;

        _recorder.Play();
        _recorder.Play();

        // Playing runs no engine step, yet each Play counts as a rendered frame. The figures of
        // LastFrame are for one frame and don't add up: one mesh draw before, still one after two
        // plays.
        Assert.Equal(frames + 2, _render.FramesRendered);
        Assert.Equal(drawn.MeshDraws, _render.LastFrame.MeshDraws);
        Assert.Equal(drawn.Triangles, _render.LastFrame.Triangles);
        // Without this and the label check below, an empty recording would equal an empty playback
        // and the test would pass.
        Assert.Equal(1, drawn.MeshDraws);
        Assert.Equal(commands, _ui.Commands);
        Assert.Contains("LAP 1/2", texts);
        Assert.Equal(texts, _ui.Commands.Select(c => c.Kind == UiDrawCommandKind.Text ? _ui.TextOf(c) : "").ToList());
    }

    [Fact]
    public void Frames_not_kept_pass_through_and_playing_nothing_is_refused()
    {
        // Recording is never set here, so nothing is kept, while the box still reaches the backend
        // as one mesh draw.
        Frames(2);
        Assert.False(_recorder.HasFrame);
        Assert.Equal(0, _recorder.Calls);
        Assert.Equal(1, _render.LastFrame.MeshDraws);
        Assert.Throws<InvalidOperationException>(() => _recorder.Play());
    }
}

public sealed class StillFrameTests : EngineTest
{
    private readonly NullRenderBackend _render = new(1280, 720) { KeepsPictures = true };
    private readonly NullUiBackend _ui = new(1280, 720);
    /// <summary>
    /// The camera, paint, label and badge are fields because the theory below changes them after
    /// the scene has settled.
    /// </summary>
    private readonly Camera _camera;
    private readonly Material _paint = new(Color.white);
    private readonly Text _label;
    private readonly Texture2D _badge = new(4, 4);

    public StillFrameTests()
    {
        var recorder = new FrameRecorder(_render, _ui) { RepeatsStillFrames = true };
        Engine.AddModule(new RenderModule(recorder.Render)).features.Add(new Filter());
        Engine.AddModule(new UiModule(recorder.Interface));
        _camera = new SceneObject("camera").AddComponent<Camera>();
        _camera.transform.position = new Vector3(0f, 0f, -10f);
        var box = new SceneObject("box");
        box.AddComponent<MeshFilter>().sharedMesh = Primitives.Box(Vector3.One);
        box.AddComponent<MeshRenderer>().sharedMaterial = _paint;
        var canvas = UiFactory.CreateCanvas("hud");
        _label = UiFactory.Create("label", canvas).gameObject.AddComponent<Text>();
        _label.text = "LAP 1/2";
        _label.rectTransform.sizeDelta = new Vector2(400f, 60f);
        var badge = UiFactory.Create("badge", canvas).gameObject.AddComponent<Image>();
        badge.sprite = Sprite.Create(_badge, "badge");
        badge.rectTransform.sizeDelta = new Vector2(40f, 40f);
    }

    // The scene's colour filter over each camera's picture, as the game's filter pass draws it.
    private sealed class Filter : IRenderFeature, IRenderPass
    {
        /// <summary>
        /// The filter is its own pass and holds no state: the colour is read from the renderer when
        /// the pass runs.
        /// </summary>
        public void AddRenderPasses(ICameraRenderer renderer) => renderer.EnqueuePass(this);
        public void Execute(ICameraRenderer renderer, IRenderBackend backend) => backend.DrawCameraTint(renderer.filterColor);
    }

    [Fact]
    public void A_frame_handed_over_as_the_one_before_is_shown_again_once_it_has_been_drawn_twice()
    {
        Frames(5);
        // The first frame, then the first repeat (drawn and kept), then three shown from the kept picture.
        Assert.Equal(2, _render.FramesRendered);
        Assert.Equal(3, _render.FramesShownAgain);
        Assert.True(_render.LastFrame.Repeated);
    }

    /// <summary>
    /// Each name needs a case in the switch below. A name without one changes nothing, so the frame
    /// would be shown again and the test would fail.
    /// </summary>
    public static TheoryData<string> Changes => new() { "camera", "material", "text", "texture", "tint", "size" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_of_what_is_drawn_draws_the_frame_again(string change)
    {
        // Three still frames are two drawn and one shown again, so the change meets a kept picture
        // in use, and the count must go from 2 to 3.
        Frames(3);
        var drawn = _render.FramesRendered;
        switch (change)
        {
            case "camera": _camera.transform.position += new Vector3(0f, 0.01f, 0f); break;
            case "material": _paint.color = Color.red; break;
            case "text": _label.text = "LAP 2/2"; break;
            // No pixel is written first: the call to Apply alone has to count as a change.
            case "texture": _badge.Apply(); break;
            case "tint": Engine.GetModule<RenderModule>()!.screenTint = new Color(0f, 0f, 0f, 0.5f); break;
            case "size": _render.ScreenWidth = 1000; break;
        }
        Frames(1);
        Assert.Equal(drawn + 1, _render.FramesRendered);
        Assert.False(_render.LastFrame.Repeated);
        Assert.Equal(1, _render.LastFrame.MeshDraws);
    }
}
