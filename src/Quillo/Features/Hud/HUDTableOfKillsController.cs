/*
 * Puts season kill events into a fixed set of rows and passes elimination names to a separate
 * notice. InitializeTable has to run first: it prepares the rows, sets the row count that the kill
 * callback checks, and creates the two listener entities that OnDestroy removes. Each kill
 * overwrites the row at _index, which then moves on, so the row filled longest ago is reused once
 * all have been taken.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Hud;

/// <summary>The season kill feed: a ring of rows, the newest kill at the top, and the elimination notice.</summary>
public sealed class HUDTableOfKillsController : Behaviour, IAnySeasonKillEventListener, IAnyHUDEliminationListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public HUDTableOfKillsItem[] _items = [];
    public HUDTableEliminationItem? _eliminationItem;
    public Color _playerColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    public Color _enemyColor = new(1f, 0f, 0f, 1f);
    public Color _defaultBackgroundColor = new(0f, 0f, 0f, 1f);
    public Color _premiumBackGroundColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDTableOfKillsItem[] items, HUDTableEliminationItem? eliminationItem,
        Color defaultBackgroundColor, Color premiumBackGroundColor)
    {
        _items = items;
        _eliminationItem = eliminationItem;
        _defaultBackgroundColor = defaultBackgroundColor;
        _premiumBackGroundColor = premiumBackGroundColor;
    }

    public int _index;
    public int _numberOfItems;
    private GameEntity? _killListener;
    private UiEntity? _eliminationListener;

    public void InitializeTable()
    {
        if (_items.Length == 0) return;
        foreach (var item in _items)
            item.Init(_playerColor, _enemyColor, _defaultBackgroundColor, _premiumBackGroundColor);
        _eliminationItem?.Init();
        _numberOfItems = _items.Length;
        var contexts = Game.Contexts;
        // A second call prepares the rows again but keeps the first pair of listeners, so one kill
        // is not delivered twice.
        if (_killListener == null)
        {
            _killListener = contexts.game.CreateEntity();
            _killListener.AddAnySeasonKillEventListener(this);
            _eliminationListener = contexts.ui.CreateEntity();
            _eliminationListener.AddAnyHUDEliminationListener(this);
        }
        gameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_killListener is { isEnabled: true }) _killListener.Destroy();
        if (_eliminationListener is { isEnabled: true }) _eliminationListener.Destroy();
    }

    public void OnAnySeasonKillEvent(GameEntity entity, GameEntity? killer, GameEntity? victim)
    {
        // The row count is 0 until InitializeTable has run with rows; returning then also keeps
        // the modulo below from dividing by zero.
        if (killer == null || victim == null || victim.isEliminated || _numberOfItems == 0) return;
        _items[_index].Show(killer, victim);
        // With 3 rows the index runs 0, 1, 2 and back to 0.
        _index = (_index + 1) % _numberOfItems;
    }

    public void OnAnyHUDElimination(UiEntity entity, string? name) => _eliminationItem?.Show(name);
}
