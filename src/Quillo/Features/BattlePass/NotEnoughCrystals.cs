using Quillo.Features.Menu;

namespace Quillo.Features.BattlePass;

/// <summary>The menu's shared not-enough window, in its crystals form: it offers the crystal pack that covers the need.</summary>
public sealed class NotEnoughCrystals : INotEnoughCrystalsWindow
{
    public static readonly NotEnoughCrystals Menu = new();

    public void Open(int held, int needed) => CommonWindows.NotEnough(ETypeInfoWindow.Prem, held, needed);
}
