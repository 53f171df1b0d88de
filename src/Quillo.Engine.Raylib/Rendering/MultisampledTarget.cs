/*
 * Drawing goes into a framebuffer backed by multisampled renderbuffers, which a shader cannot
 * read, so a blit averages their colour into an ordinary render texture. Create loads the driver's
 * functions, settles the sample count and lets Build allocate the objects. RaylibRenderBackend
 * then draws through Target, calls ResolveInto once the picture is finished, and reads only the
 * plain texture. It remakes both together when the size or sample count changes. The calls need
 * the window's OpenGL context, Dispose included.
 */
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// A picture drawn with several samples a pixel (colour and depth), resolved into a plain render texture of the same
/// size before it is shown: anti-aliasing for what is drawn off the window. Needs the window's OpenGL functions;
/// <see cref="Create"/> gives null where the driver cannot make one.
/// </summary>
internal sealed unsafe class MultisampledTarget : IDisposable
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058, Depth24Stencil8 = 0x88F0, ColorAttachment0 = 0x8CE0, DepthStencilAttachment = 0x821A;
    private const uint FramebufferComplete = 0x8CD5, ColorBufferBit = 0x4000, Nearest = 0x2600, MaxSamples = 0x8D57;

    private readonly Gl _gl;
    /// <summary>
    /// OpenGL object names; 0 means not made, which Dispose relies on to skip the delete.
    /// </summary>
    private uint _framebuffer, _colour, _depth;
    private bool _disposed;

    private MultisampledTarget(Gl gl, int width, int height, int samples)
    {
        _gl = gl;
        Width = width;
        Height = height;
        Samples = samples;
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>Where raylib draws into it (BeginTextureMode takes the framebuffer and the size from it).</summary>
    public Rl.RenderTexture2D Target => new()
    {
        Id = _framebuffer,
        Texture = new Rl.Texture2D { Width = Width, Height = Height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 },
    };

    /// <summary>A target of <paramref name="samples"/> (at most the driver's own limit) or null when none can be made.</summary>
    public static MultisampledTarget? Create(int width, int height, int samples)
    {
        var gl = Gl.Load();
        // One sample a pixel smooths nothing, so fewer than two is refused and the caller draws
        // into its plain texture instead.
        if (gl == null || samples < 2) return null;
        int limit;
        gl.GetIntegerv(MaxSamples, &limit);
        // Asking for 8 where the driver allows 4 gives 4. The backend copies the result from
        // Samples into its own setting; otherwise the two would differ at its next check and the
        // target would be remade for each camera.
        samples = Math.Min(samples, limit);
        if (samples < 2) return null;
        var target = new MultisampledTarget(gl, width, height, samples);
        if (target.Build()) return target;
        // A failed Build has usually made some objects already, so they are deleted here.
        target.Dispose();
        return null;
    }

    private bool Build()
    {
        // Raylib queues its vertices. They are sent before the framebuffer binding changes, or
        // they would land in whichever one is bound later.
        Rl.Rlgl.DrawRenderBatchActive();
        // The driver writes the names through pointers. Locals can have their address taken
        // directly, while fields of a heap object would first have to be pinned.
        uint framebuffer, colour, depth;
        _gl.GenFramebuffers(1, &framebuffer);
        _framebuffer = framebuffer;
        _gl.GenRenderbuffers(1, &colour);
        _colour = colour;
        _gl.GenRenderbuffers(1, &depth);
        _depth = depth;
        _gl.BindRenderbuffer(Renderbuffer, _colour);
        _gl.RenderbufferStorageMultisample(Renderbuffer, Samples, Rgba8, Width, Height);
        _gl.BindRenderbuffer(Renderbuffer, _depth);
        // Depth must have the same sample count as colour, or the framebuffer is incomplete and
        // Build returns false.
        _gl.RenderbufferStorageMultisample(Renderbuffer, Samples, Depth24Stencil8, Width, Height);
        _gl.BindRenderbuffer(Renderbuffer, 0);
        _gl.BindFramebuffer(Framebuffer, _framebuffer);
        _gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, _colour);
        _gl.FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, _depth);
        var complete = _gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        // Leaves the window's framebuffer bound, not the one bound before, so a target has to be
        // created before a texture mode is begun.
        _gl.BindFramebuffer(Framebuffer, 0);
        return complete;
    }

    /// <summary>Averages the samples into <paramref name="texture"/>, a render texture of the same size.</summary>
    public void ResolveInto(in Rl.RenderTexture2D texture)
    {
        Rl.Rlgl.DrawRenderBatchActive();
        _gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(DrawFramebuffer, texture.Id);
        // Resolving samples requires source and destination rectangles of equal size. Nothing is
        // scaled, so the filter has no effect; only colour is copied and depth stays behind.
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit, Nearest);
        // This binding point covers both reading and drawing, so one call undoes the two binds
        // above.
        _gl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose()
    {
        // A second delete could hit names the driver has since given to other objects.
        if (_disposed) return;
        _disposed = true;
        uint framebuffer = _framebuffer, colour = _colour, depth = _depth;
        if (framebuffer != 0) _gl.DeleteFramebuffers(1, &framebuffer);
        if (colour != 0) _gl.DeleteRenderbuffers(1, &colour);
        if (depth != 0) _gl.DeleteRenderbuffers(1, &depth);
    }

    // The few framebuffer functions raylib's own calls do not cover (multisampled storage, the resolving copy).
    private sealed class Gl
    {
        /// <summary>
        /// Each signature must match the C function in argument order and width; the casts in Load
        /// are unchecked, so a mismatch would corrupt the call.
        /// </summary>
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
        public delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
        public delegate* unmanaged<uint, int*, void> GetIntegerv;

        public static Gl? Load()
        {
            var gl = new Gl
            {
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)GraphicsDevice.LoadedFunction("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)GraphicsDevice.LoadedFunction("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)GraphicsDevice.LoadedFunction("glBindFramebuffer"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)GraphicsDevice.LoadedFunction("glCheckFramebufferStatus"),
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)GraphicsDevice.LoadedFunction("glGenRenderbuffers"),
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)GraphicsDevice.LoadedFunction("glDeleteRenderbuffers"),
                BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)GraphicsDevice.LoadedFunction("glBindRenderbuffer"),
                RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)GraphicsDevice.LoadedFunction("glRenderbufferStorageMultisample"),
                FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)GraphicsDevice.LoadedFunction("glFramebufferRenderbuffer"),
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GraphicsDevice.LoadedFunction("glBlitFramebuffer"),
                GetIntegerv = (delegate* unmanaged<uint, int*, void>)GraphicsDevice.LoadedFunction("glGetIntegerv"),
            };
            // All or nothing: a single missing function makes Create return null, so the calls
            // elsewhere need no null checks. Calling through a null pointer would bring down the
            // process.
            return gl.GenFramebuffers == null || gl.DeleteFramebuffers == null || gl.BindFramebuffer == null
                   || gl.CheckFramebufferStatus == null || gl.GenRenderbuffers == null || gl.DeleteRenderbuffers == null
                   || gl.BindRenderbuffer == null || gl.RenderbufferStorageMultisample == null
                   || gl.FramebufferRenderbuffer == null || gl.BlitFramebuffer == null || gl.GetIntegerv == null
                ? null
                : gl;
        }
    }
}
