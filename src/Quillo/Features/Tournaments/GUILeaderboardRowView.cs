/*
 * Displays one ranked entry of a leaderboard and is reused for different entries.
 * GUILeaderboardPanel makes rows on demand, calls Show for each entry and ResetItem on rows past
 * the end of the list. Since a row may have held the player before, Show sets the marker, colour
 * and IsPlayer for rivals too.
 */
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>One row of a board on screen: place, name, points and races, the player's row marked.</summary>
public class GUILeaderboardRowView : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _place { get; private set; }
    public Text? _playerName { get; private set; }
    public Text? _points { get; private set; }
    public Text? _numberOfRace { get; private set; }
    /// <summary>
    /// Not handed over by Setup; while it is null the row shows without a picture.
    /// </summary>
    public RawImage? _image;
    private Image? _background;
    public SceneObject? _playerMarker;
    /// <summary>
    /// This value lasts only until Setup replaces it; the player's colour below is a public field
    /// that Setup leaves alone.
    /// </summary>
    private Color _normalColor = new(0.11f, 0.12f, 0.16f, 1f);
    public Color _playerColor = new(1f, 0.69f, 0.13f, 0.35f);

    /// <summary>Hands the row its panel (and the panel's colour for a rival's row) and its four texts.</summary>
    public void Setup(Image background, Color normalColor, Text place, Text playerName, Text numberOfRace, Text points)
    {
        _background = background ?? throw new ArgumentNullException(nameof(background));
        _normalColor = normalColor;
        _place = place ?? throw new ArgumentNullException(nameof(place));
        _playerName = playerName ?? throw new ArgumentNullException(nameof(playerName));
        _numberOfRace = numberOfRace ?? throw new ArgumentNullException(nameof(numberOfRace));
        _points = points ?? throw new ArgumentNullException(nameof(points));
    }

    public bool IsPlayer { get; private set; }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>
    /// Points arrive already formatted, so the board chooses how to show them; GUILeaderboardPanel
    /// drops the fraction, turning 1234.9 into "1234".
    /// </summary>
    public void Show(LeaderboardRow row, string points, int races)
    {
        var inv = CultureInfo.InvariantCulture;
        if (_place != null)
            _place.text = row.PlaceText;
        if (_playerName != null)
            _playerName.text = row.Name;
        if (_points != null)
            _points.text = points;
        // Races done by this entry over the board's number of races, such as "3/5".
        if (_numberOfRace != null)
            _numberOfRace.text = row.Races.ToString(inv) + "/" + races.ToString(inv);
        // The texture changes only when the config returns one for this icon id; otherwise the row
        // keeps the picture it already has.
        if (_image != null && Quillo.Shared.Config.SCRPlayerIconsConfig.Of(Game)?.GetTexture(row.IconId) is { } icon)
            _image.texture = icon;
        IsPlayer = row.IsPlayer;
        _playerMarker?.SetActive(row.IsPlayer);
        if (_background != null)
            _background.color = row.IsPlayer ? _playerColor : _normalColor;
        Active = true;
    }

    /// <summary>
    /// Clears the player flag as well as hiding, so a spare row does not still count as the
    /// player's. The texts stay until the next Show overwrites them.
    /// </summary>
    public void ResetItem()
    {
        Active = false;
        IsPlayer = false;
    }
}
