using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>General season settings: tickets, leaderboard size and mission experience.</summary>
public class SCRSeasonSettingConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFSeasonSettingConfig";

    private static readonly HeldConfig<SCRSeasonSettingConfig> Held = new(ResourcePath);

    /// <summary>Simulated rivals in the season leaderboard.</summary>
    public int countEnemies = 9;

    /// <summary>The daily ticket top-up stops at this count.</summary>
    public int countMaxTicket;

    /// <summary>Tickets added when a new season day starts.</summary>
    public int addTodayTicket;

    public float timerRocketReset;

    /// <summary>Season experience for opening a newly unlocked mission.</summary>
    public int xpSelectMission;

    public int countPurchaseTickets;
    public int premTicketPricePurchase;

    public static SCRSeasonSettingConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonSettingConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);
}
