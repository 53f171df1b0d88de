using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Game.Startup;

/// <summary>A label that reads the build's version and bundle id, "1.2.3 (id)", each time it is shown.</summary>
public sealed class ShowVersionGame : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? version)
    {
        this.version = version;
    }

    public Text? version;

    /// <summary>The words of the label: the version, then the bundle id in brackets (both empty without a record).</summary>
    public static string Words => AppInfo.AppVersion + " (" + AppInfo.BundleID + ")";

    protected override void OnEnable()
    {
        if (version != null)
            version.text = Words;
    }
}
