using Quillo.Shared.Config;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>
/// Shows what a tournament claim has just granted. Every claim grants first and shows after, so closing the
/// window, by any key, never loses a reward.
/// </summary>
public interface ITournamentRewardWindow
{
    void Show(LevelBasicReward reward);
}
