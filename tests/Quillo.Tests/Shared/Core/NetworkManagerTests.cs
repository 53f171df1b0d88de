using System.Net;
using System.Net.Sockets;
using Quillo.Shared.Core.Network;
using Quillo.Engine;
using Quillo.Engine.Logging;

namespace Quillo.Tests.Shared.Core;

public sealed class NetworkManagerTests : GameTest
{
    private static readonly DateTime Now = new(2026, 12, 30, 8, 15, 42, DateTimeKind.Utc);
    private readonly List<Uri> _requests = new();
    private readonly Func<Uri, TimeSpan, CancellationToken, Task<string>> _realGet = NetworkManager.HttpGet;
    private Func<Uri, Task<string>> _reply = static _ => Task.FromResult("");
    public NetworkManagerTests() : base(Path.Combine(Path.GetTempPath(), "quillo-net-" + Guid.NewGuid().ToString("N")))
    {
        Engine.Clock = new ManualClock(Now);
        NetworkManager.HttpGet = (uri, _, _) =>
        {
            _requests.Add(uri);
            return _reply(uri);
        };
    }

    private NetworkManager Manager(string timeServer = "", string settingsServer = "", string networkServer = "")
    {
        var folder = Engine.ResourcesPath;
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in new[] { ("TimeServer", timeServer), ("SettingsServer", settingsServer), ("NetworkServer", networkServer) })
        {
            if (text.Length > 0) File.WriteAllText(Path.Combine(folder, name + ".txt"), text);
        }
        return NetworkManager.Instance;
    }

    [Fact]
    public void With_no_host_nothing_leaves_the_machine_and_the_date_is_the_device_utc_at_once()
    {
        var manager = Manager();
        DateTime? fallback = null;
        manager.LoadTime(_ => Assert.Fail("no server date without a server"), date => fallback = date);
        Assert.Equal(Now, fallback);
        Frames(5);
        Assert.Empty(_requests);
        Assert.False(manager.IsProbing);
        Assert.True(manager.NetworkAvailable);
        Assert.False(manager.NetworkCheck);
        Assert.Equal("True", Prefs.GetString(NetworkManager.NextCheckKey));
        var called = false;
        manager.CheckRealInternet(() => called = true, () => Assert.Fail("never an error"));
        Assert.True(called);
    }

    [Fact]
    public void A_custom_date_is_used_without_a_request()
    {
        Prefs.SetString(NetworkManager.CustomDateKey, "05/03/2024");
        var manager = Manager(timeServer: "https://time.test");
        DateTime? date = null;
        manager.LoadTime(d => date = d, null);
        Assert.Equal(new DateTime(2024, 3, 5, 8, 15, 42), date);
        Assert.Empty(_requests);
    }

    [Theory]
    [InlineData("31/12/2024 23:59:59", true, "")]
    [InlineData("2024-12-31 23:59:59", false, "Failed to parse server date and time")]
    [InlineData(null, false, "Failed to get server date and time!")]
    public void The_server_date_or_the_device_utc_with_a_log_line(string? body, bool parsed, string error)
    {
        _reply = _ => body == null ? Task.FromException<string>(new HttpRequestException("offline")) : Task.FromResult(body);
        var manager = Manager(timeServer: "https://time.test");
        DateTime? done = null, fallback = null;
        manager.LoadTime(d => done = d, d => fallback = d);
        Frames(2);
        Assert.Equal(new Uri("https://time.test/QuilloSeasons/ServerTime.php"), _requests[^1]);
        if (parsed)
        {
            Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 59), done);
        }
        else
        {
            Assert.Equal(Now, fallback);
            Assert.Equal(1, Sink.Count(LogLevel.Error, "Network Manager -> " + error));
        }
    }

    [Theory]
    [InlineData("https://other-time.test", true)]
    [InlineData("http://other-time.test", false)]
    [InlineData("ftp://other-time.test", false)]
    [InlineData("https://user:secret@other-time.test", false)]
    [InlineData("<html>maintenance</html>", false)]
    public void A_remote_time_server_address_is_taken_only_when_it_is_https(string body, bool taken)
    {
        _reply = uri => Task.FromResult(uri.AbsolutePath.EndsWith("settings.json", StringComparison.Ordinal) ? body : "01/01/2025 00:00:00");
        var manager = Manager(timeServer: "https://time.test", settingsServer: "https://settings.test");
        Frames(2);
        Assert.Equal(new Uri("https://settings.test/admin/project/getconfig/8/77/settings.json"), _requests[0]);
        Assert.Equal(taken ? body : "https://time.test", manager.Address.serverTime);
        Assert.Equal(taken ? 1 : 0, Sink.Count(LogLevel.Info, "Network Manager -> new time server " + body));
        Assert.Equal(taken ? 0 : 1, Sink.Count(LogLevel.Info, "ignored time server address"));
    }

    [Theory]
    // The settings server named, or none: the exit mode is read from it and stored, or nothing is asked and the
    // stored mode stays (no routine made for it either).
    [InlineData("https://settings.test", Quillo.Shared.Platform.Exit.ExitGameWrapper.DISABLEAPPLICATIONQUIT)]
    [InlineData("", Quillo.Shared.Platform.Exit.ExitGameWrapper.USENEWEXITSCENE)]
    public void The_exit_mode_is_read_from_the_settings_server_only_when_one_is_named(string settingsServer, int mode)
    {
        _reply = uri => Task.FromResult(uri.AbsolutePath.EndsWith(Quillo.Shared.Platform.Exit.ExitGameWrapper.SettingsPath, StringComparison.Ordinal)
            ? "{\"id\": 3, \"comment\": \"\"}" : "");
        Manager(settingsServer: settingsServer);
        Frames(2);
        _requests.Clear();
        var wrapper = Quillo.Shared.Platform.Exit.ExitGameWrapper.Instance;
        wrapper.Init();
        Frames(3);
        Assert.Equal(settingsServer.Length > 0 ? [new Uri(settingsServer + Quillo.Shared.Platform.Exit.ExitGameWrapper.SettingsPath)] : Array.Empty<Uri>(), _requests);
        Assert.Equal(mode, Quillo.Shared.Platform.Exit.ExitGameWrapper.ValidationExitGame);
    }

    [Fact]
    public async Task The_probe_says_hello_to_the_configured_host_only()
    {
        using var echo = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)echo.Client.LocalEndPoint!).Port;
        var manager = Manager(networkServer: "127.0.0.1:" + port);
        Assert.True(manager.IsProbing);
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var hello = await echo.ReceiveAsync(wait.Token);
        Assert.Equal("Hello", System.Text.Encoding.ASCII.GetString(hello.Buffer));
        await echo.SendAsync(new byte[] { 1 }, hello.RemoteEndPoint, wait.Token);
    }

    protected override void OnDispose() => NetworkManager.HttpGet = _realGet;
}
