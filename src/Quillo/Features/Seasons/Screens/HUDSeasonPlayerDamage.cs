/*
 * Shows the player's damage figure on days whose task is MaxDamages. It starts hidden at "0", and
 * the day's task decides whether it appears.
 */
using System.Globalization;
using Quillo.Shared.Core;
using Quillo.Features.Seasons.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The damage the player has dealt so far, on the days that count it.</summary>
public sealed class HUDSeasonPlayerDamage : Behaviour, IDamageCausedListener, IAnyGlobalTaskListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _damage;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? damage)
    {
        _damage = damage;
    }

    protected override void Start()
    {
        if (_damage != null)
            _damage.text = "0";
        Game.Contexts.game.CreateEntity().AddAnyGlobalTaskListener(this);
        gameObject.SetActive(false);
    }

    /// <summary>
    /// A null task compares unequal to MaxDamages, so it hides the figure too.
    /// </summary>
    public void OnAnyGlobalTask(GameEntity entity, SCRSeasonDayItemConfig.GlobalMissionTask? globalTask) =>
        gameObject.SetActive(globalTask?.task == ETypeGlobalTask.MaxDamages);

    /// <summary>
    /// Replaces the text with the number passed in and sums nothing here, so the caller must pass
    /// the running total, not one hit.
    /// </summary>
    public void OnDamageCaused(GameEntity entity, int damage, float value)
    {
        if (_damage != null)
            _damage.text = damage.ToString(CultureInfo.InvariantCulture);
    }
}
