using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Seasons.Components;

/// <summary>A label showing the stored current season's number.</summary>
public sealed class SeasonNumberLoader : Behaviour
{
    public Text? _seasonId;

    protected override void Awake() => LoadSeasonNumber();

    public void LoadSeasonNumber()
    {
        if (_seasonId != null)
            _seasonId.text = (ProgressCokies.SeasonsData.currentSeasonId + 1).ToString(CultureInfo.InvariantCulture);
    }
}
