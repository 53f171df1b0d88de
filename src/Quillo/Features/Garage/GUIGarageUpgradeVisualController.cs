using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>
/// The widgets of the three summaries of the plain garage view (the car's level and statistics, its ultimate, its
/// car set) and the objects shown for the summaries and for the detail window. It only holds them: the upgrade view
/// fills and wires them.
/// </summary>
public sealed class GUIGarageUpgradeVisualController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? parentUpgradeWindow)
    {
        this.parentUpgradeWindow = parentUpgradeWindow;
    }

    public UpgradePanelItem upgradePanel = new();
    public UltimatePanelItem ultimatePanel = new();
    public BodykitPanelItem bodykitPanel = new();

    /// <summary>The column of the three summaries, hidden while the detail window is open.</summary>
    public SceneObject? parentUpgradeMainWindow;
    public SceneObject? parentUpgradeWindow;
}

/// <summary>The summary of the car's level and statistics, and its button to the upgrades.</summary>
public sealed class UpgradePanelItem
{
    public Text? carName;
    public Text? carLevel;
    public Text? carArmor;
    public Text? carDamage;
    public Text? carSpeed;
    public Button? btn;
}

/// <summary>The summary of the car's ultimate: its name, level and two figures, or "not installed".</summary>
public sealed class UltimatePanelItem
{
    public Text? level;
    public Text? ultimateName;
    public Text? ultimateTypeOne;
    public Text? ultimateValueOne;
    public Text? ultimateTypeTwo;
    public Text? ultimateValueTwo;
    public Image? imageUltimate;
    public SceneObject? notInstalled;

    /// <summary>The level and the figures, shown once the ultimate is installed.</summary>
    public SceneObject? lvlParent;
    public SceneObject? parentValuesOne;
    public SceneObject? parentValuesTwo;
    public Button? btn;
}

/// <summary>The summary of the fitted car set: one picture per part and how many are fitted.</summary>
public sealed class BodykitPanelItem
{
    public List<Image?> images = new();
    public Text? countInstall;
    public Button? btn;
}
