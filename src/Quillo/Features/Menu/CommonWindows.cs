using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The pop-ups every screen shares, on one layer above the screens of the scene: the yes/no question, a plain
/// message, the not-enough window with its pack offer, the locked car, the locked-item bubble, the not-available
/// and no-connection notices, an item's description, the credits and the consent questions. The layer is made
/// in the running scene on first use (a scene may make it at build time so that its listeners hear from the
/// first frame) and goes with the scene. Each window closes by its buttons, by Escape or the pad's back button.
/// </summary>
public sealed class CommonWindows : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public CommonWindows? Instance;
    }

    public const string ObjectName = "Common windows";

    /// <summary>Above the screens, the upper bar and the menu tutorial; below the loading screen.</summary>
    public const int SortingOrder = 90;

    public YesNoWindow? _yesNo;
    public Text? _yesNoTitle;
    public Text? _yesNoQuestion;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(YesNoWindow? yesNo, Text? yesNoTitle, Text? yesNoQuestion)
    {
        _yesNo = yesNo;
        _yesNoTitle = yesNoTitle;
        _yesNoQuestion = yesNoQuestion;
    }

    public GUIStandartWindow? _message;
    public Text? _messageTitle;
    public Text? _messageText;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupMessage(GUIStandartWindow? message, Text? messageTitle, Text? messageText)
    {
        _message = message;
        _messageTitle = messageTitle;
        _messageText = messageText;
    }

    public GUIConfirmWindow? _notEnough;
    public Text? _notEnoughTitle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIConfirmWindow? notEnough, Text? notEnoughTitle)
    {
        _notEnough = notEnough;
        _notEnoughTitle = notEnoughTitle;
    }

    public GUILockCarWindow? _lockCar;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupLockCar(GUILockCarWindow? lockCar)
    {
        _lockCar = lockCar;
    }

    public GUIHelperController? _helper;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupHelper(GUIHelperController? helper)
    {
        _helper = helper;
    }

    public FeatureNotAvailable? _notAvailable;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupNotAvailable(FeatureNotAvailable? notAvailable)
    {
        _notAvailable = notAvailable;
    }

    public NoInternetConnectWindow? _noInternet;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupNoInternet(NoInternetConnectWindow? noInternet)
    {
        _noInternet = noInternet;
    }

    public GUIDescriptionWindow? _description;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupDescription(GUIDescriptionWindow? description)
    {
        _description = description;
    }

    public Quillo.Features.Shop.GUIPurchaseReceiptWindow? _purchaseReceipt;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupPurchaseReceipt(Quillo.Features.Shop.GUIPurchaseReceiptWindow? purchaseReceipt)
    {
        _purchaseReceipt = purchaseReceipt;
    }

    public CreditsWindow? _credits;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupCredits(CreditsWindow? credits)
    {
        _credits = credits;
    }

    public PrivacyPolicyWindow? _privacy;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupPrivacy(PrivacyPolicyWindow? privacy)
    {
        _privacy = privacy;
    }

    public GDPRWindow? _gdpr;

    /// <summary>Takes the consent question its builder made.</summary>
    public void SetupConsent(GDPRWindow? gdpr) => _gdpr = gdpr;
    public SurfaceWindowsManager? _surface;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SurfaceWindowsManager? surface)
    {
        _surface = surface;
    }

    /// <summary>The layer of the running scene, made now when the scene has none.</summary>
    public static CommonWindows Instance
    {
        get
        {
            if (Held.Instance != null && EngineObject.IsAlive(Held.Instance))
                return Held.Instance;
            Held.Instance = EngineObject.FindObjectOfType<CommonWindows>(includeInactive: true) ?? CommonWindowsBuilder.Build();
            return Held.Instance;
        }
    }

    /// <summary>The layer if the running scene has one, without making it.</summary>
    public static CommonWindows? Current =>
        Held.Instance != null && EngineObject.IsAlive(Held.Instance) ? Held.Instance : EngineObject.FindObjectOfType<CommonWindows>(includeInactive: true);

    /// <summary>Makes the layer in the running scene if it is not there, so that its listeners hear from now on.</summary>
    public static CommonWindows Ensure() => Instance;

    protected override void Awake() => Held.Instance = this;

    protected override void OnDestroy()
    {
        if (Held.Instance == this)
            Held.Instance = null;
    }

    /// <summary>Whether any of the shared windows is open.</summary>
    public bool AnyOpen =>
        Open(_yesNo) || Open(_message) || Open(_notEnough) || Open(_lockCar) || Open(_helper?._helperWindow)
        || (_notAvailable?.IsShown ?? false) || Open(_noInternet) || Open(_description) || Open(_credits)
        || Open(_privacy) || Open(_gdpr) || Open(_purchaseReceipt);

    private static bool Open(GUIModalWindow? window) => window != null && window.ActiveWindow;

    // ----- the calls screens make

    /// <summary>Asks a question; yes runs <paramref name="onYes"/>, no or back runs <paramref name="onNo"/>. Texts are keys.</summary>
    public static YesNoWindow AskYesNo(string questionKey, Action? onYes, Action? onNo = null, string titleKey = "Are you sure?")
    {
        var layer = Instance;
        var window = layer._yesNo!;
        SetText(layer._yesNoTitle, Convertors.Localize(titleKey));
        SetText(layer._yesNoQuestion, Convertors.Localize(questionKey));
        window.OnClickYes = onYes;
        window.OnClickNo = onNo;
        window.ActiveWindow = true;
        return window;
    }

    /// <summary>
    /// A message with a close button; <paramref name="onClose"/> runs when it closes. Texts are keys; the text's "*"
    /// stands for <paramref name="fill"/> when one is given.
    /// </summary>
    public static GUIStandartWindow Message(string titleKey, string textKey, Action? onClose = null, string? fill = null)
    {
        var layer = Instance;
        var window = layer._message!;
        SetText(layer._messageTitle, Convertors.Localize(titleKey));
        var text = Convertors.Localize(textKey);
        SetText(layer._messageText, fill is null ? text : text.Replace("*", fill));
        window.OnClose = onClose;
        window.ActiveWindow = true;
        return window;
    }

    /// <summary>
    /// The player has <paramref name="have"/> of <paramref name="kind"/> and needs <paramref name="need"/>. Coins and
    /// crystals offer the smallest store pack that covers the shortfall; the other kinds lead to the shop panel of
    /// <paramref name="openShop"/> (the kind's own when not given), after <paramref name="onConfirm"/> (the window the
    /// price stood in closing, say).
    /// </summary>
    public static GUIConfirmWindow NotEnough(ETypeInfoWindow kind, int have, int need, ETypeInfoWindow? openShop = null,
        Action? onConfirm = null)
    {
        var layer = Instance;
        var window = layer._notEnough!;
        SetText(layer._notEnoughTitle, Convertors.Localize(NotEnoughTitleKey(kind)));
        window.OnConfirm = onConfirm;
        window.OnClose = null;
        window.InitializationTypeObject(kind, have, need, openShop ?? kind);
        return window;
    }

    /// <summary>The shop's confirm of an item the player cannot pay; <paramref name="onConfirm"/> runs on its confirm.</summary>
    public static GUIConfirmWindow NotEnoughForShopItem(ShopItemBase item, Action? onConfirm = null)
    {
        var layer = Instance;
        var window = layer._notEnough!;
        SetText(layer._notEnoughTitle, Convertors.Localize("Not enough"));
        window.OnConfirm = onConfirm;
        window.OnClose = null;
        window.InitializationShop(item);
        window.ActiveWindow = true;
        return window;
    }

    /// <summary>
    /// The store pack <paramref name="sku"/> offered for what an upgrade lacks; <paramref name="onPurchaseComplete"/> runs
    /// once it is bought. False (and nothing shown) when the store does not sell it.
    /// </summary>
    public static bool SpecialUpgradeOffer(string sku, Action? onPurchaseComplete)
    {
        var layer = Instance;
        var window = layer._notEnough!;
        SetText(layer._notEnoughTitle, Convertors.Localize("Not enough"));
        window.OnConfirm = null;
        window.OnClose = null;
        return window.InitializationSpecialOffer(sku, onPurchaseComplete);
    }

    /// <summary>
    /// What the store purchase <paramref name="sku"/> gave, in words and pictures (a car it opened has the new-car
    /// window); false when nothing is left to show.
    /// </summary>
    public static bool PurchaseReceipt(string sku) => Instance._purchaseReceipt?.Show(sku) ?? false;

    /// <summary>A locked car: the blueprints it still needs, and the way to the shop's chests.</summary>
    public static GUILockCarWindow LockedCar(int idCar)
    {
        var window = Instance._lockCar!;
        window.Initialization(idCar);
        return window;
    }

    /// <summary>
    /// Says why an item is locked: the help system fills the texts of <paramref name="type"/> with the two numbers
    /// and the bubble appears beside <paramref name="near"/> (or in the middle) on the next frame.
    /// </summary>
    public static void LockedHint(SCRRaceHelpConfig.ETypeHelp type, int item1 = 0, int item2 = 0, RectTransform? near = null)
    {
        var layer = Ensure();
        var at = near != null && EngineObject.IsAlive(near) ? Beside(near) : Vector2.Zero;
        layer.Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(new Vector3(at.X, at.Y, 0f), type, item1, item2);
    }

    // The middle of the item's side that faces the middle of the screen: the bubble opens from there.
    private static Vector2 Beside(RectTransform item)
    {
        var box = item.worldRect;
        var width = item.gameObject.GetComponentInParent<Canvas>()?.rootCanvas.size.X ?? 1920f;
        return new Vector2(box.center.X <= width * 0.5f ? box.xMax : box.x, box.center.Y);
    }

    /// <summary>The notice that a feature cannot be used now (shown on the next frame).</summary>
    public static void NotAvailable()
    {
        Ensure().Game.Contexts.ui.CreateEntity().isFeatureNotAvailable = true;
    }

    /// <summary>The notice that there is no connection; <paramref name="onAccept"/> runs when the player accepts it.</summary>
    public static NoInternetConnectWindow NoInternet(Action? onAccept = null)
    {
        var window = Instance._noInternet!;
        window.OnAccept = onAccept;
        window.ActiveWindow = true;
        return window;
    }

    /// <summary>A shop item's picture, name and description (with a chest's drop chances).</summary>
    public static GUIDescriptionWindow Describe(ShopItemBase item)
    {
        var window = Instance._description!;
        window.Init(item);
        window.ShowDescription(item);
        return window;
    }

    public static CreditsWindow Credits()
    {
        var window = Instance._credits!;
        window.ActiveWindow = true;
        return window;
    }

    /// <summary>The title key the not-enough window shows for a kind.</summary>
    public static string NotEnoughTitleKey(ETypeInfoWindow kind) => kind switch
    {
        ETypeInfoWindow.Money => "Not enough coins",
        ETypeInfoWindow.Prem or ETypeInfoWindow.UltimateForCurrency => "Not enough crystals",
        ETypeInfoWindow.Blueprint => "Not enough blueprints",
        ETypeInfoWindow.Ultimate => "Not enough body-kit cards",
        ETypeInfoWindow.Tickets or ETypeInfoWindow.TicketsEvent => "Not enough tickets",
        ETypeInfoWindow.Token => "Not enough tokens",
        _ => "Not enough",
    };

    private static void SetText(Text? text, string value)
    {
        if (text != null)
            text.text = value;
    }
}
