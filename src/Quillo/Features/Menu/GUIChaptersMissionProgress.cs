using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// How far the player is through the career: the missions won of its career and boss chapters, in words and as a bar.
/// The main panel's player card reads the same count.
/// </summary>
public sealed class GUIChaptersMissionProgress : Quillo.Engine.Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _progressTxt;
    public Image? _progressBar;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? progressTxt, Image? progressBar)
    {
        _progressTxt = progressTxt;
        _progressBar = progressBar;
    }

    public void Initialization()
    {
        var (won, total) = Count(Game);
        if (_progressTxt != null)
            _progressTxt.text = won.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        if (_progressBar != null)
            _progressBar.fillAmount = total == 0 ? 0f : (float)won / total;
    }

    /// <summary>
    /// The career's missions won and their number: every mission of its career and boss chapters (the boss fights are
    /// career missions on the career's strip); the car chapters' trials and the events are not counted.
    /// </summary>
    public static (int Won, int Total) Count(QuilloGame game)
    {
        if (SCRMainMissionConfig.Of(game) is not { } config || !game.Progress.IsOpen)
            return (0, 0);
        // The career's missions read in place (the menu's card counts them every few frames): no list is made.
        int won = 0, total = 0;
        foreach (var stage in config.chapterMissionPack)
            foreach (var item in stage.careerItems)
            {
                if (item.chapterType >= SCRMainMissionConfig.ETypeChapter.carChapter || item.chapterConfig is null)
                    continue;
                foreach (var mission in item.chapterConfig.missions)
                {
                    total++;
                    if (game.Progress.MainMissionsData.GetLevel(mission.idMission).won)
                        won++;
                }
            }
        return (won, total);
    }
}
