using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>
/// The chest stage's backdrop under its cards and buttons: a click that lands on none of them answers the prize card
/// that waits for a tap, as its hint says.
/// </summary>
public sealed class ChestTapCatcher : Behaviour, IPointerClickHandler
{
    public GUIBoxRewardController? window;

    /// <summary>Takes the prize window its builder made.</summary>
    public void Setup(GUIBoxRewardController? window) => this.window = window;

    public void OnPointerClick(PointerEventData eventData) => window?.TapToContinue();
}
