using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>A buy button with its price label.</summary>
public sealed class PurchaseButton
{
    public Button? _button;
    public Text? _price;

    public Button? Button => _button;

    public Text? Price => _price;

    public void SetActive(bool active) => _button?.gameObject.SetActive(active);
}
