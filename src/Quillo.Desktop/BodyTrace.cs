using System.Globalization;
using System.Text;
using Quillo.Engine.Physics;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Desktop;

/// <summary>
/// Where every moving body is, once a second of a headless run: a line per second, the frame's number and each body
/// the physics moves (not one the game moves itself) whose object is switched on, by its object's name, its position
/// to the bit. Two runs with the same seed, the same keys and a copy of the same data folder write the same file; the
/// first line that differs is where they parted.
/// </summary>
public sealed class BodyTrace : IDisposable
{
    /// <summary>A line every this many frames: a second of a headless run.</summary>
    public const int FramesPerLine = 60;

    private readonly StreamWriter _writer;
    private readonly StringBuilder _line = new();

    /// <summary>Opens (and empties) the file; throws as opening a file does when it cannot be written.</summary>
    public BodyTrace(string path) => _writer = new StreamWriter(path, append: false, new UTF8Encoding(false));

    /// <summary>After <paramref name="engine"/>'s frame numbered <paramref name="frame"/> (from 1): a line on each second's last frame.</summary>
    public void AfterFrame(GameEngine engine, int frame)
    {
        if (frame % FramesPerLine != 0)
            return;
        _line.Clear().Append(frame.ToString(CultureInfo.InvariantCulture)).Append(':');
        var bodies = PhysicsModule.Of(engine).Rigidbodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.isKinematic || !body.gameObject.activeInHierarchy)
                continue;
            var p = body.position;
            _line.Append(' ').Append(body.gameObject.name).Append(CultureInfo.InvariantCulture, $" {p.X:R} {p.Y:R} {p.Z:R};");
        }
        _writer.WriteLine(_line.ToString());
    }

    public void Dispose() => _writer.Dispose();
}
