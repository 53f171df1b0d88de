using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Tests.Shared.Config;
using Quillo.Features.Shop;
using Vantrel.Purchasing;

namespace Quillo.Tests.Features.Shop;

/// <summary>
/// The shop over the game's own data: a fresh stored progress in a temporary folder with a clock the test moves
/// (UTC, so local time is UTC), test contexts running the six purchase systems, and every analytics event sent.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    private readonly string _folder;
    private readonly ConfigFixture _data;
    private readonly Systems _systems;

    public ShopWorld()
    {
        _data = ConfigFixture.GameData();
        _data.Engine.Log.AddSink(Sink);
        _folder = Path.Combine(Path.GetTempPath(), "quillo-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Log = new Log(writeToConsole: false);
        Log.AddSink(Sink);
        OpenProgress();

        Contexts = new Contexts();
        ShopSignals.Use(Contexts);
        ResetServices();
        GUIShopController.FirstTutorialBox = false;
        ShopModalWindow.ResetStack();
        AnalyticsManager.Logged += Record;
        // The world records what is sent; a log file an earlier game pointed at (in a data folder since removed) is not written.
        AnalyticsManager.LogFile = null;
        _systems = new Feature("Global")
            .Add(new ShopVerificationSelectionItemSystem(Contexts, Quillo.Game.QuilloGame.Current))
            .Add(new ShopCheckRequestSystem(Contexts, Quillo.Game.QuilloGame.Current))
            .Add(new ShopBuyFreeItemSystem(Contexts, Quillo.Game.QuilloGame.Current))
            .Add(new ShopBuySystem(Contexts, Quillo.Game.QuilloGame.Current))
            .Add(new ShopBuyVideoItemSystem(Contexts, Quillo.Game.QuilloGame.Current))
            .Add(new ShopVideoChestRefreshSystem(Quillo.Game.QuilloGame.Current))
            .Add(new GlobalEventSystems(Contexts))
            .Add(new UiEventSystems(Contexts));
        _systems.Initialize();
    }

    private void OpenProgress()
    {
        var clock = new ProgressClock(() => Now, TimeZoneInfo.Utc);
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(_folder, Log), Log, new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current), clock,
            new SeededRandom(7), new ShopProgressServices(Quillo.Game.QuilloGame.Current, new LocalProgressServices(clock))));
        _ = ProgressCokies.Instance;
    }

    private void ResetServices()
    {
        ChestRewardController.ResetInstance();
        ChestRewardController.Instance.Contexts = Contexts;
        ChestRewardController.Instance.Random = new Random(1);
        InAppWrapper.ResetInstance();
    }

    /// <summary>
    /// As if the game were quit and started again on the same data folder: the progress is read back from the disk,
    /// the services start afresh, and what the screens were showing is gone.
    /// </summary>
    public void Restart()
    {
        ProgressCokies.Close();
        OpenProgress();
        foreach (var entity in Contexts.global.GetEntities(new List<GlobalEntity>()))
            entity.Destroy();
        foreach (var entity in Contexts.ui.GetEntities(new List<UiEntity>()))
            entity.Destroy();
        ResetServices();
    }

    /// <summary>Wednesday 5 June 2024, 15:00.</summary>
    public DateTime Now { get; set; } = new(2024, 6, 5, 15, 0, 0, DateTimeKind.Utc);

    public Contexts Contexts { get; }

    /// <summary>The engine the screens are built in (a tick lays out their canvases).</summary>
    public Quillo.Engine.Engine Engine => _data.Engine;

    public Log Log { get; }

    public MemoryLogSink Sink { get; } = new();

    /// <summary>Every analytics event, as "name: key=value, …" in the order sent.</summary>
    public List<string> Events { get; } = new();

    public string DataFolder => _folder;

    public static ShopItemBase Item(int id) => SCRShopConfig.Instance!.GetItem(id) ?? throw new ArgumentException("no shop item " + id);

    /// <summary>One frame of the purchase systems: they run, then clean their messages up.</summary>
    public void Frame()
    {
        _systems.Execute();
        _systems.Cleanup();
    }

    /// <summary>The not-enough or can-buy answers given so far, oldest first.</summary>
    public List<(ShopItemBase? Item, bool CanBuy)> Answers()
    {
        var answers = new List<(ShopItemBase?, bool)>();
        foreach (var entity in Contexts.ui.GetGroup(UiMatcher.ShopConfirmBuy).GetEntities(new List<UiEntity>()))
            answers.Add((entity.shopConfirmBuy.item, entity.shopConfirmBuy.verificationBuy));
        return answers;
    }

    public int Count(IMatcher<UiEntity> matcher) => Contexts.ui.GetGroup(matcher).count;

    private void Record(string name, IReadOnlyDictionary<string, string> parameters)
    {
        var keys = new List<string>(parameters.Keys);
        keys.Sort(StringComparer.Ordinal);
        var parts = new List<string>();
        foreach (var key in keys)
            parts.Add(key + "=" + parameters[key]);
        Events.Add(name + ": " + string.Join(", ", parts));
    }

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        AnalyticsManager.Logged -= Record;
        ShopSignals.Use(null);
        InAppWrapper.ResetInstance();
        ChestRewardController.ResetInstance();
        ProgressCokies.Close();
        _data.Dispose();
        Log.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
