using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// A legal or social row that would open one of the maker's web pages. Every such row leaves the window when it is
/// built: the game has no pages of its own to send the player to, and it opens no browser.
/// </summary>
public abstract class LinkSettingItem : SettingItem
{
    public Button? _button;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button)
    {
        _button = button;
    }

    public override void Initialize()
    {
        _button?.onClick.AddListener(Open);
        gameObject.SetActive(false);
    }

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    protected abstract void Open();

    /// <summary>Where a page would be opened; the game has none, so it only says so.</summary>
    protected static void OpenPage(string page) => Debug.Log("No address is set for the " + page + " page.");
}
