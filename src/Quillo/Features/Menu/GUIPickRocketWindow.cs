using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Rockets;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The garage's rocket window: the rockets of the catalogue one at a time on a turning stand, next and previous
/// wrapping round, each with its damage, homing and splash. A rocket not yet the player's is bought for coins (too
/// few coins close the window and open the shop); an owned one is equipped, and the player's car fires it in races.
/// </summary>
public sealed class GUIPickRocketWindow : ModelWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>How fast the display stand turns, in degrees a second.</summary>
    public const float StandTurnSpeed = 6f;

    public Text? nameRocket;
    public Text? homing;
    public Text? damage;
    public Text? reload;
    public Text? splash;
    public Text? price;
    public Button? _nextButton;
    public Button? _prevButton;
    public Button? _chooseButton;
    public Button? _buyButton;
    public Transform? _pivotObject;
    public SceneObject? _equipedGo;
    public int _currentRocket;
    public List<SceneObject> _allRocketsList = new();

    /// <summary>Shown while the player has equipped no rocket: each car fires its own until then.</summary>
    public SceneObject? _nothingEquippedGo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? close, Text? nameRocket, Text? damage, Text? homing, Text? splash, Text? price, Button? nextButton,
        Button? prevButton, Button? chooseButton, Button? buyButton, Transform? pivotObject, SceneObject? equipedGo,
        SceneObject? nothingEquippedGo, Action? openShop = null)
    {
        this.close = close;
        this.nameRocket = nameRocket;
        this.damage = damage;
        this.homing = homing;
        this.splash = splash;
        this.price = price;
        _nextButton = nextButton;
        _prevButton = prevButton;
        _chooseButton = chooseButton;
        _buyButton = buyButton;
        _pivotObject = pivotObject;
        _equipedGo = equipedGo;
        _nothingEquippedGo = nothingEquippedGo;
        OpenShop = openShop;
    }

    /// <summary>What the window covers and hides while it is open (the hub's line of keys: the window says its own).</summary>
    public List<SceneObject> _hiddenWhileOpen = new();

    /// <summary>Opens the shop; the upper bar's shop entry unless set.</summary>
    public Action? OpenShop;

    private Action<InputAction.CallbackContext>? _previous;
    private Action<InputAction.CallbackContext>? _next;

    private SCRRocketsConfig? Rockets => SCRRocketsConfig.Of(Game);

    private int Count => Rockets?.allRockets.Length ?? 0;

    public override Selectable? DefaultSelection => _nextButton;

    // A pop-up over the garage: the arrows stay inside it and Enter presses the selected button, as its keys say.
    public override bool IsDialog => true;

    protected override void BindButtons()
    {
        base.BindButtons();
        _nextButton?.onClick.AddListener(() => OnChangeRocket(1));
        _prevButton?.onClick.AddListener(() => OnChangeRocket(-1));
        _buyButton?.onClick.AddListener(BuyRocket);
        _chooseButton?.onClick.AddListener(EquipRocket);
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var opening = value && !gameObject.activeSelf;
            base.ActiveWindow = value;
            if (opening)
                ChooseRocket(Game.Progress.IsOpen ? Game.Progress.ProgressData.ChoosenRocket : 0);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var hidden in _hiddenWhileOpen)
            hidden.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var hidden in _hiddenWhileOpen)
            hidden.SetActive(true);
    }

    public override void OnFocused()
    {
        Controls.Ui["PreviousTab"].performed += _previous ??= _ => OnChangeRocket(-1);
        Controls.Ui["NextTab"].performed += _next ??= _ => OnChangeRocket(1);
    }

    public override void OnUnFocused()
    {
        if (_previous != null)
            Controls.Ui["PreviousTab"].performed -= _previous;
        if (_next != null)
            Controls.Ui["NextTab"].performed -= _next;
    }

    protected override void Update() => _pivotObject?.Rotate(0f, StandTurnSpeed * Time.deltaTime, 0f);

    /// <summary>Makes <paramref name="index"/> the rocket shown (wrapped into the catalogue), with its stand model and marks.</summary>
    public void ChooseRocket(int index)
    {
        var count = Count;
        _currentRocket = count == 0 ? 0 : Wrap(index, count);
        for (var i = 0; i < _allRocketsList.Count; i++)
            _allRocketsList[i].SetActive(i == _currentRocket);
        Refresh();
    }

    public void OnChangeRocket(int step) => ChooseRocket(Wrap(_currentRocket + step, Math.Max(1, Count)));

    /// <summary>Equips the rocket shown, when it is the player's.</summary>
    public void EquipRocket()
    {
        if (!Game.Progress.IsOpen || Rockets is not { } rockets)
            return;
        if (EquippedRocket.Equip(Game.Progress.ProgressData, rockets, _currentRocket))
            Game.Progress.Save();
        Refresh();
    }

    /// <summary>Buys the rocket shown for coins; short of coins the window gives way to the shop and nothing is taken.</summary>
    public void BuyRocket()
    {
        if (!Game.Progress.IsOpen || Rockets is not { } rockets)
            return;
        if (!EquippedRocket.Buy(Game.Progress.ProgressData, Game.Progress.ShopData, rockets, _currentRocket))
        {
            CloseWindow();
            if (OpenShop != null)
                OpenShop();
            else
                Helper.ChangeCrossmenuState(Game.Contexts.ui, CrossmenuController.ETypeCrossmenu.Shop, false);
            return;
        }
        Game.Progress.Save();
        Refresh();
        // The next press equips what was just bought.
        if (_chooseButton != null && _chooseButton.gameObject.activeInHierarchy && MenuNavigation.KeysInUse)
            EventSystem.current?.SetSelectedGameObject(_chooseButton.gameObject, true);
    }

    /// <summary>Non-negative <paramref name="value"/> modulo <paramref name="count"/>: past either end it comes round.</summary>
    public static int Wrap(int value, int count) => ((value % count) + count) % count;

    // ----- stats

    /// <summary>A launcher's damage: the sum of the damage of its rocket patterns.</summary>
    public static int Damage(RocketLauncherComponent? launcher)
    {
        var sum = 0;
        if (launcher?.patternsRockets != null)
            foreach (var pattern in launcher.patternsRockets)
                sum += pattern.damage;
        return sum;
    }

    /// <summary>Whether a rocket steers after its target: its homing and the homing it gains in flight above 0.</summary>
    public static bool Homing(RocketComponent? rocket) => rocket != null && rocket.homing + rocket.increaseHoming > 0f;

    /// <summary>How hard a rocket steers after its target, as the window says it: "No", "Normal" or "Strong".</summary>
    public static string HomingGrade(RocketComponent? rocket) =>
        !Homing(rocket) ? "No" : rocket!.homing + rocket.increaseHoming < StrongHoming ? "Normal" : "Strong";

    /// <summary>From this turn rate (its start and what it gains a second, together) a rocket steers hard.</summary>
    public const float StrongHoming = 12f;

    /// <summary>The reload time is not shown.</summary>
    public static float Reload() => -1f;

    /// <summary>What the window says of a launcher: its damage a shot, how its rockets home, and their blast.</summary>
    public readonly record struct RocketFacts(string Damage, string Homing, string Splash);

    /// <summary>
    /// The facts of a launcher from its templates (<paramref name="records"/> gives a template's records): a rocket
    /// that splits is told by the rockets it splits into (they carry its damage, so a shot deals count × damage); the
    /// blast is the radius of the rocket's splash area in metres, "No" without one. Homing and "No" are text keys.
    /// </summary>
    public static RocketFacts Facts(RocketLauncherComponent? launcher, Func<string, IReadOnlyList<Quillo.Ecs.IComponent>?> records)
    {
        var damage = new List<string>();
        RocketComponent? homing = null;
        var splash = 0f;
        foreach (var pattern in launcher?.patternsRockets ?? Array.Empty<RocketLauncherComponent.RocketLauncherObj>())
        {
            var template = pattern.rocketTemplate;
            var count = 1;
            var parts = string.IsNullOrEmpty(template) ? null : records(template);
            if (parts?.OfType<RocketSplitterComponent>().FirstOrDefault() is { count: > 0 } split
                && !string.IsNullOrEmpty(split.rocketEntity) && records(split.rocketEntity) is { } children)
            {
                count = split.count;
                parts = children;
            }
            damage.Add(count > 1
                ? count.ToString(CultureInfo.InvariantCulture) + " × " + pattern.damage.ToString(CultureInfo.InvariantCulture)
                : pattern.damage.ToString(CultureInfo.InvariantCulture));
            if (parts == null)
                continue;
            if (parts.OfType<RocketComponent>().FirstOrDefault() is { } rocket
                && (homing == null || rocket.homing + rocket.increaseHoming > homing.homing + homing.increaseHoming))
                homing = rocket;
            if (parts.OfType<RocketSplashAreaComponent>().FirstOrDefault() is { } area)
                splash = Math.Max(splash, area.SplashRadius);
        }
        return new RocketFacts(
            damage.Count == 0 ? "0" : string.Join(" + ", damage),
            HomingGrade(homing),
            splash > 0f ? splash.ToString("0.#", CultureInfo.InvariantCulture) + " m" : "No");
    }

    private void Refresh()
    {
        if (Rockets is not { } rockets || rockets.allRockets.Length == 0)
            return;
        var info = rockets.allRockets[_currentRocket];
        var loader = EntitySaveLoader.Instance;
        var launcher = loader.CreateComponentFromTemplateName(info.launcherBlueprintName) as RocketLauncherComponent;
        var facts = Facts(launcher, name => loader.ReadRecords(name)?.Select(r => r.Record).ToList());
        SetText(nameRocket, Convertors.Localize("rocket_" + info.rocketName));
        SetText(damage, facts.Damage);
        SetText(homing, Convertors.Localize(facts.Homing));
        SetText(splash, facts.Splash == "No" ? Convertors.Localize("No") : facts.Splash);
        if (reload != null)
            reload.gameObject.SetActive(Reload() >= 0f);

        var progress = Game.Progress.IsOpen ? Game.Progress.ProgressData : null;
        var owned = progress != null && EquippedRocket.IsOwned(progress, rockets, _currentRocket);
        var equipped = progress != null ? EquippedRocket.Equipped(progress, rockets) : null;
        var priceText = Quillo.Shared.Core.Helpers.Convertors.Amount(info.price);
        SetText(price, owned ? Convertors.Localize("Owned") : priceText);
        _buyButton?.gameObject.SetActive(!owned);
        _chooseButton?.gameObject.SetActive(owned && equipped != _currentRocket);
        _equipedGo?.SetActive(equipped == _currentRocket);
        _nothingEquippedGo?.SetActive(equipped == null);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
            text.text = value;
    }
}
