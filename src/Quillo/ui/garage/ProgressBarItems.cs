using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>One statistic's bar and its number.</summary>
public sealed class ProgressBarItems
{
    public Image? pbr;
    public Text? value;
}
