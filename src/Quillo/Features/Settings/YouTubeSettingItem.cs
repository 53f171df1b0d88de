namespace Quillo.Features.Settings;

/// <summary>The row of the maker's video channel; it leaves the window.</summary>
public sealed class YouTubeSettingItem : LinkSettingItem
{
    public void OpenYouTube()
    {
        ProgressCokies.Services.LogEvent("Settings", "YouTube", "Click");
        OpenPage("video channel");
    }

    protected override void Open() => OpenYouTube();
}
