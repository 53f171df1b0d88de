/*
 * Tests the desktop host from its command line to the pictures it draws. Option parsing is checked
 * in this process, while most other tests run the built host through DesktopHostProcess and
 * compare its exit code and output: 2 for a start that is refused, 1 when no window can be opened.
 * Tests marked WindowFact draw for real, and one of them opens the window in the test process
 * itself. Tests that write saves give the host a temporary data folder and delete it in a finally
 * block, so a failed check leaves nothing behind.
 */
using Quillo.Shared.Rules.Graphics;
using Quillo.Desktop;
using Raylib_cs;

namespace Quillo.Tests.Game;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because
/// Raylib holds a single window per process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopHostTests
{
    /// <summary>
    /// The cases cover unknown flags, missing values, values that are not whole numbers, and flags
    /// that need or exclude another. Only the start of the message is compared, so more text may
    /// follow the reason.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option: --bogus")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number")]
    [InlineData(new[] { "--width", "wide" }, "--width needs a whole number")]
    [InlineData(new[] { "--replay", "session.input" }, "--replay needs --headless")]
    [InlineData(new[] { "--trace-bodies", "bodies.txt" }, "--trace-bodies needs --headless")]
    [InlineData(new[] { "--headless", "--trace-bodies" }, "--trace-bodies needs a value")]
    [InlineData(new[] { "--season-race", "Level_City", "--scene", "Level_Snow" }, "--season-race opens the menu and then the race")]
    public void Bad_command_lines_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.False(HostOptions.TryParse(args, out _, out var error));
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void Flags_are_read()
    {
        // A negative seed is taken, although a negative frame count is refused above. No size is
        // given, so the 1280 by 720 compared at the end is the default.
        Assert.True(HostOptions.TryParse(
            ["--headless", "--frames", "5", "--data-dir", "/tmp/q", "--screenshot", "s.png", "--seed", "-7", "--frame-report", "120",
             "--season-race", "Level_City", "--trace-bodies", "bodies.txt"],
            out var options, out _));
        Assert.True(options.Headless);
        Assert.Equal(5, options.Frames);
        Assert.Equal("/tmp/q", options.DataDir);
        Assert.Equal("s.png", options.ScreenshotPath);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(120, options.FrameReportWarmUp);
        Assert.Equal("Level_City", options.SeasonRace);
        Assert.Equal("bodies.txt", options.TraceBodiesPath);
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }

    [Fact]
    public void A_replay_that_is_not_a_recording_is_refused_with_its_line()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "quillo-input 1\n12 key Escape 1\n9 key Escape 0\n");
            var (code, output) = DesktopHostProcess.Run("--headless", "--replay", file, "--frames", "1");
            Assert.Equal(2, code);
            Assert.Contains("line 3", output);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_body_trace_that_cannot_be_written_stops_the_run_before_the_game_starts()
    {
        // The random name makes sure that the folder does not exist, so the trace file cannot be
        // created in it. The host must report this and not make the folder itself.
        var folder = Path.Combine(Path.GetTempPath(), "quillo-no-such-folder-" + Guid.NewGuid().ToString("N"));
        var (code, output) = DesktopHostProcess.Run("--headless", "--trace-bodies", Path.Combine(folder, "bodies.txt"), "--frames", "1");
        Assert.Equal(2, code);
        Assert.Contains("cannot write", output);
        Assert.False(Directory.Exists(folder));
    }

    // No desktop to open a window on: the game says why and stops, and the data folder stays as it was.
    [Theory]
    [InlineData(null, "no display is set")]
    [InlineData(":4711", "the display \":4711\" cannot be opened")]
    public void Without_a_display_the_game_stops_with_the_reason_and_keeps_its_data(string? display, string reason)
    {
        // The display variables matter only on Linux; elsewhere the test returns early and counts
        // as passed.
        if (!OperatingSystem.IsLinux()) return;
        StopsWithTheReasonAndKeepsItsData(display, reason);
    }

    // A display that answers but draws no GL (a remote desktop without it): the windowing library cannot make the
    // window, and the game says so and stops rather than going on without one.
    [Fact]
    public void On_a_display_without_gl_the_game_stops_with_the_reason_and_keeps_its_data()
    {
        // Needs the Xvfb program, and passes without checking anything where it is not installed.
        if (!OperatingSystem.IsLinux() || !OnPath("Xvfb")) return;
        var (screen, display) = ScreenWithoutGl();
        try
        {
            // The preferences are read before the window opens here: a whole preferences file, kept as it was.
            StopsWithTheReasonAndKeepsItsData(display, "GLX: GLX extension not found",
                "{\"format\":\"quillo-preferences\",\"version\":1,\"values\":{\"coins\":{\"int\":250}}}");
        }
        finally
        {
            // The virtual screen is a process of its own and would outlive the test if it were not
            // ended here.
            screen.Kill();
            screen.WaitForExit();
        }
    }

    // A virtual screen without GL on a display number no other screen holds, once it takes connections.
    private static (System.Diagnostics.Process Screen, string Display) ScreenWithoutGl()
    {
        // The process id spreads the first number over 1000 to 5999, so that test runs side by
        // side seldom try the same one: id 12345 gives 1000 + 2345 = 3345. The loop moves on to
        // the next number until a screen answers.
        for (var number = 1000 + Environment.ProcessId % 5000; ; number++)
        {
            // An X server keeps a lock file for its display number, so an existing one means that
            // the number is taken.
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new System.Diagnostics.ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { ":" + number, "-extension", "GLX", "-nolisten", "tcp", "-noreset", "-screen", "0", "800x600x24" })
                start.ArgumentList.Add(arg);
            var screen = System.Diagnostics.Process.Start(start)!;
            // Both outputs are redirected and must be read, or a full pipe could block the screen
            // process.
            _ = screen.StandardOutput.ReadToEndAsync();
            _ = screen.StandardError.ReadToEndAsync();
            // Waits up to 200 * 50 ms, or 10 seconds, for the socket that clients connect to. It
            // gives up at once if the process ends, for instance because another screen took the
            // number first.
            for (var wait = 0; wait < 200 && !screen.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}"); wait++)
                Thread.Sleep(50);
            if (!screen.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
                return (screen, ":" + number);
            // This number did not work out: whatever still runs is ended before the next number is
            // tried, so only the returned screen is left for the caller to kill.
            if (!screen.HasExited) screen.Kill();
            screen.Dispose();
        }
    }

    /// <summary>
    /// Splits on a colon, the separator on Unix; the caller asks for Linux first. With no PATH set,
    /// the text to split is empty.
    /// </summary>
    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>
    /// Runs the host against a data folder that holds only a preferences file, and checks the
    /// reason it gives and that the file is the same byte for byte. A null display takes the
    /// variable away from the child process.
    /// </summary>
    private static void StopsWithTheReasonAndKeepsItsData(string? display, string reason, string preferences = "{\"values\":{\"coins\":\"250\"}}")
    {
        var data = Directory.CreateTempSubdirectory("quillo-no-display-").FullName;
        try
        {
            var prefs = Path.Combine(data, "prefs.json");
            File.WriteAllText(prefs, preferences);
            var before = File.ReadAllBytes(prefs);
            // WAYLAND_DISPLAY is taken away as well, otherwise a Wayland session on the
            // developer's machine could still give the host a window.
            var (code, output) = DesktopHostProcess.Run(
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--data-dir", data, "--frames", "5");
            Assert.Equal(1, code);
            Assert.Contains("could not open a window: " + reason, output);
            Assert.Equal(before, File.ReadAllBytes(prefs));
            // The host may write its log, so that name is left out; any other new file in the
            // folder fails the test.
            Assert.Equal(["prefs.json"], Directory.GetFiles(data).Select(Path.GetFileName).Where(n => n != "quillo.log"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    // The testers' custom date: January's season races the desert and Old Town, never the snow road.
    [InlineData("Level_Snow", 2, "Quillo: no season race on Level_Snow: no day of the current season races on Level_Snow")]
    [InlineData("Level_Nowhere", 2, "Quillo: there is no scene named \"Level_Nowhere\"")]
    public void A_season_race_start_that_cannot_be_made_stops_with_the_reason(string level, int code, string reason)
    {
        var data = Directory.CreateTempSubdirectory("quillo-season-race-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, "prefs.json"),
                "{\"format\":\"quillo-preferences\",\"version\":1,\"values\":{\"UseCustomDate\":{\"string\":\"02/01/2027\"}}}");
            // The frame count is a limit: were the race to start by mistake, the run would still
            // end and fail on its exit code, not go on until the process helper's timeout.
            var (exit, output) = DesktopHostProcess.Run("--headless", "--data-dir", data, "--season-race", level, "--frames", "900");
            Assert.Equal(code, exit);
            Assert.Contains(reason, output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Unknown_flag_exits_with_usage()
    {
        var (code, output) = DesktopHostProcess.Run("--no-such-flag");
        Assert.Equal(2, code);
        Assert.Contains("usage:", output);
    }

    [WindowFact]
    public void Window_draws_a_picture_of_its_size() => DrawsAPicture();

    [WindowFact]
    public void A_named_scene_is_drawn_by_the_3d_renderer() => DrawsAPicture("--scene", "TestDrive");

    [WindowFact]
    public void The_window_opens_with_the_automatic_anti_aliasing_for_its_renderer_until_the_player_chooses()
    {
        var data = Directory.CreateTempSubdirectory("quillo-aa-").FullName;
        try
        {
            // The first start learns what draws the pictures before its window opens, and opens it to suit.
            var (code, output) = DesktopHostProcess.Run("--frames", "2", "--data-dir", data);
            Assert.True(code == 0, output);
            // The default of -1 tells a key that was never written from a stored 0 or 1, so the
            // next check also proves that the first start saved its finding.
            var software = new Quillo.Engine.Storage.PreferenceStore(data).GetInt(AntiAliasing.SoftwareRendererKey, -1);
            Assert.True(software is 0 or 1, output);
            Assert.Contains(software == 1 ? "anti-aliasing off" : "anti-aliasing 4x", output);

            // The player's choice, stored by the settings, is taken at the next start.
            var prefs = new Quillo.Engine.Storage.PreferenceStore(data);
            // Chooses the opposite of what the first start did by itself. With a software renderer
            // anti-aliasing was off, so true is chosen and 4x expected; otherwise false is chosen
            // and off expected. The same result as before would not show that the choice was read.
            AntiAliasing.Choose(prefs, software == 1);
            Assert.True(prefs.Save());
            (code, output) = DesktopHostProcess.Run("--frames", "2", "--data-dir", data);
            Assert.True(code == 0, output);
            Assert.Contains(software == 1 ? "anti-aliasing 4x" : "anti-aliasing off", output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [WindowFact]
    public void A_first_start_looks_at_its_renderer_in_a_hidden_window_and_then_opens_its_own_shown()
    {
        var data = Directory.CreateTempSubdirectory("quillo-window-").FullName;
        try
        {
            // 320 by 200 is meant to be below the smallest size allowed, so the window has to open
            // larger than asked.
            Assert.True(HostOptions.TryParse(["--width", "320", "--height", "200", "--frame-report", "0"], out var options, out var error), error);
            var prefs = new Quillo.Engine.Storage.PreferenceStore(data);
            // The data folder is new, so nothing is known of the renderer yet and this call has to
            // find out before it opens the window that stays.
            Assert.True(DesktopHost.OpenWindow(options, prefs, out var antiAliasing));
            try
            {
                Assert.False(Raylib.IsWindowHidden(), "the game's window opened hidden");
                // Asked for less than the smallest window the screens fit in, it opens at that size.
                Assert.Equal((DesktopHost.MinimumWidth, DesktopHost.MinimumHeight), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                // Made smaller from outside (a window manager that does not keep the limit), it is put back.
                Raylib.SetWindowSize(500, 300);
                // A resize takes effect some frames later, so frames are drawn until the smaller
                // width is seen, 30 at most. A window manager that keeps the limit never shows it;
                // the loop then runs out and the size check below still holds.
                for (var i = 0; i < 30 && Raylib.GetScreenWidth() >= DesktopHost.MinimumWidth; i++) DrawAFrame();
                for (var i = 0; i < 30 && Raylib.GetScreenWidth() < DesktopHost.MinimumWidth; i++)
                {
                    // The size is corrected and a frame drawn in turn, since the new width can
                    // only be read once the window system has answered.
                    DesktopHost.KeepMinimumSize();
                    DrawAFrame();
                }
                Assert.Equal((DesktopHost.MinimumWidth, DesktopHost.MinimumHeight), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                Assert.True(AntiAliasing.DeviceKnown(prefs));
                // What OpenWindow reports must agree with what the preferences now say, as the
                // renderer was recorded during the same call.
                Assert.Equal(AntiAliasing.On(prefs), antiAliasing);
            }
            finally
            {
                // The window belongs to the test process and must be closed here, or a later test
                // that opens one would find it still there.
                Raylib.CloseWindow();
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Runs the host with a screenshot asked for and checks the picture in two steps: first that
    /// the file starts with the PNG signature, then its size and that it has more than one colour.
    /// The extra arguments come after the common ones.
    /// </summary>
    private static void DrawsAPicture(params string[] extra)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"quillo-smoke-{Guid.NewGuid():N}.png");
        var data = Directory.CreateTempSubdirectory("quillo-smoke-").FullName;
        try
        {
            // The splash fades in from black over its first half second.
            string[] args = ["--frames", "90", "--screenshot", shot, "--data-dir", data, .. extra];
            var (code, output) = DesktopHostProcess.Run(args);
            // Passes the host's output as the message, so a failed run shows its reason in the
            // test report.
            Assert.True(code == 0, output);
            var bytes = File.ReadAllBytes(shot);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);

            var image = Raylib.LoadImage(shot);
            try
            {
                // The arguments set no size, so the picture must have the default one.
                Assert.Equal((1280, 720), (image.Width, image.Height));
                Assert.True(DistinctColours(image) > 1, "the window is a single colour");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(shot);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Counts the colours on a grid of every 16th pixel, which for 1280 by 720 means 80 * 45 = 3600
    /// samples instead of 921600. Details smaller than the grid can be missed, which is enough to
    /// tell a drawn window from a blank one. Alpha is left out, so it alone cannot make two colours
    /// differ.
    /// </summary>
    private static int DistinctColours(Image image)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
        for (var x = 0; x < image.Width; x += 16)
        {
            var c = Raylib.GetImageColor(image, x, y);
            seen.Add((c.R, c.G, c.B));
        }
        return seen.Count;
    }

    /// <summary>
    /// An empty frame is enough here: EndDrawing also takes in the window events, and without them
    /// the size Raylib reports would not change. The pause gives the window manager time to answer.
    /// </summary>
    private static void DrawAFrame()
    {
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
        Thread.Sleep(10);
    }
}
