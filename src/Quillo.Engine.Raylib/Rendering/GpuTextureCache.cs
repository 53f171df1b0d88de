using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// Device copies of textures and render targets. Our pixel rows run bottom-up, which is also how OpenGL stores
/// a texture's rows and a render target's picture, so both are sampled the same way.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private sealed class Entry
    {
        public int Version = int.MinValue;
        public Rl.Texture2D Texture;
        public bool Opaque;
        public int LastUsed;
        public int MadeReady = int.MinValue;
    }

    private sealed class TargetEntry
    {
        public Rl.RenderTexture2D Target;
        public int LastUsed;
        public int MadeReady = int.MinValue;
    }

    private readonly Dictionary<Texture2D, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, TargetEntry> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _stale = new();
    // Frames drawn with these textures, for ReleaseUnused.
    private int _frame;
    // The frame a scene closed in: what is made ready from then on is for the scenes still open.
    private int _closedAt = int.MaxValue;

    /// <summary>Textures and render targets held on the device now.</summary>
    public int Count => _textures.Count + _targets.Count;

    /// <summary>
    /// The bytes they take on the device: four a pixel for a texture, eight for a render target (its colour and its
    /// depth), each texture at the size of its last upload.
    /// </summary>
    public long Bytes
    {
        get
        {
            var bytes = 0L;
            foreach (var entry in _textures.Values) bytes += 4L * entry.Texture.Width * entry.Texture.Height;
            foreach (var entry in _targets.Values) bytes += 8L * entry.Target.Texture.Width * entry.Target.Texture.Height;
            return bytes;
        }
    }

    /// <summary>Textures sent to the device so far (each new texture version counts once), render targets made included.</summary>
    public int Uploads { get; private set; }

    public Rl.Texture2D Get(Texture texture) => texture switch
    {
        Texture2D t => Get(t),
        RenderTexture r => GetTarget(r).Texture,
        _ => throw new ArgumentException($"unknown texture kind {texture.GetType().Name}", nameof(texture)),
    };

    public Rl.Texture2D Get(Texture2D texture)
    {
        if (!_textures.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            _textures.Add(texture, entry);
        }
        entry.LastUsed = _frame;
        if (entry.Version == texture.Version) return entry.Texture;
        Uploads++;
        fixed (Color32* pixels = texture.Pixels)
        {
            if (entry.Version == int.MinValue)
            {
                var image = new Rl.Image
                {
                    Data = pixels,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = Rl.PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Texture = Rl.Raylib.LoadTextureFromImage(image);
            }
            else
            {
                Rl.Raylib.UpdateTexture(entry.Texture, pixels);
            }
        }
        Apply(entry.Texture, texture);
        entry.Version = texture.Version;
        entry.Opaque = true;
        foreach (var p in texture.Pixels)
        {
            if (p.a == 255) continue;
            entry.Opaque = false;
            break;
        }
        return entry.Texture;
    }

    /// <summary>
    /// Whether every pixel of the texture is fully opaque (as of its last upload, made here if needed): a surface
    /// drawn with it then covers what is behind it. A render target's picture is never taken to be.
    /// </summary>
    public bool IsOpaque(Texture texture)
    {
        if (texture is not Texture2D t) return false;
        Get(t);
        return _textures[t].Opaque;
    }

    public Rl.RenderTexture2D GetTarget(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Target;
        }
        var target = Rl.Raylib.LoadRenderTexture(texture.width, texture.height);
        Uploads++;
        Apply(target.Texture, texture);
        _targets.Add(texture, new TargetEntry { Target = target, LastUsed = _frame });
        return target;
    }

    /// <summary>Makes a texture or render target about to be drawn with ready, and marks it made ready in this frame.</summary>
    public void Prepare(Texture texture)
    {
        Get(texture);
        if (texture is Texture2D t && _textures.TryGetValue(t, out var entry)) entry.MadeReady = _frame;
        if (texture is RenderTexture r && _targets.TryGetValue(r, out var target)) target.MadeReady = _frame;
    }

    /// <summary>A scene closed in this frame: what is made ready from now on is kept by <see cref="ReleaseUnused"/>.</summary>
    public void SceneClosed() => _closedAt = Math.Min(_closedAt, _frame);

    public void Release(Texture texture)
    {
        if (texture is Texture2D t && _textures.Remove(t, out var entry)) Rl.Raylib.UnloadTexture(entry.Texture);
        if (texture is RenderTexture r && _targets.Remove(r, out var target)) Rl.Raylib.UnloadRenderTexture(target.Target);
    }

    /// <summary>Counts a frame drawn, for <see cref="ReleaseUnused"/>.</summary>
    public void EndFrame() => _frame++;

    /// <summary>
    /// Frees the device copies of the textures and render targets not drawn with or drawn into in the last
    /// <paramref name="frames"/> frames drawn, except those made ready since a scene closed (a scene just loaded has
    /// them ready before they come into view); one asked for again later is simply made again. Returns how many
    /// were freed.
    /// </summary>
    public int ReleaseUnused(int frames)
    {
        _stale.Clear();
        foreach (var (texture, entry) in _textures)
            if (_frame - entry.LastUsed > frames && entry.MadeReady < _closedAt) _stale.Add(texture);
        foreach (var (texture, entry) in _targets)
            if (_frame - entry.LastUsed > frames && entry.MadeReady < _closedAt) _stale.Add(texture);
        _closedAt = int.MaxValue;
        foreach (var texture in _stale) Release(texture);
        var count = _stale.Count;
        _stale.Clear();
        return count;
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values) Rl.Raylib.UnloadTexture(entry.Texture);
        foreach (var target in _targets.Values) Rl.Raylib.UnloadRenderTexture(target.Target);
        _textures.Clear();
        _targets.Clear();
    }

    private static void Apply(Rl.Texture2D gpu, Texture texture)
    {
        Rl.Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? Rl.TextureFilter.Point : Rl.TextureFilter.Bilinear);
        Rl.Raylib.SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Repeat ? Rl.TextureWrap.Repeat : Rl.TextureWrap.Clamp);
    }
}
