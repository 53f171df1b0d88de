using System.Text.Json.Serialization;
using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>Every season event, in configuration order, and how event tickets refill.</summary>
public class SCRSeasonEvents : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonEvents/CNFAllEventsSeasonConfig";

    /// <summary>Seconds the finish and continue screens wait before the loading-screen animation.</summary>
    public const float TimeDelayForShowAnimPreloaderSeconds = 5f;

    private static readonly HeldConfig<SCRSeasonEvents> Held = new(ResourcePath);

    public List<SCRSeasonEvent> _events = new();

    /// <summary>Event tickets refill over time up to this count.</summary>
    public int _maxDefaultTicket = 5;

    /// <summary>Hours one event ticket takes to refill.</summary>
    public float _timeInHourRefreshOneTicket = 1.5f;

    public static SCRSeasonEvents? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonEvents? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    [JsonIgnore] public List<SCRSeasonEvent> Events => _events;
    [JsonIgnore] public int MaxDefaultTicket => _maxDefaultTicket;
    [JsonIgnore] public float TimeInHourRefreshOneTicket => _timeInHourRefreshOneTicket;
    [JsonIgnore] public float TimeDelayForShowAnimPreloader => TimeDelayForShowAnimPreloaderSeconds;

    public SCRSeasonEvent? GetEventByIndex(int index) => index >= 0 && index < _events.Count ? _events[index] : null;

    public SCRSeasonEvent? GetEventById(int id)
    {
        foreach (var item in _events)
        {
            if (item is not null && item.Id == id)
                return item;
        }
        return null;
    }

    public void Release()
    {
    }
}
