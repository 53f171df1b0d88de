using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tournaments;
using Quillo.Features.Arena;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The reward an arena tournament pays: its box or its ultimate card, kept secret on days the tournament does not
/// play, hidden once taken.
/// </summary>
public sealed class GUIArenaItemReward : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _image { get; private set; }
    public SceneObject? _secretReward { get; private set; }
    public SceneObject? _parentItemReward { get; private set; }
    public SceneObject? _parentAllReward { get; private set; }

    /// <summary>Hands the reward the object over all of it, the one over the shown reward, its picture and the "?" of a secret one.</summary>
    public void Setup(SceneObject parentAllReward, SceneObject parentItemReward, RawImage? image, SceneObject secretReward)
    {
        _parentAllReward = parentAllReward ?? throw new ArgumentNullException(nameof(parentAllReward));
        _parentItemReward = parentItemReward ?? throw new ArgumentNullException(nameof(parentItemReward));
        _image = image;
        _secretReward = secretReward ?? throw new ArgumentNullException(nameof(secretReward));
    }

    public bool Active
    {
        get => _parentAllReward != null && _parentAllReward.activeSelf;
        set => _parentAllReward?.SetActive(value);
    }

    public void Initialization(int idTournament)
    {
        var record = Game.Progress.ArenaData.GetTournament(idTournament);
        var config = SCRArenaMissionsConfig.Of(Game)?.GetTournament(idTournament);
        var allOn = Quillo.Shared.Core.GameController.IsStarted && Quillo.Shared.Core.GameController.Instance.ArenaAllOn;
        var secret = IsSecret(allOn, config?.PlaysOn(Game.Progress.Clock.LocalNow.DayOfWeek) ?? false, GUIArenaTournamentController.TournamentDayPlay);
        Fill(record, config, secret);
    }

    /// <summary>A tournament's reward stays hidden on a day it does not play, unless every arena is switched on.</summary>
    public static bool IsSecret(bool arenaAllOn, bool playsToday, bool dayPlay) => !arenaAllOn && !playsToday && !dayPlay;

    public void InitializationTutorial() =>
        Fill(Game.Progress.ArenaData.GetTournament(-1), SCRArenaMissionsConfig.Of(Game)?.tutorialArenaItem, false);

    private void Fill(ProgressCokies.ArenaTournament record, SCRArenaMissionsConfig.ArenaTournamentItem? config, bool secret)
    {
        _secretReward?.SetActive(secret);
        _parentItemReward?.SetActive(!secret);
        if (!secret && _image != null)
            _image.texture = record.isBoxReward ? TournamentArt.Box(config?.idBoxNotBodykit ?? 0) : TournamentArt.Reward(record.rewardType);
        Active = !record.takeReward;
    }
}
