/*
 * Fills and shows a single bubble that is reused for each locked item. GUIHelperController calls
 * Initialization, opens the window, then moves the rectangle given by Position beside the item.
 * Initialization writes the texts and picks the icon, and ShowValue then reads the missing amounts
 * from the event's entity and has the last word on whether the need line is visible. The close
 * button, the tint button and the back action all end by setting ActiveWindow to false.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// The bubble that says why an item is locked, what opens it and what it gives, beside the item that was
/// touched, with the coins or blueprints still missing.
/// </summary>
public sealed class GUIHelperWindow : GUIModalWindow
{
    /// <summary>One icon of the bubble, shown for its kind of hint.</summary>
    public sealed class Icons
    {
        public SceneObject? _icon;
        public SCRRaceHelpConfig.Icon _type;

        public SceneObject? Icon => _icon;

        public SCRRaceHelpConfig.Icon IconType => _type;
    }

    public Text? _lockedInfo;
    public Text? _needInfo;
    public Text? _unlockedInfo;
    /// <summary>
    /// Setup does not assign this text or _needParts; while one is null, SetText skips it and only
    /// the amount's parent object is switched.
    /// </summary>
    public Text? _needMoney;
    public Text? _needParts;
    public SceneObject? _moneyGo;
    public SceneObject? _blueprint;
    public SceneObject? _needGO;
    public RectTransform? _moveObject;
    public Button? _btnClose;
    public Button? _btnTint;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? lockedInfo, Text? needInfo, Text? unlockedInfo, SceneObject? moneyGo,
        SceneObject? blueprint, SceneObject? needGO, RectTransform? moveObject, Button? btnClose, Button? btnTint)
    {
        _lockedInfo = lockedInfo;
        _needInfo = needInfo;
        _unlockedInfo = unlockedInfo;
        _moneyGo = moneyGo;
        _blueprint = blueprint;
        _needGO = needGO;
        _moveObject = moveObject;
        _btnClose = btnClose;
        _btnTint = btnTint;
    }

    public List<Icons> _icons = new();

    /// <summary>
    /// Set by the first Init, which both the controller's Awake and Initialization call; without it
    /// each call would add another Close listener to the buttons.
    /// </summary>
    private bool _bound;

    public override bool IsDialog => true;

    /// <summary>
    /// The rectangle the controller's Place anchors and moves; when it is null the bubble stays
    /// where it is.
    /// </summary>
    public RectTransform? Position => _moveObject;

    public bool Active
    {
        get => ActiveWindow;
        set => ActiveWindow = value;
    }

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClose?.onClick.AddListener(Close);
        _btnTint?.onClick.AddListener(Close);
    }

    public void Initialization(string? lockInfo, string? needInfo, string? unlockInfo, UiEntity? infoEntity, SCRRaceHelpConfig.Icon icon)
    {
        Init();
        SetText(_lockedInfo, lockInfo);
        SetText(_needInfo, needInfo);
        SetText(_unlockedInfo, unlockInfo);
        // Entries of the requested kind are shown and the others hidden, which also clears the
        // icon left from the previous item. A kind with no entry leaves them all hidden.
        foreach (var item in _icons)
            item._icon?.SetActive(item._type == icon);
        _needGO?.SetActive(!string.IsNullOrEmpty(needInfo));
        // Runs after the texts are written because it may hide the need line again.
        ShowValue(infoEntity, needInfo);
    }

    /// <summary>The missing coins and blueprints; the need line stays only when neither is missing and it has words.</summary>
    public void ShowValue(UiEntity? entity, string? needInfo)
    {
        // True only for a non-null entity that carries the component, which is why the amount can
        // be read below without another null check.
        var money = entity is { hasCrossmenuHelpNeedMoney: true };
        var parts = entity is { hasCrossmenuHelpNeedBlueprint: true };
        _moneyGo?.SetActive(money);
        if (money)
            SetText(_needMoney, entity!.crossmenuHelpNeedMoney.need.ToString(CultureInfo.InvariantCulture));
        _blueprint?.SetActive(parts);
        if (parts)
            SetText(_needParts, entity!.crossmenuHelpNeedBlueprint.need.ToString(CultureInfo.InvariantCulture));
        // A missing amount replaces the words: with 500 coins missing, the coin object shows "500"
        // and the need line is hidden even if needInfo has text. With neither amount missing, the
        // line shows unless needInfo is null or empty.
        var showNeed = !money && !parts && !string.IsNullOrEmpty(needInfo);
        _needGO?.SetActive(showNeed);
        _needInfo?.gameObject.SetActive(showNeed);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }

    private void Close() => ActiveWindow = false;

    private static void SetText(Text? text, string? value)
    {
        // Null becomes an empty string, so words from the item shown before do not linger.
        if (text != null)
            text.text = value ?? string.Empty;
    }
}
