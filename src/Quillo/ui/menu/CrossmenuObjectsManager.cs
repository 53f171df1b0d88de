using Quillo.Engine;

namespace Quillo.Ui.Menu;

/// <summary>The menu scene's holder of the confirm window its shops ask before a purchase falls short.</summary>
public sealed class CrossmenuObjectsManager : Behaviour
{
    private static CrossmenuObjectsManager? s_instance;

    public GUIConfirmWindow? _blackShop;

    /// <summary>The holder of the scene, inactive ones included; none outside the menu.</summary>
    public static CrossmenuObjectsManager? Instance
    {
        get
        {
            if (!IsAlive(s_instance))
                s_instance = FindObjectOfType<CrossmenuObjectsManager>(true);
            return s_instance;
        }
    }

    /// <summary>The confirm window, taken from the game's common windows when the scene placed none.</summary>
    public GUIConfirmWindow? BlackShop => _blackShop ??= CommonWindows.Ensure()._notEnough;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
