using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// A button that opens the game's page, whose fixed address comes with the game's data. It takes itself off the
/// screen when it is made, as the other page links do; pressed, it opens only an https address.
/// </summary>
public sealed class ButtonUrlApplication : Behaviour
{
    public Button? _btn;
    public string _urlAndroid = string.Empty;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, string urlAndroid)
    {
        _btn = btn;
        _urlAndroid = urlAndroid;
    }

    /// <summary>What opens the page; the player's browser unless something else is set.</summary>
    public Func<string, bool> _open = SystemBrowser.Open;

    private bool _bound;

    protected override void Awake()
    {
        if (!_bound)
        {
            _bound = true;
            _btn?.onClick.AddListener(ClickUrl);
        }
        gameObject.SetActive(false);
    }

    public void ClickUrl()
    {
        if (SystemBrowser.TryAddress(_urlAndroid, out _))
            _open(_urlAndroid);
        else
            Debug.Log("No page address is set for this link.");
    }
}
