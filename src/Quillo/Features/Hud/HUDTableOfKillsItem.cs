/*
 * Draws one kill as two coloured names over a background and hands its display time to a UI
 * entity. Init must come before Show: it hides the row, creates that entity and turns the name
 * colours into hex strings for the rich-text tags. Show fills the row, moves it to the front of
 * its siblings, restarts its lifetime and makes it visible. Hide only deactivates it, so the same
 * row can be shown again.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>One row of the kill feed: killer and victim in the player's or the enemy colour, shown for a while.</summary>
public sealed class HUDTableOfKillsItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float LifeTime = 5f;

    public Text? _killer;
    public Text? _victim;
    public Image? _background;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? killer, Text? victim, Image? background)
    {
        _killer = killer;
        _victim = victim;
        _background = background;
    }

    public UiEntity? _entity;
    public string _enemyColorHex = "#FFFFFF";
    public string _playerColorHex = "#FFFFFF";
    public Color _defaultBackgroundColor;
    public Color _premiumBackgroundColor;
    public string _killerName = string.Empty;
    public string _victimName = string.Empty;
    private SceneObject? _object;
    private Transform? _transform;

    public void Init(Color playerColor, Color enemyColor, Color defaultBackgroundColor, Color premiumBackGroundColor)
    {
        _object = gameObject;
        _transform = transform;
        _object.SetActive(false);
        _entity = Game.Contexts.ui.CreateEntity();
        _playerColorHex = Hex(playerColor);
        _enemyColorHex = Hex(enemyColor);
        _defaultBackgroundColor = defaultBackgroundColor;
        _premiumBackgroundColor = premiumBackGroundColor;
    }

    public void Show(GameEntity killer, GameEntity victim)
    {
        _transform?.SetAsFirstSibling();
        if (_background != null) _background.color = killer.hasPremiumBattlePass ? _premiumBackgroundColor : _defaultBackgroundColor;
        // When a car is its own killer, the killer's side stays blank and only the victim is
        // named.
        _killerName = killer == victim ? string.Empty : Name(killer);
        _victimName = Name(victim);
        if (_killer != null) _killer.text = _killerName;
        if (_victim != null) _victim.text = _victimName;
        // Replacing the record lets a row that is reused while still visible start again with the
        // full LifeTime.
        if (_entity is { isEnabled: true }) _entity.ReplaceSeasonTableOfKillsItemLifetime(this, LifeTime, 0f);
        (_object ?? gameObject).SetActive(true);
    }

    public void Hide() => (_object ?? gameObject).SetActive(false);

    /// <summary>
    /// A car without player data, or with a null name, gives an empty pair of colour tags.
    /// </summary>
    private string Name(GameEntity car) => string.Concat("<color=", car.isPlayer ? _playerColorHex : _enemyColorHex, ">",
        car.hasPlayerData ? car.playerData.name ?? string.Empty : string.Empty, "</color>");

    /// <summary>"#RRGGBB" from the colour's channels, each clamped to 0..1.</summary>
    public static string Hex(Color color) => string.Concat("#", Byte(color.r), Byte(color.g), Byte(color.b));

    /// <summary>
    /// The cast cuts the fraction off: 0.5 becomes 127.5, then 127, written "7F". Clamping first
    /// keeps the result at two digits.
    /// </summary>
    private static string Byte(float c) => ((int)(Math.Clamp(c, 0f, 1f) * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
