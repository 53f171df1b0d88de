/*
 * Runs the base card's flow with the tutorial's id, fights and reward, and answers yes to the car
 * and play-day checks so that presses pass them.
 */
using Quillo.Shared.Config;
using Quillo.Features.Tournaments;
using Quillo.Features.Arena;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>The tutorial arena tournament's card: always playable, on its own record and fights, without timers.</summary>
public sealed class GUIArenaTutorialTournamentItem : GUIArenaTournamentItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int TutorialId = -1;

    public void Initialize() => Initialize(TutorialId);

    /// <summary>
    /// Ignores the id given, so a caller holding the base type still loads the tutorial's record.
    /// </summary>
    public override void Initialize(int id) => base.Initialize(TutorialId);

    public override bool HasTournamentCar => true;

    public override bool TournamentPlayDay => true;

    protected override SCRArenaMissionsConfig.ArenaDayItem? DayPack =>
        _saveTournament == null ? null : SCRArenaMissionsConfig.Of(Game)?.GetDayTutorial(_saveTournament.dayPack);

    public override void UpdateInformation()
    {
        // The base must run first: it shows the end timer while fights remain and the lock once
        // the reward is taken, and both are undone below.
        base.UpdateInformation();
        _completedCountedParent?.SetActive(true);
        _parentTimerToEnd?.SetActive(false);
        _parentTimerToStart?.SetActive(false);
        _lockBtn?.gameObject.SetActive(false);
    }

    protected override void InitializationReward() => _arenaReward?.InitializationTutorial();

    protected override void Update() { }
}
