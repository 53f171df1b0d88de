using Quillo.Shared.Core;
namespace Quillo.Game.Startup;

/// <summary>What the debug console's actions do; the debug tools supply it.</summary>
public interface ICheatRoutines
{
    void BuildCheatList();
    void SeasonCheat();
    void BattlePassCheats();
    void ChangeSeasonDay();
    void OpenCustomSeasonDateWindow();
}
