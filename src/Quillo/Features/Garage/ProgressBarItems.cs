using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>One statistic's bar and its number.</summary>
public sealed class ProgressBarItems
{
    public Image? pbr;
    public Text? value;
}
