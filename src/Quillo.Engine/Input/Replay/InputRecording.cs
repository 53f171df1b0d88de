using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Quillo.Engine.Input.Replay;

/// <summary>
/// Keys, mouse and typed text of a run, frame by frame: only what changed from the frame before, so a run can be
/// played again exactly. Marks name moments of the run (a purchase begins). Stored as text, a change a line:
/// "frame key Escape 1", "frame button Left 0", "frame mouse 640 360", "frame wheel 0 -1", "frame type "text"",
/// "frame mark name", after a first line "quillo-input 1". Frames count from 1, as the engine's frame count does.
/// </summary>
public sealed class InputRecording
{
    public const string Header = "quillo-input 1";

    /// <summary>One change, on the frame it is seen.</summary>
    public readonly record struct Change(int Frame, string Verb, string Name, Vector2 Value, bool Down);

    public List<Change> Changes { get; } = new();

    /// <summary>The last frame with a change or a mark; 0 for an empty recording.</summary>
    public int LastFrame => Changes.Count == 0 ? 0 : Changes[^1].Frame;

    public void Write(TextWriter writer)
    {
        writer.WriteLine(Header);
        foreach (var change in Changes)
        {
            var line = new StringBuilder().Append(change.Frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(change.Verb);
            switch (change.Verb)
            {
                case "key":
                case "button":
                    line.Append(' ').Append(change.Name).Append(' ').Append(change.Down ? '1' : '0');
                    break;
                case "mouse":
                case "wheel":
                    line.Append(' ').Append(change.Value.X.ToString("R", CultureInfo.InvariantCulture))
                        .Append(' ').Append(change.Value.Y.ToString("R", CultureInfo.InvariantCulture));
                    break;
                case "type":
                    line.Append(' ').Append(JsonSerializer.Serialize(change.Name));
                    break;
                case "mark":
                    line.Append(' ').Append(change.Name);
                    break;
            }
            writer.WriteLine(line.ToString());
        }
    }

    /// <summary>Reads a recording; throws <see cref="FormatException"/> naming the line that is not one.</summary>
    public static InputRecording Read(TextReader reader)
    {
        var recording = new InputRecording();
        if (reader.ReadLine() != Header)
            throw new FormatException("not an input recording (the first line is not \"" + Header + "\")");
        var number = 1;
        var previous = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (line.Length == 0)
                continue;
            var parts = line.Split(' ', 3);
            if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
                || frame < previous || frame < 1)
                throw new FormatException("line " + number + " is not a change of a later frame: " + line);
            previous = frame;
            recording.Changes.Add(Parse(frame, parts[1], parts[2], number, line));
        }
        return recording;
    }

    private static Change Parse(int frame, string verb, string rest, int number, string line)
    {
        switch (verb)
        {
            case "key":
            case "button":
                var pair = rest.Split(' ');
                var known = verb == "key" ? Enum.TryParse<Key>(pair[0], out _) : Enum.TryParse<MouseButton>(pair[0], out _);
                if (pair.Length == 2 && known && pair[1] is "0" or "1")
                    return new Change(frame, verb, pair[0], default, pair[1] == "1");
                break;
            case "mouse":
            case "wheel":
                var xy = rest.Split(' ');
                if (xy.Length == 2 && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                    return new Change(frame, verb, string.Empty, new Vector2(x, y), false);
                break;
            case "type":
                try
                {
                    return new Change(frame, verb, JsonSerializer.Deserialize<string>(rest) ?? string.Empty, default, false);
                }
                catch (JsonException)
                {
                }
                break;
            case "mark":
                return new Change(frame, verb, rest, default, false);
        }
        throw new FormatException("line " + number + " is not a change this recording knows: " + line);
    }
}
