using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// The player's place as "place/racers"; "-" until the race has counted its cars, and while the player races alone
/// (rivals not yet on the road). A race that ranks no places (a season kill or checkpoint day) hides it with its caption.
/// </summary>
public sealed class HUDPosition : Behaviour, IAnyPlayerPositionListener
{
    public const string NoPlace = "-";

    public Text? _text;

    /// <summary>The "PLACE" caption over the number.</summary>
    public Text? _caption;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text, Text? caption)
    {
        _text = text;
        _caption = caption;
    }

    public void OnAnyPlayerPosition(GameEntity entity, int countCars, float value)
    {
        if (_text == null)
            return;
        // Written in place: the place is told again whenever any car's place changes.
        if (countCars > 1 && value >= 1f)
            HudText.ShowFraction(_text, (int)value, countCars);
        else
            _text.text = NoPlace;
    }

    /// <summary>Shows or hides the place and its caption.</summary>
    public void Show(bool shown)
    {
        _text?.gameObject.SetActive(shown);
        _caption?.gameObject.SetActive(shown);
    }
}
