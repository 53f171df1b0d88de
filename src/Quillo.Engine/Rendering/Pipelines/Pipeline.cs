using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.Pipelines;

/// <summary>
/// A renderer of the game's own in place of the render module's: once a frame it is handed every enabled camera, in
/// depth order, and draws them through a <see cref="RenderContext"/> as it sees fit.
/// </summary>
public interface IRenderPipeline
{
    void Render(RenderContext context, IReadOnlyList<Camera> cameras);
}

/// <summary>The name of a shader pass, as drawing settings list the passes they draw.</summary>
public readonly record struct ShaderTagId(string name)
{
    public static readonly ShaderTagId none = new("");

    public override string ToString() => name;
}

/// <summary>Which materials a draw takes by their place in the drawing order.</summary>
public enum RenderQueueRange { All, Opaque, Transparent }

[Flags]
public enum SortingCriteria { None = 0, CommonOpaque = 1, CommonTransparent = 2 }

[Flags]
public enum PerObjectData { None = 0, LightProbe = 1, Lightmaps = 2 }

public struct SortingSettings
{
    public SortingSettings(Camera camera) => this.camera = camera;
    public Camera camera;
    public SortingCriteria criteria;
}

/// <summary>
/// What a draw of renderers draws: the materials whose pass is listed (in slots; an empty slot lists nothing),
/// optionally all in one override material, and the per-object data it hands on.
/// </summary>
public sealed class DrawingSettings
{
    public const int MaxPasses = 16;

    private readonly ShaderTagId[] _passes = new ShaderTagId[MaxPasses];

    public DrawingSettings(ShaderTagId first, SortingSettings sorting)
    {
        _passes[0] = first;
        sortingSettings = sorting;
    }

    public SortingSettings sortingSettings;
    public Material? overrideMaterial;
    public int overrideMaterialPassIndex;
    public bool enableDynamicBatching;
    public bool enableInstancing = true;
    public PerObjectData perObjectData;

    public void SetShaderPassName(int index, ShaderTagId tag) => _passes[index] = tag;

    public ShaderTagId GetShaderPassName(int index) => _passes[index];

    /// <summary>Whether a material's pass is listed.</summary>
    public bool Draws(Material material)
    {
        var tag = material.passTag;
        foreach (var pass in _passes)
            if (!string.IsNullOrEmpty(pass.name) && string.Equals(pass.name, tag, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}

public struct FilteringSettings
{
    public FilteringSettings(RenderQueueRange range, int layerMask = -1)
    {
        renderQueueRange = range;
        this.layerMask = layerMask;
    }

    public RenderQueueRange renderQueueRange;
    public int layerMask;

    public readonly bool Takes(Material material) => renderQueueRange switch
    {
        RenderQueueRange.Opaque => !material.isTransparent,
        RenderQueueRange.Transparent => material.isTransparent,
        _ => true,
    };
}

/// <summary>What the camera sees: its view, its layers.</summary>
public struct CullingParameters
{
    public Camera camera;
    public CameraView view;
    public int cullingMask;
}

/// <summary>The renderers a camera found in view.</summary>
public sealed class CullingResults
{
    internal readonly List<Renderer> visible = new();

    public int count => visible.Count;
}

public enum RenderTextureFormat { Default, R8 }

/// <summary>The size and form of an off-screen picture.</summary>
public struct RenderTextureDescriptor
{
    public RenderTextureDescriptor(int width, int height, RenderTextureFormat colorFormat = RenderTextureFormat.Default, int depthBufferBits = 0)
    {
        this.width = width;
        this.height = height;
        this.colorFormat = colorFormat;
        this.depthBufferBits = depthBufferBits;
    }

    public int width;
    public int height;
    /// <summary>Kept as asked; the pictures themselves are drawn in full colour.</summary>
    public RenderTextureFormat colorFormat;
    public int depthBufferBits;
    public int msaaSamples;
}

/// <summary>Where drawing goes: the camera's own target, or a temporary picture by its id.</summary>
public readonly record struct RenderTargetIdentifier(int id, bool cameraTarget)
{
    public static readonly RenderTargetIdentifier CameraTarget = new(0, true);

    public static implicit operator RenderTargetIdentifier(int id) => new(id, false);
}

/// <summary>A list of rendering steps, carried out in order when a <see cref="RenderContext"/> executes it.</summary>
public sealed class CommandBuffer
{
    internal enum Op { GetTemporary, Release, Target, Clear, Matrix, Float, Enable, Disable, Blit, Viewport, Scissor, NoScissor, BeginSample, EndSample }

    internal readonly record struct Step(Op op, int id, int other, string? text, RenderTextureDescriptor descriptor, Color color,
        bool a, bool b, float value, Matrix4x4 matrix, ScreenRect rect);

    internal readonly List<Step> steps = new();

    public string name { get; set; } = "";

    public int sizeInBytes => steps.Count;

    public void Clear() => steps.Clear();

    public void GetTemporaryRT(int id, RenderTextureDescriptor descriptor) => steps.Add(new Step(Op.GetTemporary, id, 0, null, descriptor, default, false, false, 0f, default, default));

    public void ReleaseTemporaryRT(int id) => steps.Add(new Step(Op.Release, id, 0, null, default, default, false, false, 0f, default, default));

    public void SetRenderTarget(RenderTargetIdentifier target) =>
        steps.Add(new Step(Op.Target, target.id, 0, null, default, default, target.cameraTarget, false, 0f, default, default));

    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color backgroundColor, float depth = 1f) =>
        steps.Add(new Step(Op.Clear, 0, 0, null, default, backgroundColor, clearDepth, clearColor, depth, default, default));

    public void SetGlobalMatrix(int id, Matrix4x4 value) => steps.Add(new Step(Op.Matrix, id, 0, null, default, default, false, false, 0f, value, default));

    public void SetGlobalFloat(int id, float value) => steps.Add(new Step(Op.Float, id, 0, null, default, default, false, false, value, default, default));

    public void EnableShaderKeyword(string keyword) => steps.Add(new Step(Op.Enable, 0, 0, keyword, default, default, false, false, 0f, default, default));

    public void DisableShaderKeyword(string keyword) => steps.Add(new Step(Op.Disable, 0, 0, keyword, default, default, false, false, 0f, default, default));

    /// <summary>Copies a temporary picture to a target (the camera's own, or another temporary).</summary>
    public void Blit(RenderTargetIdentifier source, RenderTargetIdentifier destination) =>
        steps.Add(new Step(Op.Blit, source.id, destination.id, null, default, default, source.cameraTarget, destination.cameraTarget, 0f, default, default));

    /// <summary>The part of the target drawn into, in pixels from its bottom-left corner.</summary>
    public void SetViewport(ScreenRect pixels) => steps.Add(new Step(Op.Viewport, 0, 0, null, default, default, false, false, 0f, default, pixels));

    public void EnableScissorRect(ScreenRect pixels) => steps.Add(new Step(Op.Scissor, 0, 0, null, default, default, false, false, 0f, default, pixels));

    public void DisableScissorRect() => steps.Add(new Step(Op.NoScissor, 0, 0, null, default, default, false, false, 0f, default, default));

    public void BeginSample(string sample) => steps.Add(new Step(Op.BeginSample, 0, 0, sample, default, default, false, false, 0f, default, default));

    public void EndSample(string sample) => steps.Add(new Step(Op.EndSample, 0, 0, sample, default, default, false, false, 0f, default, default));
}
