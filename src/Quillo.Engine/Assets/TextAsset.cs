using System.Text;

namespace Quillo.Engine.Assets;

/// <summary>A data file loaded from the resources folder: its name, its path there, and its content.</summary>
public sealed class TextAsset
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string path, byte[] bytes)
    {
        this.path = path;
        var slash = path.LastIndexOf('/');
        name = slash < 0 ? path : path[(slash + 1)..];
        _bytes = bytes;
    }

    public TextAsset(string path, string text) : this(path, Encoding.UTF8.GetBytes(text)) => _text = text;

    /// <summary>The file name without folder and extension ("CNFGameConfig").</summary>
    public string name { get; }

    /// <summary>The path it was loaded by, without extension ("Config/CNFGameConfig").</summary>
    public string path { get; }

    /// <summary>The content read as UTF-8, without a byte-order mark.</summary>
    public string text => _text ??= Decode(_bytes);

    /// <summary>The content as stored (for ".bytes" files).</summary>
    public ReadOnlySpan<byte> bytes => _bytes;

    public override string ToString() => path;

    private static string Decode(byte[] content)
    {
        var preamble = Encoding.UTF8.Preamble;
        var start = content.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(content, start, content.Length - start);
    }
}
