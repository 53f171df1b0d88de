using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage's line of keys: Enter races only where the garage shows its race button (a mission's garage), so the
/// line names Enter only then; the garage opened from the menu has no race to start.
/// </summary>
public sealed class GarageKeysLine : Behaviour
{
    public Text? _text;
    public Button? _race;
    public string _withRace = "";
    public string _withoutRace = "";

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text, Button? race, string withRace, string withoutRace)
    {
        _text = text;
        _race = race;
        _withRace = withRace;
        _withoutRace = withoutRace;
    }

    private int _shown = -1;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (_text == null) return;
        var race = _race != null && IsAlive(_race) && _race.gameObject.activeInHierarchy ? 1 : 0;
        if (race == _shown) return;
        _shown = race;
        _text.text = race == 1 ? _withRace : _withoutRace;
    }
}
