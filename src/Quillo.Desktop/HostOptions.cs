/*
 * Turns the argument list into a settings object in one left-to-right pass, then checks the
 * options that exclude or need one another. TryParse keeps an index into the list and hands it by
 * reference to TryText and TryInt, which move it onto the value they take. TryInt builds on
 * TryText, so a missing value is reported alike for text and numbers. The first failure ends the
 * parse with a one-line message, and an option given twice keeps its last value.
 */
using System.Globalization;

namespace Quillo.Desktop;

/// <summary>The desktop host's command line.</summary>
public sealed class HostOptions
{
    public const string Usage =
        "usage: Quillo [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME] [--seed N] " +
        "[--season-race LEVEL] [--width W] [--height H] [--fullscreen] [--frame-report WARMUP] [--replay FILE] " +
        "[--trace-bodies FILE] [--help]";

    public bool Headless { get; private set; }
    /// <summary>
    /// Null means the option was not given, which is distinct from 0, a count the parser accepts.
    /// </summary>
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>A development start: the season race on this level, as the menu builds it (the menu opens first).</summary>
    public string? SeasonRace { get; private set; }
    public int? Seed { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public bool ShowHelp { get; private set; }
    /// <summary>With a number of warm-up frames: the frame times and allocations of the rest are printed at the end.</summary>
    public int? FrameReportWarmUp { get; private set; }
    /// <summary>With --headless: a recording of keys, mouse and typed text, played back frame by frame.</summary>
    public string? ReplayPath { get; private set; }
    /// <summary>With --headless: where each moving body is, every second of the run, written to this file.</summary>
    public string? TraceBodiesPath { get; private set; }

    /// <summary>
    /// On false, options is still an object but may be only partly filled, so error is what the
    /// caller should use. On true, error is empty.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless": options.Headless = true; break;
                case "--fullscreen": options.Fullscreen = true; break;
                // Parsing goes on after this, so an unknown option later in the list still fails,
                // and Main then reports that error instead of the help.
                case "--help" or "-h": options.ShowHelp = true; break;
                case "--frames":
                    // The helper leaves i on the value and the loop's own step passes it: with
                    // "--frames 10" at the start, i goes from 0 to 1 here, then to 2.
                    if (!TryInt(args, ref i, arg, 0, out var frames, out error)) return false;
                    options.Frames = frames;
                    break;
                case "--frame-report":
                    if (!TryInt(args, ref i, arg, 0, out var warmUp, out error)) return false;
                    options.FrameReportWarmUp = warmUp;
                    break;
                case "--seed":
                    // The lowest int as minimum lets negative seeds through; only text that is no
                    // int at all is refused.
                    if (!TryInt(args, ref i, arg, int.MinValue, out var seed, out error)) return false;
                    options.Seed = seed;
                    break;
                case "--width":
                    if (!TryInt(args, ref i, arg, 64, out var width, out error)) return false;
                    options.Width = width;
                    break;
                case "--height":
                    if (!TryInt(args, ref i, arg, 64, out var height, out error)) return false;
                    options.Height = height;
                    break;
                case "--screenshot":
                    if (!TryText(args, ref i, arg, out var shot, out error)) return false;
                    options.ScreenshotPath = shot;
                    break;
                case "--data-dir":
                    if (!TryText(args, ref i, arg, out var dir, out error)) return false;
                    options.DataDir = dir;
                    break;
                case "--scene":
                    if (!TryText(args, ref i, arg, out var scene, out error)) return false;
                    options.Scene = scene;
                    break;
                case "--season-race":
                    if (!TryText(args, ref i, arg, out var seasonRace, out error)) return false;
                    options.SeasonRace = seasonRace;
                    break;
                case "--replay":
                    if (!TryText(args, ref i, arg, out var replay, out error)) return false;
                    options.ReplayPath = replay;
                    break;
                case "--trace-bodies":
                    if (!TryText(args, ref i, arg, out var trace, out error)) return false;
                    options.TraceBodiesPath = trace;
                    break;
                default:
                    error = $"unknown option: {arg}";
                    return false;
            }
        }
        // The combinations are checked only after the loop, so the order in which the options were
        // typed makes no difference.
        if (options.SeasonRace != null && options.Scene != null)
        {
            error = "--season-race opens the menu and then the race: it takes no --scene";
            return false;
        }
        if (options.ReplayPath != null && !options.Headless)
        {
            error = "--replay needs --headless: a window takes the player's own keys";
            return false;
        }
        if (options.TraceBodiesPath != null && !options.Headless)
        {
            error = "--trace-bodies needs --headless: a window's frames are as long as they take, so no two runs repeat";
            return false;
        }
        return true;
    }

    private static bool TryText(IReadOnlyList<string> args, ref int i, string name, out string value, out string error)
    {
        value = "";
        error = "";
        // An empty argument counts as missing, and i stays where it was on failure.
        if (i + 1 >= args.Count || args[i + 1].Length == 0)
        {
            error = $"{name} needs a value";
            return false;
        }
        // The value is taken whatever it begins with, which is what allows "--seed -5".
        value = args[++i];
        return true;
    }

    private static bool TryInt(IReadOnlyList<string> args, ref int i, string name, int min, out int value, out string error)
    {
        value = 0;
        if (!TryText(args, ref i, name, out var text, out error)) return false;
        // The invariant culture keeps parsing the same under every system locale. A leading sign
        // is allowed, but decimals, group separators and numbers too large for an int fail.
        // "--width 63" parses, yet is refused because 63 is below 64.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = $"{name} needs a whole number of at least {min}, not '{text}'";
            return false;
        }
        return true;
    }
}
