/*
 * Draws a frame through Render, which first passes on a waiting filter change, sets the shadow
 * keywords and lays out the shadow map, and then walks the cameras in the order given, choosing a
 * drawing method by tag. PrepareShadows has to come before that walk, since it clears the map and
 * fills the matrices whose count limits RenderShadowCamera. Shadow cameras are matched to their
 * parts of the map by their order in the list, counted in _currentShadowCamera. The command buffer
 * _tempCmd is shared by the drawing methods, so each use clears it, records and executes it before
 * the next. ChangedFilter can arrive from the asset at any time, even before the first frame.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.Pipelines;

namespace Quillo.Shared.Core.Rendering;

/// <summary>
/// A forward renderer of the game's own, an alternative to the engine's: the main camera is drawn into an off-screen
/// picture scaled by the tier's render scale and copied to the screen, up to two shadow cameras are drawn into one
/// shared shadow map (each into its part of it), and every other camera is drawn straight into its target. Nothing
/// in the game installs it; <c>RenderModule.pipeline</c> takes it.
/// </summary>
public sealed class MatcapRendering : IRenderPipeline, IDisposable
{
    public const string TEMPFRAMEBUFFER = "_RenderTextureMatcap";
    public const string SHADOWMAPID = "_ShadowMap";
    public const string TEMPBLOOM = "_TempBloom";
    public const string TEMPTEXTUREBLOOM = "_BloomTex";
    public const string TEMPENDBLOOM = "_TempEndBloom";
    public const string FILTERBLOOM = "_FilterBloom";
    public const string INTENSITY = "_Intensity";
    public const string BLOOMINTENSITY = "_BloomTexIntensity";
    public const string SHADERSHADOWCAST = "MyShader/Ex008 - ShadowMap Cast";
    public const string SHADOWVP = "_ShadowVP";
    public const string SHADOWVP1 = "_ShadowVP1";
    public const string RENDERMAINCAMERA = "Render Main Camera";

    public const string MainCameraTag = "MainCamera";
    public const string ShadowCameraTag = "ShadowCamera";
    public const string ColorCoofProperty = "_ColorCoof";
    public const string FilterKeyword = "FilterOn";
    public const string ShadowsKeyword = "USE_SHADOWS";
    public const string DoubleShadowsKeyword = "USE_DOUBLE_SHADOWS";

    /// <summary>The grey every picture of the main camera starts from.</summary>
    public static readonly Color ClearColor = new(0.18f, 0.18f, 0.18f, 1f);

    /// <summary>
    /// Pixels left undrawn at the left and right of a shadow camera's part, so those columns keep
    /// the cleared value and casters of one part do not reach the seam with the next. With parts
    /// 1024 wide, the second camera draws from 1028 to 2040.
    /// </summary>
    private const int ShadowScissorInset = 4;

    private readonly int _renderTextureId = Shader.PropertyToID(TEMPFRAMEBUFFER);
    private readonly int _shadowMapId = Shader.PropertyToID(SHADOWMAPID);
    private readonly int _bloomTexId = Shader.PropertyToID(TEMPTEXTUREBLOOM);
    private readonly int _tempEndBloomId = Shader.PropertyToID(TEMPENDBLOOM);
    private readonly int _grabTextureId = Shader.PropertyToID("_GrabTextureObj");
    private readonly int _shadowVpId = Shader.PropertyToID(SHADOWVP);
    private readonly int _shadowVp1Id = Shader.PropertyToID(SHADOWVP1);
    private readonly CommandBuffer _tempCmd = new() { name = "Matcap" };
    private readonly CommandBuffer _shadowCmd = new() { name = "Shadows" };
    private readonly CommandBuffer _debugCmd = new() { name = "Debug" };
    private readonly MatcapedRenderingAsset _currentAsset;
    private readonly List<int> _idsBloom = new();
    /// <summary>
    /// Shader ids by shadow camera index. There are two, so PrepareShadows must not lay out more
    /// than two parts.
    /// </summary>
    private readonly List<int> _idsMatrixes = new();
    private readonly List<Camera> _shadowCameras = new();
    private Vector2 _nativeResolutuion;
    private RenderTextureDescriptor _descriptor;
    private RenderTextureDescriptor _bloomDescriptor;
    private RenderTextureDescriptor _shadowMapDescriptor;
    /// <summary>
    /// Its length is the number of parts laid out by PrepareShadows, and RenderShadowCamera takes
    /// it as its limit. Empty until shadows are first prepared.
    /// </summary>
    private Matrix4x4[] _ShadowMatrixes = [];
    /// <summary>
    /// The scale the descriptors were last made with; Render compares the tier's scale with it to
    /// notice a change.
    /// </summary>
    private float _renderScale;
    /// <summary>
    /// The part of the map the next shadow camera draws into; back to 0 at the start of every
    /// frame's camera walk.
    /// </summary>
    private int _currentShadowCamera;
    private CullingResults? _cullingResults;
    private bool _disposed;

    /// <summary>Draws with the debug passes only.</summary>
    public bool DebugRendering;

    /// <summary>Set false by every main-camera render; read by nothing.</summary>
    public bool WithoutBloom = true;

    /// <summary>What the shadow cameras draw their casters with: their depth, into the shadow map's red.</summary>
    public Material _shadowCastMaterial { get; }

    /// <summary>
    /// Null until the render scale first changes, when Render makes one from the asset's bloom
    /// shader; a later change replaces it.
    /// </summary>
    public Material? _bloomMaterial { get; private set; }

    public MatcapRenderingConf Conf { get; } = new();

    /// <summary>The screen size the renderer was made for, pixels.</summary>
    public Vector2 NativeResolution => _nativeResolutuion;

    /// <summary>The main camera's off-screen picture, its half-size glow picture, and the shadow map, as last made.</summary>
    public RenderTextureDescriptor Descriptor => _descriptor;
    public RenderTextureDescriptor BloomDescriptor => _bloomDescriptor;
    public RenderTextureDescriptor ShadowMapDescriptor => _shadowMapDescriptor;
    public IReadOnlyList<Matrix4x4> ShadowMatrices => _ShadowMatrixes;

    /// <summary>
    /// Subscribes to the asset's filter event, so the asset keeps a reference to this renderer
    /// until Dispose. The shadow map's descriptor is not made here but in PrepareShadows, which
    /// knows how many shadow cameras there are.
    /// </summary>
    public MatcapRendering(MatcapedRenderingAsset asset, int screenWidth, int screenHeight)
    {
        _currentAsset = asset ?? throw new ArgumentNullException(nameof(asset));
        _renderScale = asset.Pattern.renderScale;
        _nativeResolutuion = new Vector2(screenWidth, screenHeight);
        _descriptor = MainDescriptor(screenWidth, screenHeight, _renderScale);
        _bloomDescriptor = BloomDescriptorOf(_descriptor);
        _shadowCastMaterial = new Material(SHADERSHADOWCAST) { lit = false, fog = false };
        _shadowCastMaterial.EnableKeyword(Material.DepthColorKeyword);
        _idsBloom.Add(_renderTextureId);
        _idsMatrixes.Add(_shadowVpId);
        _idsMatrixes.Add(_shadowVp1Id);
        asset.ChangedFilter += ChangedFilter;
        _pendingFilter = null;
    }

    // The filter asked for last, handed to the shaders at the next frame.
    private (bool On, float Value)? _pendingFilter;
    /// <summary>
    /// Null until the first Render, which is how ChangedFilter knows whether it has to wait.
    /// </summary>
    private ShaderGlobals? _globals;

    /// <summary>The main camera's off-screen picture: the screen times the render scale, default colour, 24-bit depth.</summary>
    public static RenderTextureDescriptor MainDescriptor(int screenWidth, int screenHeight, float renderScale) =>
        new((int)(screenWidth * renderScale), (int)(screenHeight * renderScale), RenderTextureFormat.Default, 24);

    /// <summary>
    /// Half the main picture by whole division, with no depth: 960 × 540 gives 480 × 270. The floor
    /// of 1 keeps a one-pixel side from becoming 0.
    /// </summary>
    public static RenderTextureDescriptor BloomDescriptorOf(RenderTextureDescriptor main) =>
        new(Math.Max(1, main.width / 2), Math.Max(1, main.height / 2), main.colorFormat, 0);

    /// <summary>
    /// The matrix that takes clip space into camera <paramref name="index"/>'s part of a shadow map shared by
    /// <paramref name="count"/>: x scaled by 0.5 / n and moved by 0.5 / n + 0.5 × i, y and z scaled and moved by 0.5,
    /// w kept. Written for row vectors (a point times the matrix), as the engine's matrices are.
    /// </summary>
    public static Matrix4x4 AtlasMatrix(int index, int count)
    {
        var n = (float)count;
        // The last row is the translation, as the vectors are rows. For two cameras, index 1 gives
        // x × 0.25 + 0.75, so clip x from -1 to 1 lands on 0.5 to 1, the right half; index 0 lands
        // on 0 to 0.5. One camera gets 0 to 1. The step of 0.5 fits halves, so an index above 0
        // makes sense with a count of 2. The move is multiplied by w, so it holds before the
        // perspective divide.
        return new Matrix4x4(
            0.5f / n, 0f, 0f, 0f,
            0f, 0.5f, 0f, 0f,
            0f, 0f, 0.5f, 0f,
            0.5f / n + 0.5f * index, 0.5f, 0.5f, 1f);
    }

    /// <summary>A shadow camera's matrix: its view and projection, then its part of the shadow map.</summary>
    public static Matrix4x4 ShadowMatrix(in CameraView view, int index, int count) =>
        view.ViewMatrix * view.ProjectionMatrix * AtlasMatrix(index, count);

    /// <summary>The filter changed: the shaders get its strength and whether it is on.</summary>
    public void ChangedFilter(bool on, float value)
    {
        // Once a frame has been drawn the change goes straight to the shaders. Before that only
        // the latest request is kept, replacing any earlier one.
        if (_globals != null) ApplyFilter(_globals, on, value);
        else _pendingFilter = (on, value);
    }

    private static void ApplyFilter(ShaderGlobals globals, bool on, float value)
    {
        globals.SetFloat(Shader.PropertyToID(ColorCoofProperty), value);
        globals.SetFloat(ColorCoofProperty, value);
        // The strength is written above even when the keyword already matches, because the value
        // can change while the filter stays on.
        if (globals.IsKeywordEnabled(FilterKeyword) == on) return;
        if (on) globals.EnableKeyword(FilterKeyword);
        else globals.DisableKeyword(FilterKeyword);
    }

    public void Render(RenderContext context, IReadOnlyList<Camera> cameras)
    {
        _globals = context.globals;
        if (_pendingFilter is { } filter)
        {
            ApplyFilter(_globals, filter.On, filter.Value);
            _pendingFilter = null;
        }
        var pattern = _currentAsset.Pattern;
        _shadowCmd.Clear();
        // Double shadows need both flags: useDoubleShadows without useShadows falls to the last
        // branch, which turns both keywords off.
        if (pattern.useShadows && pattern.useDoubleShadows)
        {
            _shadowCmd.DisableShaderKeyword(ShadowsKeyword);
            _shadowCmd.EnableShaderKeyword(DoubleShadowsKeyword);
        }
        else if (pattern.useShadows)
        {
            _shadowCmd.EnableShaderKeyword(ShadowsKeyword);
        }
        else
        {
            _shadowCmd.DisableShaderKeyword(ShadowsKeyword);
            _shadowCmd.DisableShaderKeyword(DoubleShadowsKeyword);
        }
        context.ExecuteCommandBuffer(_shadowCmd);
        // Done before any camera is drawn, so the map is cleared once for all its parts and the
        // matrices are set wherever the shadow cameras stand in the list.
        if (pattern.useShadows) PrepareShadows(context, cameras, pattern);

        _currentShadowCamera = 0;
        // Set again each frame because RenderOtherCamera turns it off.
        Conf.SETTINGSDEBUG = _currentAsset.Tier == 0;
        // Exact comparison is enough, as _renderScale is a plain copy of the tier's value. The
        // glow picture's descriptor is derived from the main one, so it must be remade after it.
        if (pattern.renderScale != _renderScale)
        {
            _renderScale = pattern.renderScale;
            _descriptor = MainDescriptor(context.screenWidth, context.screenHeight, _renderScale);
            _bloomDescriptor = BloomDescriptorOf(_descriptor);
            _bloomMaterial = new Material(_currentAsset.bloomShader) { lit = false, fog = false };
        }
        var environment = Quillo.Engine.Engine.Current.GetModule<RenderModule>()?.environment;
        if (environment != null && environment.fog != pattern.useFog) environment.fog = pattern.useFog;

        // List order matters: a shadow camera placed after the main camera fills its part only
        // once the main picture has been drawn.
        foreach (var camera in cameras)
        {
            if (camera.CompareTag(MainCameraTag)) RenderMainCamera(context, camera, pattern);
            else if (camera.CompareTag(ShadowCameraTag)) RenderShadowCamera(context, camera, pattern);
            else RenderOtherCamera(context, camera);
        }
        context.Submit();
    }

    private void PrepareShadows(RenderContext context, IReadOnlyList<Camera> cameras, MatcapedRenderingAsset.GraphicsPattern pattern)
    {
        _shadowCameras.Clear();
        foreach (var camera in cameras)
            if (camera.CompareTag(ShadowCameraTag)) _shadowCameras.Add(camera);
        // At most two parts, and no more than there are shadow cameras. With none, the method
        // leaves the map and the matrices as they were.
        var n = Math.Min(pattern.useDoubleShadows ? 2 : 1, _shadowCameras.Count);
        if (n == 0) return;
        if (_ShadowMatrixes.Length != n) _ShadowMatrixes = new Matrix4x4[n];
        var resolution = pattern.shadowMapResolution;
        for (var i = 0; i < n; i++)
        {
            var view = ShadowView(_shadowCameras[i], i, resolution, n);
            _ShadowMatrixes[i] = ShadowMatrix(view, i, n);
        }
        // The parts lie side by side: two cameras at 1024 × 1024 make a map of 2048 × 1024.
        _shadowMapDescriptor = new RenderTextureDescriptor(n * (int)resolution.X, (int)resolution.Y, RenderTextureFormat.R8, 0);
        var clear = new CommandBuffer { name = "Clear shadows" };
        clear.GetTemporaryRT(_shadowMapId, _shadowMapDescriptor);
        for (var i = 0; i < n; i++) clear.SetGlobalMatrix(_idsMatrixes[i], _ShadowMatrixes[i]);
        clear.SetRenderTarget(_shadowMapId);
        // Red starts at 1, and a texel that no caster covers keeps that value.
        clear.ClearRenderTarget(true, true, new Color(1f, 0f, 0f, 1f));
        context.ExecuteCommandBuffer(clear);
    }

    // A shadow camera as it sees its part of the map: the map's size, its own part as the viewport, so its aspect is
    // the part's width over its height.
    private static CameraView ShadowView(Camera camera, int index, Vector2 resolution, int count)
    {
        var view = camera.View;
        view.TargetWidth = count * (int)resolution.X;
        view.TargetHeight = (int)resolution.Y;
        // Must describe the same part as AtlasMatrix and the viewport in RenderShadowCamera. Index
        // 1 of 2 starts at 0.5 and is 0.5 wide; with 1024 × 1024 parts its aspect is 2048 × 0.5 /
        // 1024 = 1.
        view.Viewport = new ScreenRect(index / (float)count, 0f, 1f / count, 1f);
        return view;
    }

    private void RenderMainCamera(RenderContext context, Camera camera, MatcapedRenderingAsset.GraphicsPattern pattern)
    {
        // A camera that gives no culling parameters is left before anything is cleared or drawn.
        if (!context.TryGetCullingParameters(camera, out var parameters)) return;
        if (camera.cullingMask != pattern.drawLayers) camera.cullingMask = pattern.drawLayers;
        // The parameters were read before the camera took the tier's layers, so the mask is copied
        // into them or this frame would be culled with the old one.
        parameters.cullingMask = camera.cullingMask;
        _cullingResults = context.Cull(ref parameters);
        context.SetupCameraProperties(camera);
        // Leaves the choice at the end of the method to the tier's useBloom alone.
        WithoutBloom = false;

        _tempCmd.Clear();
        _tempCmd.name = "Clear buffer";
        _tempCmd.SetRenderTarget(RenderTargetIdentifier.CameraTarget);
        _tempCmd.ClearRenderTarget(true, true, ClearColor, 1f);
        context.ExecuteCommandBuffer(_tempCmd);

        _tempCmd.Clear();
        _tempCmd.name = "Clear";
        _tempCmd.GetTemporaryRT(_renderTextureId, _descriptor);
        // From here the draws land in the off-screen picture, until a copy at the end of the
        // method brings it to the screen.
        _tempCmd.SetRenderTarget(_renderTextureId);
        _tempCmd.ClearRenderTarget(true, true, ClearColor, 1f);
        context.ExecuteCommandBuffer(_tempCmd);

        var sorting = new SortingSettings(camera) { criteria = SortingCriteria.CommonOpaque };
        var drawing = DebugRendering ? MatcapRenderingConf.GetDebugSettings(camera, sorting) : MatcapRenderingConf.GetPassSettings(camera, sorting);
        drawing.enableDynamicBatching = true;
        drawing.perObjectData = PerObjectData.LightProbe | PerObjectData.Lightmaps;
        var opaque = new FilteringSettings(RenderQueueRange.Opaque, -1);
        context.DrawRenderers(_cullingResults, ref drawing, ref opaque);
        // The same settings serve again with a new order. Transparent objects come second so that
        // they blend over the finished opaque picture.
        drawing.sortingSettings.criteria = SortingCriteria.CommonTransparent;
        var transparent = new FilteringSettings(RenderQueueRange.Transparent, -1);
        context.DrawRenderers(_cullingResults, ref drawing, ref transparent);

        // Both branches copy the picture to the screen; without that copy the screen would show
        // just the clear colour.
        if (WithoutBloom || !pattern.useBloom)
        {
            _tempCmd.Clear();
            _tempCmd.name = "End smaple";
            _tempCmd.Blit(_renderTextureId, RenderTargetIdentifier.CameraTarget);
            context.ExecuteCommandBuffer(_tempCmd);
        }
        else
        {
            RenderBloom(context);
        }
    }

    // The glow chain's list holds the main picture only, so the chain comes down to copying it to the screen.
    private void RenderBloom(RenderContext context)
    {
        _tempCmd.Clear();
        _tempCmd.name = "Render Bloom";
        _tempCmd.BeginSample("Render Bloom");
        _tempCmd.BeginSample("Downsample Textures");
        _tempCmd.EndSample("Downsample Textures");
        _tempCmd.BeginSample("Upsample Textures");
        _tempCmd.EndSample("Upsample Textures");
        _tempCmd.Blit(_idsBloom[^1], RenderTargetIdentifier.CameraTarget);
        _tempCmd.EndSample("Render Bloom");
        context.ExecuteCommandBuffer(_tempCmd);
    }

    private void RenderShadowCamera(RenderContext context, Camera camera, MatcapedRenderingAsset.GraphicsPattern pattern)
    {
        // Skips cameras that have no part. With single shadows the second camera stops at the
        // middle test; with double shadows a third stops at the last, its index 2 having reached
        // the length 2.
        if (!pattern.useShadows || (_currentShadowCamera > 0 && !pattern.useDoubleShadows) || _currentShadowCamera >= _ShadowMatrixes.Length)
            return;
        if (!context.TryGetCullingParameters(camera, out var parameters)) return;
        var resolution = pattern.shadowMapResolution;
        context.SetupCameraProperties(camera);
        _tempCmd.Clear();
        _tempCmd.name = "Collect Shadows";
        _tempCmd.SetRenderTarget(_shadowMapId);
        var x = resolution.X * _currentShadowCamera;
        // The viewport squeezes the camera's whole view into its part, while the scissor merely
        // cuts off the edges, so the inset does not shift the shadows against their matrix.
        _tempCmd.SetViewport(new ScreenRect(x, 0f, resolution.X, resolution.Y));
        _tempCmd.EnableScissorRect(new ScreenRect(x + ShadowScissorInset, 0f, resolution.X - 2 * ShadowScissorInset, resolution.Y));
        context.ExecuteCommandBuffer(_tempCmd);
        var results = context.Cull(ref parameters);
        var sorting = new SortingSettings(camera) { criteria = SortingCriteria.CommonOpaque };
        var drawing = MatcapRenderingConf.GetPassSettings(camera, sorting);
        drawing.overrideMaterial = _shadowCastMaterial;
        drawing.enableDynamicBatching = true;
        // Only the opaque queue is drawn, so transparent objects cast no shadow here.
        var opaque = new FilteringSettings(RenderQueueRange.Opaque, -1);
        context.DrawRenderers(results, ref drawing, ref opaque);
        _tempCmd.Clear();
        // Without this the scissor would stay on and cut the clears and draws of the next camera.
        _tempCmd.DisableScissorRect();
        context.ExecuteCommandBuffer(_tempCmd);
        _currentShadowCamera++;
    }

    private void RenderOtherCamera(RenderContext context, Camera camera)
    {
        // Turned off even if the camera then proves impossible to cull, and it stays off until the
        // next Render.
        Conf.SETTINGSDEBUG = false;
        if (!context.TryGetCullingParameters(camera, out var parameters)) return;
        _tempCmd.Clear();
        _tempCmd.name = "Clear";
        _tempCmd.SetRenderTarget(RenderTargetIdentifier.CameraTarget);
        // Depth is cleared in any case, colour just for a solid background. With other clear flags
        // the camera draws over what its target already holds.
        var solid = camera.clearFlags == CameraClearFlags.SolidColor;
        _tempCmd.ClearRenderTarget(true, solid, camera.backgroundColor);
        context.SetupCameraProperties(camera);
        context.ExecuteCommandBuffer(_tempCmd);
        var results = context.Cull(ref parameters);
        var sorting = new SortingSettings(camera) { criteria = SortingCriteria.CommonOpaque };
        // The same passes as the main camera's, though perObjectData is not set here.
        var drawing = DebugRendering ? MatcapRenderingConf.GetDebugSettings(camera, sorting) : MatcapRenderingConf.GetPassSettings(camera, sorting);
        drawing.enableDynamicBatching = true;
        var opaque = new FilteringSettings(RenderQueueRange.Opaque, -1);
        context.DrawRenderers(results, ref drawing, ref opaque);
        drawing.sortingSettings.criteria = SortingCriteria.CommonTransparent;
        var transparent = new FilteringSettings(RenderQueueRange.Transparent, -1);
        context.DrawRenderers(results, ref drawing, ref transparent);
    }

    public void Dispose() => Dispose(true);

    public void Dispose(bool disposing)
    {
        // A second call does nothing, so the handler is removed once.
        if (_disposed) return;
        _disposed = true;
        if (disposing) _currentAsset.ChangedFilter -= ChangedFilter;
    }
}
