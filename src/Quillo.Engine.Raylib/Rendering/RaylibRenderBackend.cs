using System.Numerics;
using System.Runtime.InteropServices;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// Draws frames through raylib into the open window. The world arrives left-handed; the only conversion is a Z
/// mirror folded into the view matrix handed to raylib (and the projection undoing it), with triangle corners
/// reversed at upload so the faces that were in front stay in front. Camera math is the engine's
/// <see cref="CameraView"/>, so what is drawn lands where <see cref="CameraView.WorldToScreenPoint(Vector3)"/> says.
/// Needs a window: create it after InitWindow, dispose it before CloseWindow.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);
    private const int GlQuads = 0x0007;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x00004000;

    private struct MeshItem
    {
        public Mesh mesh;
        public int subMesh;
        public Matrix4x4 world;
        public Material material;
        public float depth;
        public int instanceStart;
        public int instanceCount;
        // 1 + the index of the draw's baked light in the camera's list; 0 for none.
        public int baked;
    }

    private struct LineItem
    {
        public int start;
        public int count;
        public float startWidth;
        public float endWidth;
        public Color startColor;
        public Color endColor;
        public Material material;
    }

    private struct BillboardItem
    {
        public int start;
        public int count;
        public Material material;
    }

    private struct ShadowItem
    {
        public Vector3 center;
        public Vector3 forward;
        public float width;
        public float length;
        public float opacity;
    }

    private struct GlowItem
    {
        public Mesh mesh;
        public int subMesh;
        public Matrix4x4 world;
        public Color color;
    }

    // Cached delegates: List.Sort with a Comparison allocates nothing per call.
    private static readonly Comparison<MeshItem> BackToFrontOrder = static (a, b) =>
    {
        var byQueue = a.material.renderQueueOffset.CompareTo(b.material.renderQueueOffset);
        return byQueue != 0 ? byQueue : b.depth.CompareTo(a.depth);
    };

    // Opaque surfaces by queue (a higher one draws later: a backdrop after what stands in front of it, so the pixels
    // those cover are never shaded for it), then by material and mesh, so that like draws sit together.
    private static readonly Comparison<MeshItem> MaterialOrder = static (a, b) =>
    {
        var byQueue = a.material.renderQueueOffset.CompareTo(b.material.renderQueueOffset);
        if (byQueue != 0) return byQueue;
        var m = a.material.Id.CompareTo(b.material.Id);
        if (m != 0) return m;
        var byMesh = a.mesh.Id.CompareTo(b.mesh.Id);
        return byMesh != 0 ? byMesh : a.subMesh.CompareTo(b.subMesh);
    };

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();

    /// <summary>The GPU copies of the textures this renderer draws with, render targets included.</summary>
    internal GpuTextureCache Textures => _textures;
    // The draw lists start at the size of a busy race (cars, rockets, smoke and sparks of a fight), so a frame in
    // the middle of one never stops to grow them; what outgrows them still grows.
    private readonly List<MeshItem> _opaque = new(2048);
    private readonly List<MeshItem> _transparent = new(512);
    private readonly List<Matrix4x4> _instances = new(4096);
    private Matrix4x4[] _instanceBuffer = new Matrix4x4[1024];
    private readonly List<LineItem> _lines = new(128);
    private readonly List<Vector3> _linePoints = new(4096);
    private readonly List<BillboardItem> _billboardBatches = new(256);
    private readonly List<Billboard> _billboards = new(8192);
    private readonly List<ShadowItem> _shadows = new(64);
    private readonly List<Color> _cameraTints = new(4);
    private readonly List<GlowItem> _glows = new(32);
    // The open camera may glow later (see PrepareGlow); the speck drawn, black, to make its glow ready.
    private bool _glowWanted;
    private Mesh? _glowSpeck;
    private readonly List<BakedLight> _bakedLights = new(256);
    private ScreenRect? _scissor;
    // Draws a surface's depth into the red of its pixels (a shadow map's caster), made when first needed.
    private LitShader? _depth;
    private Rl.Material _depthMaterial;
    private float[] _billboardKeys = new float[4096];

    // The lit shader in its forms, each drawn plain and instanced (index: form * 2, +1 instanced), with a default
    // material per shader. The full form dissolves; the solid one leaves the dissolve out, for every material not
    // dissolving; cheaper still are the solid surfaces that are not outlined, the more so when they are not textured
    // either, and the unlit, fog-free ones among those (see LitShaderSource.FragmentSolid, FragmentSolidUnoutlined,
    // FragmentPlain and FragmentBare).
    private enum LitForm { Full, Solid, Unoutlined, Plain, Bare }

    // A lit draw's combination: the shader's index (see LitIndex), blending, adding, culling and the target's kind
    // (4); after those the other passes' own combinations.
    private enum DrawStateKey { Lit = 0, Quads = LitShaders * 2 * 2 * 2 * 4, Shadows = Quads + 2 * 4, Haze = Shadows + 4, Glow = Haze + 4, Count = Glow + 4 }

    private void NoteDrawState(int key)
    {
        if (_drawStatesSeen[key]) return;
        _drawStatesSeen[key] = true;
        _stats.NewDrawStates++;
    }

    private static readonly string[] FormFragments =
        [LitShaderSource.Fragment, LitShaderSource.FragmentSolid, LitShaderSource.FragmentSolidUnoutlined,
         LitShaderSource.FragmentPlain, LitShaderSource.FragmentBare];

    // The lit shaders by fog (the general one, then each kind the scene may have: none, linear, exponential, those two
    // with ground fog), form, corners (swaying or bent, or holding still) and instancing; made when first drawn with.
    private const int FogKinds = 6;
    // Per fog kind: each form, swaying or still, plain or instanced.
    private const int ShadersPerFog = 5 * 2 * 2;
    private const int LitShaders = FogKinds * ShadersPerFog;
    private readonly LitShader?[] _lits = new LitShader?[LitShaders];
    private readonly Rl.Material[] _litMaterials = new Rl.Material[LitShaders];
    // The camera each lit shader last had the scene's values for (see _cameraCount).
    private readonly int[] _litSceneOf = new int[LitShaders];
    private int _cameraCount;
    // For the open camera: its fog kind (an index of FogKinds) and whether its world is bent.
    private int _fogKind;
    private bool _worldBent;
    private int _fogKindsMade;
    // The shaders of baked light, made when first needed: the lightmapped ones (textured, plain), then the probe-lit
    // form of each lit form.
    private readonly LitShader?[] _bakedLits = new LitShader?[2 + (int)LitForm.Plain + 1];
    private readonly Rl.Material[] _bakedMaterials = new Rl.Material[2 + (int)LitForm.Plain + 1];
    // Which of them have this camera's scene values.
    private int _bakedSceneSet;
    private readonly ScreenEffectsShader _effects;
    private readonly BloomChainPass _bloom;
    private readonly GlowPass _glow;
    private readonly HeatHazeShader _haze;
    private readonly PictureCopyShader _copy;
    private bool _blendOff;
    private Rl.Material _materialHaze;
    // A copy of the picture drawn so far, read by the surfaces that bend what is behind them.
    private Rl.RenderTexture2D _grab;
    private bool _grabValid;
    private readonly List<(Bounds Bounds, Matrix4x4 World)> _hazeSurfaces = new();
    private readonly List<(Bounds Bounds, Matrix4x4 World)> _glowSilhouettes = new(32);
    private (int X, int Y, int W, int H) _grabArea;
    private int _grabWidth, _grabHeight;
    private Rl.RenderTexture2D _scene;
    private bool _sceneValid;
    // A copy of the last finished frame, shown again while the frames stay the same (a still menu).
    private Rl.RenderTexture2D _kept;
    private bool _keptValid;
    private bool _keptHeld;
    private int? _windowSampleBuffers;
    private MultisampledTarget? _sceneSamples;
    private bool _sceneDrawn;
    private bool _windowCleared;
    private bool _inFrame;
    private bool _inCamera;
    private CameraView _view;
    private SceneLighting _lighting = SceneLighting.Default;
    private RenderStats _stats;
    private string? _capturePath;
    private bool _disposed;
    private int _sinceHandOver;
    private int _meshUploadsAtStart, _textureUploadsAtStart;
    // Where the camera being drawn draws to (0 the window, 1 the scene picture, 2 its multisampled form, 3 a
    // texture), and the combinations of shader and state drawn in so far (see RenderStats.NewDrawStates).
    private int _targetKind;
    private readonly bool[] _drawStatesSeen = new bool[(int)DrawStateKey.Count];
    private readonly delegate* unmanaged<void> _flush = (delegate* unmanaged<void>)GraphicsDevice.LoadedFunction("glFlush");

    /// <summary>A default material drawn with <paramref name="shader"/>.</summary>
    private static Rl.Material MaterialOf(LitShader shader)
    {
        var material = Rl.Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        return material;
    }

    public RaylibRenderBackend()
    {
        if (!Rl.Raylib.IsWindowReady()) throw new InvalidOperationException("open the window before creating the renderer");
        _effects = new ScreenEffectsShader();
        _bloom = new BloomChainPass();
        _glow = new GlowPass();
        _haze = new HeatHazeShader();
        _copy = new PictureCopyShader();
        _materialHaze = Rl.Raylib.LoadMaterialDefault();
        if (_haze.Valid) _materialHaze.Shader = _haze.Shader;
    }

    public int ScreenWidth => Rl.Raylib.GetScreenWidth();
    public int ScreenHeight => Rl.Raylib.GetScreenHeight();
    public float RenderScale { get; set => field = Math.Clamp(value, 0.25f, 1f); } = 1f;

    public ScreenEffects Effects { get; set; } = ScreenEffects.None;

    /// <summary>
    /// Samples a pixel of the 3D picture when it is drawn off the window (a reduced resolution, screen effects):
    /// anti-aliasing there as the window's own multisampling gives it to what is drawn straight into the window.
    /// 0 or 1 draws it plainly. Once the picture's target is made this reads what the driver gave: fewer where
    /// that is its limit, 0 where it cannot.
    /// </summary>
    public int SceneSamples { get; set; }

    // The screen's cameras draw to the scene target when the picture is scaled or changed on its way to the window.
    private bool ThroughScene => RenderScale < 0.999f || Effects.Any && _effects.Valid;
    public RenderStats LastFrame { get; private set; }

    /// <summary>
    /// The 3D picture goes to the device in parts of about this many triangles (0: in one piece). A software
    /// renderer prepares every triangle on the calling thread and only starts filling pixels when it is handed the
    /// work, so handing it over part by part lets its threads fill the first parts while the rest is prepared.
    /// The picture is the same either way.
    /// </summary>
    public int HandOverTriangles { get; set; } = 12000;

    /// <summary>
    /// A glow whose silhouettes fall nowhere in the camera's picture is neither drawn nor blurred (false: it is made
    /// all the same, as before). The picture is the same either way.
    /// </summary>
    public bool SkipsUnseenGlow { get; set; } = true;

    /// <summary>
    /// Surfaces that are neither dissolving nor see-through are drawn by a shader that cannot leave a pixel out and
    /// without blending, so a software renderer skips the pixels hidden behind what it has drawn and reads none of
    /// what it covers. The picture is the same either way.
    /// </summary>
    public bool FastSolidDraws { get; set; } = true;

    /// <summary>
    /// Surfaces are drawn by shaders made for the scene's kind of fog and, where they neither sway nor stand in a bent
    /// world, without the sway and the bend: a software renderer works out every line of a shader for every pixel and
    /// corner, the branches not taken too. The picture is the same either way.
    /// </summary>
    public bool FittedShaders { get; set; } = true;

    /// <summary>
    /// The 3D picture is copied up to the window by a shader that only reads it (see <see cref="PictureCopyShader"/>).
    /// The picture is the same either way.
    /// </summary>
    public bool LeanPictureCopy { get; set; } = true;

    /// <summary>
    /// A camera's glow is blurred only where it is laid over the picture, round the silhouettes, not over the whole
    /// of its quarter-size picture. The picture is the same either way.
    /// </summary>
    public bool BlursWhereGlowShows { get; set; } = true;

    /// <summary>Repeated draws of one sub-mesh and material from this many on go to the device as one instanced draw.</summary>
    public int InstancingThreshold { get; set; } = 4;

    /// <summary>Meshes uploaded to the device so far (each new mesh version counts once).</summary>
    public int MeshUploads => _meshes.Uploads;

    /// <summary>The path of the last capture written, or null if none was.</summary>
    public string? LastCapturePath { get; private set; }

    public void BeginFrame()
    {
        if (_inFrame) throw new InvalidOperationException("BeginFrame called twice");
        _inFrame = true;
        _sceneDrawn = false;
        _windowCleared = false;
        _stats.Clear();
        _meshUploadsAtStart = _meshes.Uploads;
        _textureUploadsAtStart = _textures.Uploads;
        Rl.Raylib.BeginDrawing();
    }

    // The window starts each frame black, cleared once: a software renderer pays for every clear of the whole
    // window, so a first camera that clears all of it in its own colour stands in for this clear.
    private void ClearWindow()
    {
        if (_windowCleared) return;
        _windowCleared = true;
        // The scaled 3D picture about to be copied covers every pixel of the window.
        if (_sceneDrawn) return;
        Rl.Raylib.ClearBackground(new Rl.Color(0, 0, 0, 255));
    }

    public void Prepare(Mesh mesh)
    {
        _meshes.Prepare(mesh);
    }

    public void Prepare(Texture texture) => _textures.Prepare(texture);

    public void BeginCamera(in CameraView camera)
    {
        if (!_inFrame || _inCamera) throw new InvalidOperationException("BeginCamera needs an open frame and no open camera");
        _inCamera = true;
        _view = camera;
        _opaque.Clear();
        _transparent.Clear();
        _instances.Clear();
        _lines.Clear();
        _linePoints.Clear();
        _billboardBatches.Clear();
        _billboards.Clear();
        _shadows.Clear();
        _cameraTints.Clear();
        _glows.Clear();
        _glowWanted = false;
        _bakedLights.Clear();
        _bakedSceneSet = 0;
        _scissor = null;
        _sinceHandOver = 0;
        _stats.Cameras++;
    }

    public void SetLighting(in SceneLighting lighting) => _lighting = lighting;

    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material)
    {
        var item = new MeshItem { mesh = mesh, subMesh = subMesh, world = world, material = material, instanceCount = 0 };
        item.depth = Vector3.Distance(world.Translation, _view.Position);
        (material.isTransparent ? _transparent : _opaque).Add(item);
        _stats.MeshDraws++;
        _stats.Instances++;
        _stats.Triangles += mesh.GetTriangles(subMesh).Length / 3;
    }

    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material, in BakedLight light)
    {
        if (!light.Any || !material.lit)
        {
            DrawMesh(mesh, subMesh, world, material);
            return;
        }
        _bakedLights.Add(light);
        var item = new MeshItem { mesh = mesh, subMesh = subMesh, world = world, material = material, baked = _bakedLights.Count };
        item.depth = Vector3.Distance(world.Translation, _view.Position);
        (material.isTransparent ? _transparent : _opaque).Add(item);
        _stats.MeshDraws++;
        _stats.Instances++;
        _stats.Triangles += mesh.GetTriangles(subMesh).Length / 3;
        if (light.Lightmap != null) _stats.LightmappedDraws++;
        else _stats.ProbeLitDraws++;
    }

    public void DrawMeshInstanced(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> worlds, Material material)
    {
        if (worlds.Length == 0) return;
        if (material.isTransparent)
        {
            foreach (var w in worlds) DrawMesh(mesh, subMesh, w, material);
            return;
        }
        var start = _instances.Count;
        foreach (var w in worlds) _instances.Add(Matrix4x4.Transpose(w));
        _opaque.Add(new MeshItem { mesh = mesh, subMesh = subMesh, material = material, instanceStart = start, instanceCount = worlds.Length });
        _stats.MeshDraws++;
        _stats.Instances += worlds.Length;
        _stats.Triangles += mesh.GetTriangles(subMesh).Length / 3 * worlds.Length;
    }

    public void DrawGlow(Mesh mesh, int subMesh, in Matrix4x4 world, Color color)
    {
        if (!_inCamera) throw new InvalidOperationException("DrawGlow needs an open camera");
        _glows.Add(new GlowItem { mesh = mesh, subMesh = subMesh, world = world, color = color });
        _stats.GlowDraws++;
    }

    public void PrepareGlow()
    {
        if (!_inCamera) throw new InvalidOperationException("PrepareGlow needs an open camera");
        _glowWanted = true;
    }

    public void DrawLine(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color startColor, Color endColor, Material material)
    {
        if (points.Length < 2) return;
        var start = _linePoints.Count;
        foreach (var p in points) _linePoints.Add(p);
        _lines.Add(new LineItem
        {
            start = start, count = points.Length, startWidth = startWidth, endWidth = endWidth,
            startColor = startColor, endColor = endColor, material = material,
        });
        _stats.Lines++;
    }

    public void DrawBillboards(ReadOnlySpan<Billboard> billboards, Material material)
    {
        if (billboards.Length == 0) return;
        var start = _billboards.Count;
        foreach (var b in billboards) _billboards.Add(b);
        _billboardBatches.Add(new BillboardItem { start = start, count = billboards.Length, material = material });
        _stats.Billboards += billboards.Length;
    }

    public void DrawBlobShadow(Vector3 center, Vector3 forward, float width, float length, float opacity)
    {
        _shadows.Add(new ShadowItem { center = center, forward = forward, width = width, length = length, opacity = opacity });
        _stats.BlobShadows++;
    }

    public void SetScissor(ScreenRect pixels)
    {
        if (!_inCamera) throw new InvalidOperationException("SetScissor needs an open camera");
        _scissor = pixels;
    }

    public void DrawCameraTint(Color color)
    {
        if (!_inCamera) throw new InvalidOperationException("DrawCameraTint needs an open camera");
        if (color.a <= 0f) return;
        _cameraTints.Add(color);
        _stats.Tints++;
    }

    public void EndCamera()
    {
        if (!_inCamera) throw new InvalidOperationException("EndCamera without BeginCamera");
        _inCamera = false;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        RenderCamera();
        _stats.CameraMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void DrawFullScreenTint(Color color)
    {
        ClearWindow();
        ResolveScene();
        if (color.a <= 0f) return;
        Rl.Raylib.DrawRectangle(0, 0, ScreenWidth, ScreenHeight, ToRl(color));
        _stats.Tints++;
    }

    public void DrawScreenTexture(Texture texture, ScreenRect uv, ScreenRect screen, Color tint)
    {
        ClearWindow();
        ResolveScene();
        var gpu = _textures.Get(texture);
        var source = new Rl.Rectangle(uv.x * texture.width, uv.y * texture.height, uv.width * texture.width, -uv.height * texture.height);
        var dest = new Rl.Rectangle(screen.x, ScreenHeight - screen.yMax, screen.width, screen.height);
        Rl.Raylib.DrawTexturePro(gpu, source, dest, Vector2.Zero, 0f, ToRl(tint));
        _stats.ScreenTextures++;
    }

    public void RequestCapture(string path) => _capturePath = path;

    public bool KeepPicture()
    {
        if (!_inFrame) return false;
        ClearWindow();
        ResolveScene();
        Rl.Rlgl.DrawRenderBatchActive();
        int w = Rl.Raylib.GetRenderWidth(), h = Rl.Raylib.GetRenderHeight();
        if (!_keptValid || _kept.Texture.Width != w || _kept.Texture.Height != h)
        {
            if (_keptValid) Rl.Raylib.UnloadRenderTexture(_kept);
            _kept = Rl.Raylib.LoadRenderTexture(w, h);
            _keptValid = _kept.Id != 0;
        }
        _keptHeld = _keptValid;
        if (!_keptValid) return false;
        // The window's picture is copied as it is (a multisampled window is resolved on the way).
        Rl.Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        Rl.Rlgl.BindFramebuffer(GlDrawFramebuffer, _kept.Id);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit);
        Rl.Rlgl.DisableFramebuffer();
        return true;
    }

    public bool ShowKeptPicture()
    {
        if (!_keptHeld || _inFrame || _kept.Texture.Width != Rl.Raylib.GetRenderWidth() || _kept.Texture.Height != Rl.Raylib.GetRenderHeight())
            return false;
        BeginFrame();
        int w = _kept.Texture.Width, h = _kept.Texture.Height;
        if (WindowSampleBuffers() == 0)
        {
            // A plain copy: no pixel of it is worked out again.
            Rl.Rlgl.BindFramebuffer(GlReadFramebuffer, _kept.Id);
            Rl.Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
            BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit);
            Rl.Rlgl.DisableFramebuffer();
        }
        else
        {
            // A multisampled window cannot be copied into; the picture is laid over it pixel for pixel.
            Blend(false);
            Rl.Raylib.DrawTexturePro(_kept.Texture, new Rl.Rectangle(0, 0, w, -h), new Rl.Rectangle(0, 0, ScreenWidth, ScreenHeight),
                Vector2.Zero, 0f, new Rl.Color(255, 255, 255, 255));
            Rl.Rlgl.DrawRenderBatchActive();
            Blend(true);
        }
        _windowCleared = true;
        _stats.Repeated = true;
        EndFrame();
        return true;
    }

    private int WindowSampleBuffers()
    {
        if (_windowSampleBuffers is { } known) return known;
        var get = (delegate* unmanaged<uint, int*, void>)GraphicsDevice.LoadedFunction("glGetIntegerv");
        var buffers = 1;
        if (get != null)
        {
            Rl.Rlgl.DisableFramebuffer();
            get(0x80A8 /* GL_SAMPLE_BUFFERS */, &buffers);
        }
        _windowSampleBuffers = buffers;
        return buffers;
    }

    public void EndFrame()
    {
        if (!_inFrame) throw new InvalidOperationException("EndFrame without BeginFrame");
        ClearWindow();
        ResolveScene();
        if (_capturePath != null)
        {
            Capture(_capturePath);
            _capturePath = null;
        }
        var shown = System.Diagnostics.Stopwatch.GetTimestamp();
        Rl.Raylib.EndDrawing();
        _stats.PresentMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(shown).TotalMilliseconds;
        // Only frames drawn count for letting textures and meshes go: a still menu shown again from its picture draws none.
        if (!_stats.Repeated)
        {
            _textures.EndFrame();
            _meshes.EndFrame();
            if (_sweptIn > 0 && --_sweptIn == 0)
            {
                _stats.TexturesReleased = _textures.ReleaseUnused(SceneClosingFrames - 1);
                _stats.MeshesReleased = _meshes.ReleaseUnused(SceneClosingFrames - 1);
            }
        }
        _stats.TexturesHeld = _textures.Count;
        _stats.TextureBytesHeld = _textures.Bytes;
        _stats.MeshesHeld = _meshes.Count;
        _stats.MeshBytesHeld = _meshes.Bytes;
        _inFrame = false;
        _stats.MeshUploads = _meshes.Uploads - _meshUploadsAtStart;
        _stats.TextureUploads = _textures.Uploads - _textureUploadsAtStart;
        LastFrame = _stats;
    }

    /// <summary>
    /// Frees the device copies of meshes not drawn for <paramref name="frames"/> frames drawn; a mesh drawn again
    /// later is simply uploaded again. Returns how many were freed.
    /// </summary>
    public int ReleaseUnusedMeshes(int frames) => _meshes.ReleaseUnused(frames);

    /// <summary>Frees the device copies of a mesh that will not be drawn again.</summary>
    public void Release(Mesh mesh) => _meshes.Release(mesh);

    public void Release(Texture texture) => _textures.Release(texture);

    // Frames drawn after a scene closes, its own last one included, before the textures and meshes no later one
    // used are freed.
    private const int SceneClosingFrames = 4;
    private int _sweptIn;

    public void SceneClosed()
    {
        _sweptIn = SceneClosingFrames;
        _textures.SceneClosed();
        _meshes.SceneClosed();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _meshes.Dispose();
        _textures.Dispose();
        if (_sceneValid) Rl.Raylib.UnloadRenderTexture(_scene);
        if (_keptValid) Rl.Raylib.UnloadRenderTexture(_kept);
        _sceneSamples?.Dispose();
        if (_grabValid) Rl.Raylib.UnloadRenderTexture(_grab);
        foreach (var lit in _lits) lit?.Dispose();
        if (_depth != null)
        {
            _depth.Dispose();
            Rl.Raylib.MemFree(_depthMaterial.Maps);
        }
        for (var i = 0; i < _bakedLits.Length; i++)
        {
            if (_bakedLits[i] is not { } baked) continue;
            baked.Dispose();
            Rl.Raylib.MemFree(_bakedMaterials[i].Maps);
        }
        _haze.Dispose();
        _copy.Dispose();
        _effects.Dispose();
        _bloom.Dispose();
        _glow.Dispose();
        // The default materials share raylib's default texture; only their map arrays are ours.
        for (var i = 0; i < _lits.Length; i++)
            if (_lits[i] != null) Rl.Raylib.MemFree(_litMaterials[i].Maps);
        Rl.Raylib.MemFree(_materialHaze.Maps);
    }

    private void RenderCamera()
    {
        var view = _view;
        var target = view.TargetTexture;
        var toScene = target == null && ThroughScene;
        int width, height;
        if (target != null)
        {
            width = target.width;
            height = target.height;
            _targetKind = 3;
        }
        else if (toScene)
        {
            EnsureSceneTarget();
            width = _scene.Texture.Width;
            height = _scene.Texture.Height;
            _targetKind = _sceneSamples != null ? 2 : 1;
        }
        else
        {
            _targetKind = 0;
            width = Rl.Raylib.GetRenderWidth();
            height = Rl.Raylib.GetRenderHeight();
        }
        view.TargetWidth = width;
        view.TargetHeight = height;
        var rect = view.PixelRect;
        int x = (int)MathF.Round(rect.x), y = (int)MathF.Round(rect.y);
        int w = Math.Max(1, (int)MathF.Round(rect.width)), h = Math.Max(1, (int)MathF.Round(rect.height));
        var whole = x <= 0 && y <= 0 && x + w >= width && y + h >= height;
        // Hand raylib a right-handed eye space: mirror Z after the view, and undo it before the projection.
        var viewRh = view.ViewMatrix * MirrorZ;
        var projectionRh = MirrorZ * view.ProjectionMatrix;

        // The glow's silhouettes and blur need nothing of the camera's picture, so they go to the device first: a
        // software renderer then has them done by the time the blur is laid over the picture, instead of making the
        // blur wait for the whole picture to be filled while this thread could be handing over the next camera.
        // A camera that may glow later, with nothing glowing yet, has its glow made once for its size and target
        // now: the half-size and quarter-size pictures, and the software renderer's pixel code for the silhouettes,
        // the blur and the laying over. What glows is a black speck before the camera, and black adds nothing.
        var warming = _glowWanted && _glows.Count == 0 && _glow.Valid
                      && (!_drawStatesSeen[(int)DrawStateKey.Glow + _targetKind] || !_glow.IsMadeFor(w, h));
        if (warming)
        {
            _glowSpeck ??= Primitives.Box(new Vector3(0.05f));
            var before = view.Position + view.Forward * MathF.Max(1f, view.NearClipPlane * 4f);
            _glows.Add(new GlowItem { mesh = _glowSpeck, subMesh = 0, world = Matrix4x4.CreateTranslation(before), color = Color.black });
        }
        var glowing = _glows.Count > 0 && _glow.Valid;
        // Where the glow can show: the blur is worked out there alone, and laid over there.
        int gx = 0, gy = 0, gw = 0, gh = 0;
        var glowShows = false;
        if (glowing)
        {
            var glowStart = System.Diagnostics.Stopwatch.GetTimestamp();
            _glowSilhouettes.Clear();
            foreach (var item in _glows) _glowSilhouettes.Add((item.mesh.bounds, item.world));
            glowShows = GlowPass.Area(view, x, y, w, h, CollectionsMarshal.AsSpan(_glowSilhouettes), out gx, out gy, out gw, out gh);
            // A glow that can show nowhere in the picture (its car behind the camera or off to a side) is laid over
            // nowhere, so it is not made either: the picture is the same without its silhouettes and blur.
            if (glowShows || warming || !SkipsUnseenGlow)
            {
                BlurGlows(viewRh, projectionRh, w, h, !BlursWhereGlowShows ? (0, 0, w, h) : glowShows ? (gx - x, gy - y, gw, gh) : (0, 0, 0, 0));
                if (!warming) _stats.GlowsMade++;
            }
            _stats.GlowMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(glowStart).TotalMilliseconds;
        }

        if (target != null)
        {
            Rl.Raylib.BeginTextureMode(_textures.GetTarget(target));
        }
        else if (toScene)
        {
            Rl.Raylib.BeginTextureMode(_sceneSamples?.Target ?? _scene);
            _sceneDrawn = true;
        }
        if (target == null && !toScene)
        {
            if (whole && view.ClearFlags == CameraClearFlags.SolidColor) _windowCleared = true;
            else ClearWindow();
        }

        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.Viewport(x, y, w, h);
        Clear(view, x, y, w, h, whole);
        if (_scissor is { } scissor)
        {
            Rl.Rlgl.EnableScissorTest();
            Rl.Rlgl.Scissor((int)scissor.x, (int)scissor.y, (int)scissor.width, (int)scissor.height);
        }

        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.PushMatrix();
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.MultMatrixf(Matrix4x4.Transpose(projectionRh));
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.MultMatrixf(Matrix4x4.Transpose(viewRh));
        Rl.Rlgl.EnableDepthTest();

        // The lit shaders take this camera's scene values when first drawn with in it.
        _cameraCount++;
        _fogKind = !FittedShaders ? 0
            : _lighting.FogMode switch
            {
                FogMode.Linear => _lighting.HeightFog.X > 0f ? 3 : 2,
                FogMode.Exponential => _lighting.HeightFog.X > 0f ? 5 : 4,
                _ => 1,
            };
        _worldBent = !FittedShaders || _lighting.Inception.X != 0f || _lighting.Inception.Y != 0f || _lighting.Inception.Z != 0f;
        // A scene's first camera with this fog has all its shaders made at once, so that a surface first drawn in
        // the middle of a race (one dissolving) does not wait for its shader to be made.
        if ((_fogKindsMade & (1 << _fogKind)) == 0)
        {
            _fogKindsMade |= 1 << _fogKind;
            for (var i = _fogKind * ShadersPerFog; i < (_fogKind + 1) * ShadersPerFog; i++) Lit(i);
        }

        var passStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _opaque.Sort(MaterialOrder);
        DrawOpaqueBatched();
        Blend(true);
        _stats.OpaqueMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(passStart).TotalMilliseconds;
        passStart = System.Diagnostics.Stopwatch.GetTimestamp();

        DrawShadows(view);

        _transparent.Sort(BackToFrontOrder);
        Rl.Rlgl.DrawRenderBatchActive();
        var grabbed = HasHaze() && GrabPicture(view, x, y, w, h, width, height);
        Rl.Rlgl.DisableDepthMask();
        foreach (var item in _transparent)
        {
            if (!IsHaze(item.material)) DrawItem(item);
            else if (grabbed) DrawHaze(item, view.Position);
        }
        DrawLines(view);
        DrawBillboardBatches(view);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableDepthMask();
        _stats.SeeThroughMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(passStart).TotalMilliseconds;
        if (_scissor != null) Rl.Rlgl.DisableScissorTest();

        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.PopMatrix();
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.DisableDepthTest();
        DrawCameraTints(x, y, w, h, width, height);
        // The glow goes over the picture while its target is still open: closing and opening the target again would
        // have a software renderer finish the whole picture before the glow could be laid over it.
        if (glowing)
        {
            passStart = System.Diagnostics.Stopwatch.GetTimestamp();
            Rl.Rlgl.DrawRenderBatchActive();
            Rl.Rlgl.Viewport(0, 0, width, height);
            if (glowShows)
                _glow.Compose(new Rl.Rectangle(x, height - y - h, w, h), new Rl.Rectangle(gx, height - gy - gh, gw, gh));
            if (!warming) _stats.Glows++;
            _stats.GlowComposeMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(passStart).TotalMilliseconds;
        }

        if (target != null)
        {
            Rl.Raylib.EndTextureMode();
            target.MarkRendered();
        }
        else if (toScene)
        {
            Rl.Raylib.EndTextureMode();
        }
        else
        {
            Rl.Rlgl.Viewport(0, 0, width, height);
        }
    }

    /// <summary>
    /// The camera's glow, before its picture: the silhouettes into the half-size picture, then the blur over the
    /// part of the camera's picture where it shows (camera pixels from its bottom-left corner; empty when nowhere).
    /// </summary>
    private void BlurGlows(in Matrix4x4 viewRh, in Matrix4x4 projectionRh, int w, int h, (int X, int Y, int W, int H) shows)
    {
        NoteDrawState((int)DrawStateKey.Glow + _targetKind);
        Blend(false);
        _glow.Begin(w, h, projectionRh, viewRh);
        foreach (var item in _glows)
        {
            var transform = Matrix4x4.Transpose(item.world);
            var color = ToRl(item.color);
            foreach (var part in _meshes.Get(item.mesh, item.subMesh)) _glow.Draw(part, transform, color);
        }
        _glow.Blur(shows.X, shows.Y, shows.W, shows.H);
        Blend(true);
    }


    // Over the camera's viewport on its target, after all its surfaces: the target's own top-down pixel frame.
    private void DrawCameraTints(int x, int y, int w, int h, int width, int height)
    {
        if (_cameraTints.Count == 0) return;
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.Viewport(0, 0, width, height);
        foreach (var tint in _cameraTints) Rl.Raylib.DrawRectangle(x, height - y - h, w, h, ToRl(tint));
        Rl.Rlgl.DrawRenderBatchActive();
    }

    private static bool IsHaze(Material material) => material.IsKeywordEnabled(Material.HeatHazeKeyword);

    // The binding leaves out this call's corners and mask; raylib itself takes them (corner to corner, not sizes).
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    private bool HasHaze()
    {
        if (!_haze.Valid) return false;
        foreach (var item in _transparent)
            if (IsHaze(item.material)) return true;
        return false;
    }

    /// <summary>
    /// Copies the part of the camera's picture drawn so far (opaque surfaces and shadows) that its hazy surfaces can
    /// bend into the grab target, once per camera that has one in view; a multisampled window is resolved on the way.
    /// False when there is nothing to bend.
    /// </summary>
    private bool GrabPicture(in CameraView view, int x, int y, int w, int h, int width, int height)
    {
        if (!_grabValid || _grabWidth != width || _grabHeight != height)
        {
            if (_grabValid) Rl.Raylib.UnloadRenderTexture(_grab);
            _grab = Rl.Raylib.LoadRenderTexture(width, height);
            _grabValid = _grab.Id != 0;
            _grabWidth = width;
            _grabHeight = height;
            if (!_grabValid) return false;
            Rl.Raylib.SetTextureFilter(_grab.Texture, Rl.TextureFilter.Bilinear);
        }
        _hazeSurfaces.Clear();
        var strength = 0f;
        foreach (var item in _transparent)
        {
            if (!IsHaze(item.material)) continue;
            _hazeSurfaces.Add((item.mesh.bounds, item.world));
            strength = MathF.Max(strength, item.material.GetFloat(Material.HazeStrengthProperty, HeatHazeShader.DefaultStrength));
        }
        if (!HazeBand.Find(view, x, y, w, h, CollectionsMarshal.AsSpan(_hazeSurfaces), strength, out var bx, out var by, out var bw, out var bh))
            return false;
        var drawn = Rl.Rlgl.GetActiveFramebuffer();
        Rl.Rlgl.BindFramebuffer(GlReadFramebuffer, drawn);
        Rl.Rlgl.BindFramebuffer(GlDrawFramebuffer, _grab.Id);
        BlitFramebuffer(bx, by, bx + bw, by + bh, bx, by, bx + bw, by + bh, GlColorBufferBit);
        Rl.Rlgl.EnableFramebuffer(drawn);
        _stats.PictureGrabs++;
        _stats.PictureGrabArea = new ScreenRect(bx, by, bw, bh);
        _grabArea = (bx, by, bw, bh);
        return true;
    }

    private void DrawHaze(in MeshItem item, Vector3 eye)
    {
        NoteDrawState((int)DrawStateKey.Haze + _targetKind);
        _haze.SetScene(_grabWidth, _grabHeight, eye, _lighting.Time);
        _haze.SetMaterial(item.material);
        _materialHaze.Maps[0].Texture = _grab.Texture;
        _materialHaze.Maps[0].Color = new Rl.Color(255, 255, 255, 255);
        Rl.Rlgl.DisableBackfaceCulling();
        // Outside the copied band the haze bends nothing: its pixels are not even worked out.
        Rl.Rlgl.EnableScissorTest();
        Rl.Rlgl.Scissor(_grabArea.X, _grabArea.Y, _grabArea.W, _grabArea.H);
        var transform = Matrix4x4.Transpose(item.world);
        foreach (var part in _meshes.Get(item.mesh, item.subMesh)) Rl.Raylib.DrawMesh(part, _materialHaze, transform);
        Rl.Rlgl.DisableScissorTest();
        Rl.Rlgl.EnableBackfaceCulling();
    }

    private static void Clear(in CameraView view, int x, int y, int w, int h, bool whole)
    {
        if (view.ClearFlags == CameraClearFlags.Nothing) return;
        // A camera over the whole target clears it all, without the slower clipped clear.
        if (!whole)
        {
            Rl.Rlgl.EnableScissorTest();
            Rl.Rlgl.Scissor(x, y, w, h);
        }
        if (view.ClearFlags == CameraClearFlags.SolidColor)
        {
            Rl.Raylib.ClearBackground(ToRl(view.BackgroundColor.WithAlpha(1f)));
        }
        else
        {
            // Depth only: the colour mask also masks the clear.
            Rl.Rlgl.ColorMask(false, false, false, false);
            Rl.Rlgl.ClearScreenBuffers();
            Rl.Rlgl.ColorMask(true, true, true, true);
        }
        if (!whole) Rl.Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Draws the sorted opaque list; runs of the same sub-mesh with the same material (wheels, props, repeated
    /// cars) go to the device as one instanced draw.
    /// </summary>
    private void DrawOpaqueBatched()
    {
        var items = CollectionsMarshal.AsSpan(_opaque);
        var i = 0;
        while (i < items.Length)
        {
            ref readonly var first = ref items[i];
            var end = i + 1;
            if (first.instanceCount == 0 && first.baked == 0)
            {
                while (end < items.Length && items[end].instanceCount == 0 && items[end].baked == 0 && items[end].mesh == first.mesh
                       && items[end].subMesh == first.subMesh && items[end].material == first.material) end++;
            }
            if (end - i >= InstancingThreshold && !first.material.IsKeywordEnabled(Material.DepthColorKeyword))
            {
                var start = _instances.Count;
                for (var k = i; k < end; k++) _instances.Add(Matrix4x4.Transpose(items[k].world));
                _stats.MeshDraws -= end - i - 1;
                DrawItem(new MeshItem { mesh = first.mesh, subMesh = first.subMesh, material = first.material, instanceStart = start, instanceCount = end - i });
            }
            else
            {
                for (var k = i; k < end; k++) DrawItem(items[k]);
            }
            i = end;
        }
    }

    private void DrawItem(in MeshItem item)
    {
        var material = item.material;
        var instanced = item.instanceCount > 0;
        var solid = FastSolidDraws && !LitShader.Dissolves(material);
        var unoutlined = solid && !material.IsKeywordEnabled(Material.OutlineKeyword);
        var plain = unoutlined && material.mainTexture == null;
        var bare = plain && !material.lit && !material.fog;
        var form = bare ? LitForm.Bare : plain ? LitForm.Plain : unoutlined ? LitForm.Unoutlined : solid ? LitForm.Solid : LitForm.Full;
        // A surface holds still unless its material sways (instanced draws never do) or the world is bent.
        var still = !_worldBent && (instanced || !(MathF.Max(0f, material.GetFloat(Material.WindSwayProperty)) > 0f));
        var index = LitIndex(_fogKind, form, still, instanced);
        var shader = Lit(index);
        ref var rlMaterial = ref _litMaterials[index];
        if (material.IsKeywordEnabled(Material.DepthColorKeyword) && !instanced)
        {
            if (_depth == null)
            {
                _depth = new LitShader(LitShaderSource.Vertex, LitShaderSource.FragmentDepth, instanced: false);
                _depthMaterial = MaterialOf(_depth);
            }
            shader = _depth;
            rlMaterial = ref _depthMaterial;
        }
        else if (item.baked > 0 && !instanced && BakedShader(_bakedLights[item.baked - 1], form) is var (bakedIndex, bakedShader))
        {
            shader = bakedShader;
            rlMaterial = ref _bakedMaterials[bakedIndex];
            shader.SetBaked(_bakedLights[item.baked - 1]);
        }
        shader.SetMaterial(material);
        // A solid surface of a fully opaque colour and texture covers what is behind it: blending it in would
        // change nothing but cost the software renderer a read of every pixel it covers.
        var blended = !solid || material.isTransparent || material.blendMode == BlendMode.Additive || material.color.a < 0.999f
                      || material.mainTexture != null && !_textures.IsOpaque(material.mainTexture);
        Blend(blended);
        NoteDrawState((((index * 2 + (blended ? 1 : 0)) * 2 + (material.blendMode == BlendMode.Additive ? 1 : 0)) * 2
                       + (material.doubleSided ? 1 : 0)) * 4 + _targetKind);
        rlMaterial.Maps[0].Color = ToRl(material.color);
        rlMaterial.Maps[0].Texture = material.mainTexture != null
            ? _textures.Get(material.mainTexture)
            : _textures.Get(ProceduralTextures.White);
        if (material.doubleSided) Rl.Rlgl.DisableBackfaceCulling();
        if (material.blendMode == BlendMode.Additive) Rl.Raylib.BeginBlendMode(Rl.BlendMode.Additive);
        var parts = _meshes.Get(item.mesh, item.subMesh);
        if (instanced)
        {
            _stats.InstancedDraws++;
            if (_instanceBuffer.Length < item.instanceCount) _instanceBuffer = new Matrix4x4[item.instanceCount * 2];
            CollectionsMarshal.AsSpan(_instances).Slice(item.instanceStart, item.instanceCount).CopyTo(_instanceBuffer);
            fixed (Matrix4x4* transforms = _instanceBuffer)
                foreach (var part in parts) Rl.Raylib.DrawMeshInstanced(part, rlMaterial, transforms, item.instanceCount);
        }
        else
        {
            var transform = Matrix4x4.Transpose(item.world);
            foreach (var part in parts) Rl.Raylib.DrawMesh(part, rlMaterial, transform);
        }
        if (material.blendMode == BlendMode.Additive) Rl.Raylib.EndBlendMode();
        if (material.doubleSided) Rl.Rlgl.EnableBackfaceCulling();
        HandOver(item);
    }

    private static int LitIndex(int fogKind, LitForm form, bool still, bool instanced) =>
        ((fogKind * 5 + (int)form) * 2 + (still ? 1 : 0)) * 2 + (instanced ? 1 : 0);

    /// <summary>The lit shader of this index, made if it is not yet, with the open camera's scene values.</summary>
    private LitShader Lit(int index)
    {
        var shader = _lits[index];
        if (shader == null)
        {
            var instanced = (index & 1) == 1;
            var still = (index & 2) == 2;
            var form = index / 4 % 5;
            var fogKind = index / ShadersPerFog;
            var vertex = instanced ? still ? LitShaderSource.VertexInstancedRigid : LitShaderSource.VertexInstanced
                : still ? LitShaderSource.VertexRigid : LitShaderSource.Vertex;
            var fragment = fogKind switch
            {
                0 => FormFragments[form],
                1 => LitShaderSource.ForFog(FormFragments[form], FogMode.Off, groundFog: false),
                _ => LitShaderSource.ForFog(FormFragments[form], fogKind < 4 ? FogMode.Linear : FogMode.Exponential, groundFog: fogKind is 3 or 5),
            };
            shader = _lits[index] = new LitShader(vertex, fragment, instanced);
            _litMaterials[index] = MaterialOf(shader);
        }
        if (_litSceneOf[index] != _cameraCount)
        {
            _litSceneOf[index] = _cameraCount;
            shader.SetScene(_lighting, _view.Position);
        }
        return shader;
    }

    /// <summary>
    /// The shader that draws a surface of the given form with its baked light: a lightmap stands in for the sun and
    /// the sky of a solid, unoutlined surface (one that dissolves or is outlined keeps its own light); probe light
    /// stands in for the sky of any lit form. Null when the draw keeps the shader of its form.
    /// </summary>
    private (int Index, LitShader Shader)? BakedShader(in BakedLight light, LitForm form)
    {
        int index;
        if (light.Lightmap != null)
        {
            if (form is not (LitForm.Unoutlined or LitForm.Plain)) return null;
            index = form == LitForm.Plain ? 1 : 0;
        }
        else if (light.HasProbe && form != LitForm.Bare) index = 2 + (int)form;
        else return null;
        var shader = _bakedLits[index];
        if (shader == null)
        {
            var fragment = index switch
            {
                0 => LitShaderSource.FragmentLightmapped,
                1 => LitShaderSource.FragmentLightmappedPlain,
                _ => LitShaderSource.ProbeLit(FormFragments[(int)form]),
            };
            shader = _bakedLits[index] = new LitShader(LitShaderSource.VertexBaked, fragment, instanced: false);
            _bakedMaterials[index] = MaterialOf(shader);
        }
        if ((_bakedSceneSet & (1 << index)) == 0)
        {
            _bakedSceneSet |= 1 << index;
            shader.SetScene(_lighting, _view.Position);
        }
        if (light.Lightmap != null) _bakedMaterials[index].Maps[1].Texture = _textures.Get(light.Lightmap);
        return (index, shader);
    }

    private void Blend(bool on)
    {
        if (on != _blendOff) return;
        Rl.Rlgl.DrawRenderBatchActive();
        if (on) Rl.Rlgl.EnableColorBlend();
        else Rl.Rlgl.DisableColorBlend();
        _blendOff = !on;
    }

    // After a draw: once enough triangles are waiting, the device is told to start on them.
    private void HandOver(in MeshItem item)
    {
        if (HandOverTriangles <= 0 || _flush == null) return;
        _sinceHandOver += item.mesh.GetTriangles(item.subMesh).Length / 3 * Math.Max(1, item.instanceCount);
        if (_sinceHandOver < HandOverTriangles) return;
        _sinceHandOver = 0;
        Rl.Rlgl.DrawRenderBatchActive();
        _flush();
        _stats.HandOvers++;
    }

    private void DrawShadows(in CameraView view)
    {
        if (_shadows.Count == 0 || _lighting.ShadowStrength <= 0f) return;
        NoteDrawState((int)DrawStateKey.Shadows + _targetKind);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableDepthMask();
        Rl.Rlgl.DisableBackfaceCulling();
        Rl.Rlgl.SetTexture(_textures.Get(ProceduralTextures.SoftCircle).Id);
        Rl.Rlgl.Begin(GlQuads);
        foreach (var s in _shadows)
        {
            var forward = s.forward with { Y = 0f };
            forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            var right = Vector3.Cross(Vector3.UnitY, forward);
            var c = s.center + new Vector3(0f, 0.03f, 0f);
            var f = forward * (s.length * 0.5f);
            var r = right * (s.width * 0.5f);
            Rl.Rlgl.Color4ub(0, 0, 0, (byte)(Math.Clamp(s.opacity * _lighting.ShadowStrength, 0f, 1f) * 255f));
            Corner(c - r - f, 0f, 0f);
            Corner(c - r + f, 0f, 1f);
            Corner(c + r + f, 1f, 1f);
            Corner(c + r - f, 1f, 0f);
        }
        Rl.Rlgl.End();
        Rl.Rlgl.SetTexture(0);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.EnableDepthMask();
    }

    private void DrawLines(in CameraView view)
    {
        if (_lines.Count == 0) return;
        var points = CollectionsMarshal.AsSpan(_linePoints);
        Rl.Rlgl.DisableBackfaceCulling();
        foreach (var line in _lines)
        {
            var additive = line.material.blendMode == BlendMode.Additive;
            BeginQuads(additive, line.material.mainTexture ?? ProceduralTextures.White);
            var span = points.Slice(line.start, line.count);
            var total = 0f;
            for (var i = 1; i < span.Length; i++) total += Vector3.Distance(span[i - 1], span[i]);
            var along = 0f;
            for (var i = 0; i + 1 < span.Length; i++)
            {
                var a = _lighting.Bent(span[i], view.Position);
                var b = _lighting.Bent(span[i + 1], view.Position);
                var segment = Vector3.Distance(a, b);
                var t0 = total > 0f ? along / total : 0f;
                along += segment;
                var t1 = total > 0f ? along / total : 1f;
                var side0 = Side(a, b, view.Position) * (Lerp(line.startWidth, line.endWidth, t0) * 0.5f);
                var side1 = Side(a, b, view.Position) * (Lerp(line.startWidth, line.endWidth, t1) * 0.5f);
                var c0 = Fogged(Color.Lerp(line.startColor, line.endColor, t0) * line.material.color, a, view.Position, line.material);
                var c1 = Fogged(Color.Lerp(line.startColor, line.endColor, t1) * line.material.color, b, view.Position, line.material);
                ColorOf(c0); Corner(a - side0, 0f, t0);
                ColorOf(c1); Corner(b - side1, 0f, t1);
                ColorOf(c1); Corner(b + side1, 1f, t1);
                ColorOf(c0); Corner(a + side0, 1f, t0);
            }
            EndQuads(additive);
        }
        Rl.Rlgl.EnableBackfaceCulling();
    }

    private void DrawBillboardBatches(in CameraView view)
    {
        if (_billboardBatches.Count == 0) return;
        var all = CollectionsMarshal.AsSpan(_billboards);
        var right = view.Right;
        var up = view.Up;
        var culling = new BillboardCulling(view);
        Rl.Rlgl.DisableBackfaceCulling();
        foreach (var batch in _billboardBatches)
        {
            var additive = batch.material.blendMode == BlendMode.Additive;
            // Blended puffs must go far to near to layer right; added light does not care about order.
            if (!additive) SortFarToNear(all.Slice(batch.start, batch.count), view.Position);
            var texture = batch.material.mainTexture ?? ProceduralTextures.SoftCircle;
            var round = IsRoundPuff(texture);
            BeginQuads(additive, texture);
            foreach (var b in all.Slice(batch.start, batch.count))
            {
                var half = b.size * 0.5f;
                var at = _lighting.Bent(b.position, view.Position);
                // Out of view, it would be clipped away after its corners were worked out; faded out, it changes nothing.
                if (!culling.InView(at, half)) continue;
                Color32 color = Fogged(b.color * batch.material.color, at, view.Position, batch.material);
                if (!BillboardCulling.Shows(color, additive)) continue;
                var angle = b.rotation * (MathF.PI / 180f);
                var (sin, cos) = MathF.SinCos(angle);
                var r = (right * cos + up * sin) * half;
                var u = (up * cos - right * sin) * half;
                Rl.Rlgl.Color4ub(color.r, color.g, color.b, color.a);
                if (round && culling.WorthOctagon(at, half)) RoundPuff(at, r, u);
                else
                {
                    Corner(at - r - u, 0f, 0f);
                    Corner(at - r + u, 0f, 1f);
                    Corner(at + r + u, 1f, 1f);
                    Corner(at + r - u, 1f, 0f);
                }
            }
            EndQuads(additive);
        }
        Rl.Rlgl.EnableBackfaceCulling();
    }

    // A soft disc's texture is clear outside its circle, so its square's corners shade pixels that show nothing.
    private static bool IsRoundPuff(Texture texture) => texture.name == "SoftCircle";

    // Octagon points around the unit circle, as fractions of the square's half side: (1, k) and (k, 1) with
    // k = tan 22.5 degrees.
    private const float OctagonEdge = 0.41421357f;
    // A round puff drawn as the octagon around its circle (three quads): the same pixels show, a sixth fewer are shaded.
    private static void RoundPuff(Vector3 at, Vector3 r, Vector3 u)
    {
        const float k = OctagonEdge, lo = (1f - k) * 0.5f, hi = (1f + k) * 0.5f;
        Vector3 p0 = at + r * k + u, p1 = at - r * k + u, p2 = at - r + u * k, p3 = at - r - u * k;
        Vector3 p4 = at - r * k - u, p5 = at + r * k - u, p6 = at + r - u * k, p7 = at + r + u * k;
        Corner(p0, hi, 1f); Corner(p1, lo, 1f); Corner(p2, 0f, hi); Corner(p7, 1f, hi);
        Corner(p7, 1f, hi); Corner(p2, 0f, hi); Corner(p3, 0f, lo); Corner(p6, 1f, lo);
        Corner(p6, 1f, lo); Corner(p3, 0f, lo); Corner(p4, lo, 0f); Corner(p5, hi, 0f);
    }

    // One batch of textured quads, drawn in additive blending when the material adds light.
    private void BeginQuads(bool additive, Texture texture)
    {
        NoteDrawState((int)DrawStateKey.Quads + (additive ? 4 : 0) + _targetKind);
        if (additive) Rl.Raylib.BeginBlendMode(Rl.BlendMode.Additive);
        Rl.Rlgl.SetTexture(_textures.Get(texture).Id);
        Rl.Rlgl.Begin(GlQuads);
    }

    private static void EndQuads(bool additive)
    {
        Rl.Rlgl.End();
        Rl.Rlgl.SetTexture(0);
        if (additive) Rl.Raylib.EndBlendMode();
        else Rl.Rlgl.DrawRenderBatchActive();
    }

    private void SortFarToNear(Span<Billboard> billboards, Vector3 eye)
    {
        if (billboards.Length < 2) return;
        if (_billboardKeys.Length < billboards.Length) _billboardKeys = new float[billboards.Length * 2];
        var keys = _billboardKeys.AsSpan(0, billboards.Length);
        for (var i = 0; i < billboards.Length; i++) keys[i] = -Vector3.DistanceSquared(billboards[i].position, eye);
        keys.Sort(billboards);
    }

    private void EnsureSceneTarget()
    {
        var w = Math.Max(1, (int)(Rl.Raylib.GetRenderWidth() * RenderScale));
        var h = Math.Max(1, (int)(Rl.Raylib.GetRenderHeight() * RenderScale));
        var samples = SceneSamples > 1 ? SceneSamples : 0;
        if (_sceneValid && _scene.Texture.Width == w && _scene.Texture.Height == h && (_sceneSamples?.Samples ?? 0) == samples) return;
        if (_sceneValid) Rl.Raylib.UnloadRenderTexture(_scene);
        _sceneSamples?.Dispose();
        _scene = Rl.Raylib.LoadRenderTexture(w, h);
        Rl.Raylib.SetTextureFilter(_scene.Texture, Rl.TextureFilter.Bilinear);
        // Drawn with several samples a pixel, the picture is averaged into the plain target before it is scaled up.
        _sceneSamples = samples > 1 ? MultisampledTarget.Create(w, h, samples) : null;
        if (_sceneSamples != null) samples = _sceneSamples.Samples;
        SceneSamples = _sceneSamples == null ? 0 : samples;
        _sceneValid = true;
    }

    /// <summary>Scales the reduced-resolution 3D picture up to the window, once, before anything 2D is drawn.</summary>
    private void ResolveScene()
    {
        if (!_sceneDrawn) return;
        _sceneDrawn = false;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _sceneSamples?.ResolveInto(_scene);
        var source = new Rl.Rectangle(0, 0, _scene.Texture.Width, -_scene.Texture.Height);
        var dest = new Rl.Rectangle(0, 0, ScreenWidth, ScreenHeight);
        var effects = Effects;
        var changed = effects.Any && _effects.Valid;
        // The camera's glow chain is made from the finished picture before it goes to the window.
        Rl.Texture2D? glow = changed && effects.chain.On && _bloom.Valid ? _bloom.Build(effects.chain, _scene.Texture) : null;
        var copied = !changed && LeanPictureCopy && _copy.Valid;
        if (changed)
        {
            _effects.Set(effects, _scene.Texture.Width, _scene.Texture.Height);
            Rl.Raylib.BeginShaderMode(_effects.Shader);
        }
        else if (copied) Rl.Raylib.BeginShaderMode(_copy.Shader);
        // The picture is copied as it is, not blended over the window: where see-through surfaces (puffs, snowflakes,
        // rain) were drawn the target's alpha is below 1, and blending would darken them into grey rings.
        Blend(false);
        // After the blend switch: the device's draw list is emptied there, and the glow's texture is bound with the next.
        if (changed) _effects.SetBloom(glow, effects.chain);
        Rl.Raylib.DrawTexturePro(_scene.Texture, source, dest, Vector2.Zero, 0f, new Rl.Color(255, 255, 255, 255));
        Blend(true);
        if (changed || copied) Rl.Raylib.EndShaderMode();
        // The device finishes the picture when it is first read: the copy up to the window waits for it.
        Rl.Rlgl.DrawRenderBatchActive();
        _stats.PictureWaitMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Capture(string path)
    {
        Rl.Rlgl.DrawRenderBatchActive();
        var image = Rl.Raylib.LoadImageFromScreen();
        try
        {
            Rl.Raylib.ImageFormat(ref image, Rl.PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var temp = full + ".tmp";
            using (var file = File.Create(temp)) PngCodec.Encode(image.Width, image.Height, pixels, bottomUp: false, file);
            File.Move(temp, full, overwrite: true);
            LastCapturePath = full;
        }
        finally
        {
            Rl.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Fog for what the lit shader does not draw (lines, billboards), per corner, ground fog included: blended colours
    /// fade to the fog colour, added light simply fades out, as it would behind real fog.
    /// </summary>
    private Color Fogged(Color color, Vector3 at, Vector3 eye, Material material)
    {
        if (!material.fog || _lighting.FogMode == FogMode.Off) return color;
        var f = _lighting.FogFactor(at, eye);
        if (f <= 0f) return color;
        if (material.blendMode == BlendMode.Additive) return color * (1f - f);
        var fogged = Color.Lerp(color, _lighting.FogColor, f);
        fogged.a = color.a;
        return fogged;
    }

    private static Vector3 Side(Vector3 a, Vector3 b, Vector3 eye)
    {
        var side = Vector3.Cross(b - a, eye - a);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static void Corner(Vector3 p, float u, float v)
    {
        Rl.Rlgl.TexCoord2f(u, v);
        Rl.Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void ColorOf(Color c)
    {
        Color32 b = c;
        Rl.Rlgl.Color4ub(b.r, b.g, b.b, b.a);
    }

    internal static Rl.Color ToRl(Color c)
    {
        Color32 b = c;
        return new Rl.Color(b.r, b.g, b.b, b.a);
    }
}
