/*
 * Routes damage notifications to the reusable numbers in _damage. Start registers this behaviour
 * through two ui entities and prepares each number with the main camera; OnDestroy takes those
 * entities down again. A one-off hit claims the first inactive number in list order, while
 * continuous damage goes through GetFreeObject.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Hud;

/// <summary>
/// The fixed pool of damage numbers: a hit takes a free number, continuous damage adds to the running total of
/// its type on its target, and a hit with no free number is dropped.
/// </summary>
public sealed class HUDDamageData : Behaviour, IAnyHUDDamageListener, IAnyHUDLoopingDamageListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<HUDDamage> _damage = new();
    public bool _moveLeft;
    private UiEntity? _oneShot;
    private UiEntity? _looping;

    protected override void Start()
    {
        var ui = Game.Contexts.ui;
        _oneShot = ui.CreateEntity();
        _oneShot.AddAnyHUDDamageListener(this);
        _looping = ui.CreateEntity();
        _looping.AddAnyHUDLoopingDamageListener(this);
        var camera = Camera.main;
        foreach (var number in _damage)
        {
            number.Init(camera);
            number.Prepare();
        }
    }

    protected override void OnDestroy()
    {
        if (_oneShot is { isEnabled: true }) _oneShot.Destroy();
        if (_looping is { isEnabled: true }) _looping.Destroy();
    }

    public void OnAnyHUDDamage(UiEntity entity, string? value, Transform? target, Color color)
    {
        foreach (var number in _damage)
        {
            if (number.Active) continue;
            // The side flips only when a number is taken, so dropped hits leave the alternation
            // alone: from false, the first shown hit passes true, the next false.
            _moveLeft = !_moveLeft;
            number.ShowDamage(value, target, _moveLeft, color);
            return;
        }
    }

    public void OnAnyHUDLoopingDamage(UiEntity entity, ETypeDamage damageType, float damage, Transform? target, Color color) =>
        GetFreeObject(damageType, target)?.ShowDamage(damageType, damage, target, true, color);

    /// <summary>
    /// Two passes are needed because a free number may come before the matching one: with the first
    /// free and the second already counting this type on this target, a single pass would split the
    /// total. Null makes the caller skip the update.
    /// </summary>
    public HUDDamage? GetFreeObject(ETypeDamage damageType, Transform? target)
    {
        foreach (var number in _damage)
            if (number.Active && number.DamageType == damageType && number.Target == target)
                return number;
        foreach (var number in _damage)
            if (!number.Active)
                return number;
        return null;
    }
}
