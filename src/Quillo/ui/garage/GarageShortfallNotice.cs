using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// The garage's own word on a shortfall: a line over the car view ("Not enough coins: 150 of 440") that stays a
/// few seconds. The garage windows send shortfalls here.
/// </summary>
public sealed class GarageShortfallNotice : Behaviour, IGarageShortfallWindow
{
    public SceneObject? panel;
    public Text? text;
    public float seconds = 3f;

    private float _hideAt;

    public string Shown => text?.text ?? string.Empty;

    public static string Describe(GarageShortfall kind, int have, int need)
    {
        var what = kind switch
        {
            GarageShortfall.Coins => "Not enough coins",
            GarageShortfall.Crystals => "Not enough crystals",
            GarageShortfall.Blueprints => "Not enough blueprints",
            _ => "Not enough cards",
        };
        return Convertors.Localize(what) + ": " + have + " / " + need;
    }

    public void Show(GarageShortfall kind, int have, int need)
    {
        if (text != null)
            text.text = Describe(kind, have, need);
        panel?.SetActive(true);
        _hideAt = Time.unscaledTime + seconds;
    }

    protected override void Update()
    {
        if (panel != null && panel.activeSelf && Time.unscaledTime >= _hideAt)
            panel.SetActive(false);
    }
}
