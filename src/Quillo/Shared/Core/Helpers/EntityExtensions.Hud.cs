/*
 * Registers HUD widgets on a car's entity, once for each listener interface, so that they hear of
 * changes to its components. The generic constraints make the compiler check that a widget answers
 * the events it is registered for. Nothing is kept here: the registrations live on the entity, and
 * RemoveShieldListeners takes off the shield ones. The health bar also gets a separate entity in
 * the ui context when it has a tiled image.
 */
using Quillo.Engine;

namespace Quillo.Shared.Core.Helpers;

// HUD widgets become listeners of the car they show; each widget type states the listener interfaces it answers.
public static partial class EntityExtensions
{
    /// <summary>Health units one tile of a tiled health fill stands for.</summary>
    private const float HealthPerTile = 1000f;

    public static void SetHpBar(this GameEntity entity, IHealthBarWidget widget, float totalHealth)
    {
        // An entity without a game object has no transform; the widget then gets no target but is
        // still registered below.
        if (entity.GetTransform() is { } target)
            widget.SetTarget(target);
        widget.SetSeparators(totalHealth);
        entity.AddHealthListener(widget);
        entity.AddGameDisabledListener(widget);
        entity.AddGameDisabledRemovedListener(widget);
        if (widget.TiledImage is { } image)
        {
            // Each call with a tiled image creates another ui entity, so this is meant to run once
            // per bar.
            var tiles = GameController.Contexts.ui.CreateEntity();
            // The listener goes on before the value, so it is in place when the value is added. A
            // total health of 2500 gives 2500 / 1000 = 2.5 tiles.
            tiles.AddImageSlicedListener(image);
            tiles.AddImageSliced(totalHealth / HealthPerTile);
        }
    }

    public static void AddShieldProgressBarListeners<TWidget>(this GameEntity entity, TWidget widget)
        where TWidget : IPowerShieldListener, IPowerShieldRemovedListener
    {
        entity.AddPowerShieldListener(widget);
        entity.AddPowerShieldRemovedListener(widget);
    }

    /// <summary>
    /// Unlike AddShieldProgressBarListeners, this also registers for the shield regeneration skill,
    /// a registration RemoveShieldListeners leaves in place.
    /// </summary>
    public static void AddPowerShieldListeners<TBar>(this GameEntity entity, IReadOnlyList<TBar> bars)
        where TBar : IPowerShieldListener, IPowerShieldRemovedListener, IShieldsRegenSkillListener
    {
        foreach (var bar in bars)
        {
            entity.AddPowerShieldListener(bar);
            entity.AddPowerShieldRemovedListener(bar);
            entity.AddShieldsRegenSkillListener(bar);
        }
    }

    public static void RemoveShieldListeners(this GameEntity entity)
    {
        // The checks allow a call when nothing is registered. The removal names no widget, so it
        // is not limited to the bars: SetShield registers the player's shield animation under the
        // same two listener kinds.
        if (entity.hasPowerShieldListener)
            entity.RemovePowerShieldListener();
        if (entity.hasPowerShieldRemovedListener)
            entity.RemovePowerShieldRemovedListener();
    }

    public static void AddDistanceAndRankListeners<TWidget>(this GameEntity entity, TWidget widget)
        where TWidget : IDistanceGamePlayCameraListener, IEnemyIsMaxLevelRangListener, IEnemyIsMaxLevelRangRemovedListener
    {
        entity.AddDistanceGamePlayCameraListener(widget);
        entity.AddEnemyIsMaxLevelRangListener(widget);
        entity.AddEnemyIsMaxLevelRangRemovedListener(widget);
    }

    /// <summary>An enemy without its position widget is logged and left without one.</summary>
    public static void AddEnemyPositionListeners<TWidget>(this GameEntity entity, TWidget? widget)
        where TWidget : class, IPositionListener, IPositionDeltaListener
    {
        // Returning here keeps a null out of the listeners, where it would only fail later, when a
        // position change is announced.
        if (widget == null)
        {
            Debug.LogError("ENEMY POSITION NULL");
            return;
        }
        entity.AddPositionListener(widget);
        entity.AddPositionDeltaListener(widget);
    }

    public static void AddPositionListeners<TWidget>(this GameEntity entity, TWidget widget)
        where TWidget : ITargetWidget, IAnyPlayerPositionListener, IGameDisabledListener, IGameDisabledRemovedListener
    {
        if (entity.GetTransform() is { } target)
            widget.SetTarget(target);
        entity.AddAnyPlayerPositionListener(widget);
        entity.AddGameDisabledListener(widget);
        entity.AddGameDisabledRemovedListener(widget);
    }

    public static void AddNitroBarListeners<TBar>(this GameEntity entity, IReadOnlyList<TBar> bars) where TBar : INitroListener
    {
        // An empty list registers nothing, but the list itself must not be null.
        foreach (var bar in bars)
            entity.AddNitroListener(bar);
    }

    public static void AddNitroBarListener(this GameEntity entity, INitroListener bar) => entity.AddNitroListener(bar);

    /// <summary>
    /// Registers for the rocket skill only; counters that also follow regeneration go through
    /// AddCountRocketListeners.
    /// </summary>
    public static void AddCountRocketListener(this GameEntity entity, IRocketsSkillListener crosshair) =>
        entity.AddRocketsSkillListener(crosshair);

    public static void AddCountRocketListeners<TCounter>(this GameEntity entity, IReadOnlyList<TCounter> counters)
        where TCounter : IRocketsSkillListener, IRocketsRegenSkillListener
    {
        foreach (var counter in counters)
        {
            entity.AddRocketsSkillListener(counter);
            entity.AddRocketsRegenSkillListener(counter);
        }
    }

    /// <summary>
    /// Kept apart from AddCountRocketListeners: a counter that shows both the count and the timer
    /// reset has to be passed to both methods.
    /// </summary>
    public static void AddRocketResetListeners<TCounter>(this GameEntity entity, IReadOnlyList<TCounter> counters)
        where TCounter : IRocketTimerResetListener
    {
        foreach (var counter in counters)
            entity.AddRocketTimerResetListener(counter);
    }
}
