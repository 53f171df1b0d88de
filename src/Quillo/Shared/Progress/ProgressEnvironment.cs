using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;

namespace Quillo.Progress;

/// <summary>Everything the stored progress works against: where it is stored, where it reports, its clock, its dice, its configuration and the game around it.</summary>
public sealed class ProgressEnvironment
{
    /// <summary>Folder inside the data folder where stored parts that could not be read are kept.</summary>
    public const string AsideFolderName = "progress-aside";

    public ProgressEnvironment(PreferenceStore preferences, Log? log = null, IProgressDefaults? defaults = null,
        ProgressClock? clock = null, SeededRandom? random = null, IProgressServices? services = null)
    {
        Preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        Log = log ?? new Log();
        Defaults = defaults ?? new ProgressDefaults();
        Clock = clock ?? new ProgressClock();
        Random = random ?? SeededRandom.Shared;
        Services = services ?? new LocalProgressServices(Clock);
    }

    public PreferenceStore Preferences { get; }

    public Log Log { get; }

    public IProgressDefaults Defaults { get; }

    public ProgressClock Clock { get; }

    public SeededRandom Random { get; }

    public IProgressServices Services { get; }

    private CloudFolderSaves? _cloud;

    /// <summary>The cloud copy of the progress in the folder the player chose (off until one is set).</summary>
    public CloudFolderSaves Cloud => _cloud ??= new CloudFolderSaves(Preferences, Log, () => Clock.UtcNow);

    public string AsideFolder => Path.Combine(Preferences.DataFolder, AsideFolderName);

    /// <summary>Keys of the stored parts that could not be read as a whole.</summary>
    public List<string> UnreadableParts { get; } = new();

    /// <summary>Every value mended while the parts were read, whole parts included, in the order they were read.</summary>
    public List<ProgressPartRepair> Repairs { get; } = new();
}
