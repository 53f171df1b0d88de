using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>How far the career has come, on the main menu's player card (the level badge beside it follows the level).</summary>
public sealed class GUIMenuPlayerCard : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _careerTxt;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? careerTxt)
    {
        _careerTxt = careerTxt;
    }

    private int _order = 10;
    private int _shownWins = -1;

    protected override void OnEnable() => _order = 10;

    protected override void Update()
    {
        if (++_order < 10)
            return;
        _order = 0;
        if (!Game.Progress.IsOpen)
            return;
        // The count the chapter list shows: the career's missions, not every level ever won.
        var (wins, total) = GUIChaptersMissionProgress.Count(Game);
        if (wins != _shownWins && _careerTxt != null)
        {
            _shownWins = wins;
            _careerTxt.text = Convertors.Localize("Career missions won: *").Replace("*",
                wins.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture));
        }
    }
}
