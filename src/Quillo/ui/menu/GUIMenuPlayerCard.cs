/*
 * Keeps three main-menu widgets in step with the saved progress by polling instead of events.
 * Update counts frames in _order and reads ProgressCokies only on every tenth one, then rewrites a
 * text only when its number differs from the one last shown.
 */
using System.Globalization;
using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Menu;

/// <summary>The player's level, the progress to the next one and how far the career has come, on the main menu.</summary>
public sealed class GUIMenuPlayerCard : Behaviour
{
    public Text? _levelTxt;
    public Image? _progressBar;
    public Text? _careerTxt;

    private int _order = 10;
    private int _shownLevel = -1;
    private int _shownWins = -1;

    /// <summary>
    /// Starting at 10 makes the first Update after enabling pass the check at once (11 is not below
    /// 10); later refreshes come ten updates apart.
    /// </summary>
    protected override void OnEnable() => _order = 10;

    protected override void Update()
    {
        if (++_order < 10)
            return;
        // Reset before the IsOpen check, so progress that is not open yet is asked for again ten
        // updates later.
        _order = 0;
        if (!ProgressCokies.IsOpen)
            return;
        var progress = ProgressCokies.ProgressData;
        if (_progressBar != null)
            _progressBar.fillAmount = Math.Clamp(progress.PlayerLvlProgress, 0f, 1f);
        var level = progress.PlayerLvl;
        if (level != _shownLevel && _levelTxt != null)
        {
            _shownLevel = level;
            _levelTxt.text = Convertors.Localize("Level *").Replace("*", level.ToString(CultureInfo.InvariantCulture));
        }
        var wins = ProgressCokies.MainMissionsData.LevelWin;
        if (wins != _shownWins && _careerTxt != null)
        {
            _shownWins = wins;
            var total = SCRMainMissionConfig.Instance?.GetAllCareerMission.Count ?? 0;
            _careerTxt.text = Convertors.Localize("Career missions won: *").Replace("*",
                wins.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture));
        }
    }
}
