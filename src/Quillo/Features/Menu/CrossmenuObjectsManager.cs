using Quillo.Engine;

namespace Quillo.Features.Menu;

/// <summary>The menu scene's holder of the confirm window its shops ask before a purchase falls short.</summary>
public sealed class CrossmenuObjectsManager : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public CrossmenuObjectsManager? Instance;
    }

    public GUIConfirmWindow? _blackShop;

    /// <summary>The holder of the scene, inactive ones included; none outside the menu.</summary>
    public static CrossmenuObjectsManager? Instance
    {
        get
        {
            if (!IsAlive(Held.Instance))
                Held.Instance = FindObjectOfType<CrossmenuObjectsManager>(true);
            return Held.Instance;
        }
    }

    /// <summary>The confirm window, taken from the game's common windows when the scene placed none.</summary>
    public GUIConfirmWindow? BlackShop => _blackShop ??= CommonWindows.Ensure()._notEnough;

    protected override void OnDestroy()
    {
        if (Held.Instance == this)
            Held.Instance = null;
    }
}
