using Quillo.Game.Startup;

namespace Vantrel.DebugModule;

/// <summary>The game controller's view of the cheats: what the debug panel's hooks run.</summary>
public sealed class CheatRoutines : ICheatRoutines
{
    public void BuildCheatList() => BrenkCheats.CreateCheats();

    public void SeasonCheat() => BrenkCheats.ShowSeasonCheat();

    public void BattlePassCheats() => BrenkCheats.ShowBattlePassCheats();

    public void ChangeSeasonDay() => BrenkCheats.SeasonChangeDay();

    public void OpenCustomSeasonDateWindow() => BrenkCheats.ShowCustomSeasonDateWindow();
}
