using Quillo.Shared.Core.Network;
using Quillo.Engine;

namespace Quillo.Tests.Journeys;

/// <summary>The game's services as a player's machine runs them: nothing leaves it unless a host is configured.</summary>
public sealed class ServiceJourneys : JourneyTest
{
    [Fact]
    public void The_network_manager_is_up_from_the_start_contacts_nothing_and_a_custom_date_moves_the_days_refresh()
    {
        var asked = new List<Uri>();
        StartGame(new DateTime(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc));
        NetworkManager.HttpGet = (uri, _, _) =>
        {
            asked.Add(uri);
            return Task.FromException<string>(new HttpRequestException("no network in a test"));
        };
        Frames(3);
        Assert.NotNull(SceneObject.Find(NetworkManager.ObjectName));
        Assert.False(NetworkManager.Instance.IsProbing);
        Assert.Equal(new DateTime(2024, 6, 5), ProgressCokies.RefreshData.dateLastRefresh.Date);

        // A custom date (the debug console's) is the day the next start refreshes for.
        Prefs.SetString(NetworkManager.CustomDateKey, "05/07/2024");
        Prefs.Save();
        Restart();
        Frames(3);
        Assert.Equal(new DateTime(2024, 7, 5), ProgressCokies.RefreshData.dateLastRefresh.Date);
        Assert.Empty(asked);
    }
}
