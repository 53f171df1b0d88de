using Quillo.Progress;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Json;
using System.Text.Json;
using Vantrel.Progress;

namespace Quillo.Game.Startup;

/// <summary>
/// What the first start would otherwise make on the game's thread the first time it is needed, made ahead on spare
/// threads: while the window opens, how the first configuration tables the start reads are read from JSON; and
/// while the game is put together, how each part of the stored progress is written as XML and printed (its first
/// save, as the splash loads). It depends on the classes alone: nothing is read or written, and no game's state is
/// touched. What it makes lands in the same shared, thread-safe caches the game fills itself, so the game's thread
/// finds it made, or makes it itself should anything here fail or not be done yet.
/// </summary>
public sealed class StartupWarmUp
{
    // The configuration classes a first start reads before its first frame (the game's, the cars', the tutorial's,
    // the tournaments', the upgrade prices', the garage's cosmetics), in the order it reads them.
    private static readonly Type[] FirstRead =
    {
        typeof(SCRGameConfig), typeof(SCRPlayerCarConfig), typeof(SCRColorCarConfig), typeof(SCRCars),
        typeof(SCREnemyConfigCar), typeof(SCRLevelConfig), typeof(SCRTutorialConfig), typeof(SCRAllTutorialConfig),
        typeof(Quillo.Features.Tournaments.SCRTournamentConfig), typeof(Quillo.Features.Tournaments.SCRDailyTournaments),
        typeof(SCRUpgradePriceConfig), typeof(SCRDidovaGenerationInfoConfig), typeof(SCRCustomizationItemsConfig),
        typeof(SCRCustomizationConfig), typeof(SCRTextureNameConfig), typeof(SCRQualitySettings),
    };

    private readonly CancellationTokenSource _handedOver = new();
    private readonly Task _configReading;
    private readonly Task _progressWriting;

    private StartupWarmUp()
    {
        _configReading = Task.Run(PrepareConfigReading);
        _progressWriting = Task.Run(PrepareProgressWriting);
    }

    /// <summary>Starts the work.</summary>
    public static StartupWarmUp Begin() => new();

    /// <summary>Ends when all of the work has.</summary>
    public Task Completion => Task.WhenAll(_configReading, _progressWriting);

    /// <summary>
    /// Called on the game's thread before it first reads configuration: the config work stops after the class in hand,
    /// so the two threads never make the same readers, and the game's thread makes what was not made.
    /// </summary>
    public void HandOverConfigReading()
    {
        _handedOver.Cancel();
        _configReading.Wait();
    }

    private void PrepareConfigReading()
    {
        var options = GameJson.Options;
        // The reader's own first use, on a record of its own.
        BestEffort(() => JsonSerializer.Deserialize<Sample>("{ \"number\": 1, \"words\": [\"a\"], \"kind\": \"Second\" }", options));
        foreach (var type in FirstRead)
        {
            if (_handedOver.IsCancellationRequested)
                return;
            BestEffort(() => options.GetTypeInfo(type));
        }
    }

    // Filled only by the reader.
    private sealed class Sample
    {
        public int number = 0;
        public List<string>? words = null;
        public SampleKind kind = SampleKind.First;
    }

    private enum SampleKind
    {
        First,
        Second,
    }

    private static void PrepareProgressWriting()
    {
        foreach (var field in ProgressCokies.Fields)
        {
            var type = field.FieldType;
            BestEffort(() => ProgressXml.SerializerFor(type));
            BestEffort(() => ProgressFingerprint.Prepare(type));
        }
    }

    // A class that cannot be prepared is left for its first real use, which says what is wrong with it.
    private static void BestEffort(Action prepare)
    {
        try
        {
            prepare();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException or System.Text.Json.JsonException)
        {
        }
    }
}
