/*
 * Writes the stored season id plus one into a label on Awake, so id 0 reads "1"; a later change
 * shows only when LoadSeasonNumber is called again.
 */
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Components;

/// <summary>A label showing the stored current season's number.</summary>
public sealed class SeasonNumberLoader : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _seasonId;

    protected override void Awake() => LoadSeasonNumber();

    public void LoadSeasonNumber()
    {
        if (_seasonId != null)
            _seasonId.text = (Game.Progress.SeasonsData.currentSeasonId + 1).ToString(CultureInfo.InvariantCulture);
    }
}
