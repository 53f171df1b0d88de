using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using Quillo.Progress;
using Vantrel.Purchasing;

namespace Quillo.Features.Settings;

/// <summary>
/// The restore itself, behind the window's RESTORE: asks the store for the one-time products this machine bought and
/// grants again each one the progress has forgotten, then hands the answer, with the names of what came back, to the
/// window. What came back is saved at once.
/// </summary>
public sealed class GUIRestorePurchase : Behaviour
{
    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    public Button? _btn;
    public GUIPurchasesRestoreController? _restoreWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, GUIPurchasesRestoreController? restoreWindow)
    {
        _btn = btn;
        _restoreWindow = restoreWindow;
    }

    private bool _bound;
    private List<string> _before = new();

    protected override void Start() => Bind();

    /// <summary>Wires the button; safe to call again.</summary>
    public void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btn?.onClick.AddListener(RestoreAllPurchase);
    }

    public void RestoreAllPurchase()
    {
        Debug.Log("restore all purchase");
        _before = new List<string>(Game.Progress.ProgressData.boughtProduct);
        var store = InAppWrapper.Instance;
        // A store that never started has nothing to tell: the player hears so rather than nothing.
        if (!store.Inited)
        {
            RestoreComplete(false);
            return;
        }
        store.RestoreAllPurchase(RestoreComplete);
    }

    public void RestoreComplete(bool result)
    {
        // What came back is kept at once: a quit right after the answer loses nothing.
        if (result)
            Game.Progress.Save();
        var bought = Game.Progress.IsOpen ? Game.Progress.ProgressData.boughtProduct : new List<string>();
        var names = new List<string>();
        foreach (var sku in bought)
        {
            // What came back, or, when nothing did, everything already in the game.
            if (result == !_before.Contains(sku))
                AddName(names, sku);
        }
        _restoreWindow?.Initialization(result, names, !result && bought.Count > 0);
    }

    private static void AddName(List<string> names, string sku)
    {
        var name = StoreProductWords.Name(sku);
        if (!names.Contains(name))
            names.Add(name);
    }
}
