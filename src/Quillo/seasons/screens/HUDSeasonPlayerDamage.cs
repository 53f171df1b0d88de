/*
 * Puts a damage number on a label, starting from zero. Nothing is summed here: each callback
 * overwrites the text with its integer argument, and the float is ignored.
 */
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Seasons.Screens;

/// <summary>The damage the player has dealt so far.</summary>
public sealed class HUDSeasonPlayerDamage : Behaviour, IDamageCausedListener
{
    public Text? _damage;

    protected override void Start()
    {
        if (_damage != null)
            _damage.text = "0";
    }

    public void OnDamageCaused(GameEntity entity, int damage, float value)
    {
        if (_damage != null)
            _damage.text = damage.ToString(CultureInfo.InvariantCulture);
    }
}
