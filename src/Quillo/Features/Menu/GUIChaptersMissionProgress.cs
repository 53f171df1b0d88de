using System.Globalization;
using Quillo.Config;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>How far the player is through the career: the missions won of all its chapters, in words and as a bar.</summary>
public sealed class GUIChaptersMissionProgress : Quillo.Engine.Behaviour
{
    public Text? _progressTxt;
    public Image? _progressBar;

    public void Initialization()
    {
        var (won, total) = Count();
        if (_progressTxt != null)
            _progressTxt.text = won.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        if (_progressBar != null)
            _progressBar.fillAmount = total == 0 ? 0f : (float)won / total;
    }

    /// <summary>The career chapters' missions won and their number.</summary>
    public static (int Won, int Total) Count()
    {
        var won = 0;
        var total = 0;
        if (SCRMainMissionConfig.Instance is not { } config || !ProgressCokies.IsOpen)
            return (0, 0);
        foreach (var chapter in config.GetAllMainChapterConfigs)
        {
            foreach (var mission in chapter.missions)
            {
                total++;
                if (ProgressCokies.MainMissionsData.GetLevel(mission.idMission).won)
                    won++;
            }
        }
        return (won, total);
    }
}
