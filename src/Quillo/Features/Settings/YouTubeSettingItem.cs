using Quillo.Game;
namespace Quillo.Features.Settings;

/// <summary>The row of the maker's video channel; it leaves the window.</summary>
public sealed class YouTubeSettingItem : LinkSettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public void OpenYouTube()
    {
        Game.Progress.Services.LogEvent("Settings", "YouTube", "Click");
        OpenPage("video channel");
    }

    protected override void Open() => OpenYouTube();
}
