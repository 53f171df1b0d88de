using Quillo.Shared.Ui;
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>The garage's hint of the rank the chosen mission's rivals are built for; hidden in seasons and without a mission.</summary>
public sealed class GUIRecommendedRank : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>A mission's rivals' rating is this much above the rank it recommends.</summary>
    public const int RatingAboveRank = 100;

    public Text? _recommendedRank;
    public SceneObject? _parent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? recommendedRank, SceneObject? parent)
    {
        _recommendedRank = recommendedRank;
        _parent = parent;
    }

    public void ShowRating()
    {
        var global = Game.Contexts.global;
        // The tutorial's level, left recorded after the tutorial was skipped, is no mission to recommend a rank for.
        var level = Quillo.Features.Garage.GarageLessons.MissionReady(Game) && !global.hasGameSeason ? global.missionAndSave.config : null;
        if (level == null)
        {
            _parent?.SetActive(false);
            return;
        }
        if (_recommendedRank != null)
            _recommendedRank.text = string.Format(CultureInfo.InvariantCulture, "{0}", level.GetEnemiesRate() - RatingAboveRank);
        _parent?.SetActive(true);
    }
}
