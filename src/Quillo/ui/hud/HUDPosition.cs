/*
 * Rewrites the place text on each position event, cutting the value to a whole number: 2.9 counts
 * as 2.
 */
using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Hud;

/// <summary>The player's place as "place/racers".</summary>
public sealed class HUDPosition : Behaviour, IAnyPlayerPositionListener
{
    public Text? _text;

    public void OnAnyPlayerPosition(GameEntity entity, int countCars, float value)
    {
        if (_text != null) _text.text = HudText.Fraction((int)value, countCars);
    }
}
