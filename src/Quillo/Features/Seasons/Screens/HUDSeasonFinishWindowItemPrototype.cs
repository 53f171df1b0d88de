/*
 * Fills one row of the finish table from a racer's data and keeps that data, the name and the
 * place for the finish window, which finds, sorts and renumbers rows by them. Initialization can
 * run again on the same row when a racer finishes later, and it overwrites the earlier values.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>One racer's row of the season finish table: place, avatar, name and the day's result.</summary>
public sealed class HUDSeasonFinishWindowItemPrototype : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _place;
    public Text? _userName;
    public Text? _total;
    public Text? _countKill;
    public Text? _countDead;
    public SceneObject? _isPlayer;
    public RawImage? _image;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? place, Text? userName, Text? total, Text? countKill, Text? countDead, SceneObject? isPlayer,
        RawImage? image)
    {
        _place = place;
        _userName = userName;
        _total = total;
        _countKill = countKill;
        _countDead = countDead;
        _isPlayer = isPlayer;
        _image = image;
    }

    /// <summary>
    /// Null until Initialization runs; the window's sort treats a row without data as equal to its
    /// neighbour.
    /// </summary>
    private SeasonUserFinishData? _finishData;
    private string _userFindName = string.Empty;
    private int _locPlace;

    public SeasonUserFinishData? FinishData => _finishData;

    public string UserName => _userFindName;

    public int Place => _locPlace;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public void Initialization(SeasonUserFinishData userData)
    {
        _finishData = userData;
        _locPlace = userData.userFinishPlace;
        // A place of -1 prints the no-result mark, while 3 prints "3".
        if (_place != null)
            _place.text = userData.userFinishPlace == -1 ? SeasonUserFinishData.NoResult : userData.userFinishPlace.ToString(CultureInfo.InvariantCulture);
        // Without an icon config the texture becomes null, so a refilled row doesn't keep the
        // earlier picture.
        if (_image != null)
            _image.texture = SCRPlayerIconsConfig.Of(Game)?.GetTexture(userData.idIcon);
        _userFindName = userData.userName;
        if (_userName != null)
            _userName.text = userData.userName;
        // The total is already text, so only the exact string "-1" counts as no result.
        if (_total != null)
            _total.text = userData.totalResult == "-1" ? SeasonUserFinishData.NoResult : userData.totalResult;
        if (_countKill != null)
            _countKill.text = Count(userData.countKill);
        if (_countDead != null)
            _countDead.text = Count(userData.countDead);
        _isPlayer?.SetActive(userData.isPlayer);
    }

    private static string Count(int value) => value < 0 ? SeasonUserFinishData.NoResult : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Changes the printed number only. Place keeps the value from the data, so a row at -1 still
    /// fails the window's Place &gt; 0 test and keeps its no-result mark.
    /// </summary>
    public void ChangePlace(int place)
    {
        if (_place != null)
            _place.text = place.ToString(CultureInfo.InvariantCulture);
    }
}
