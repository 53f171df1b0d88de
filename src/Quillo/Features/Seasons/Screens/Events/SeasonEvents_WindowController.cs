/*
 * Runs the skill choice shown before a season-event stage, and the car stats beside it. Start
 * draws the offer, and after a delay ShowBoosters builds the cards, wires the buttons and switches
 * the game to Briefing. Cards report back through ClickBonus and ClickSecondBonus, which end
 * rerolling, bring up the race button and add the skill to the collected list. ClickRace then
 * takes the collected skills out of the pool, gives up the back action and the focus, and leaves
 * Briefing. The offer and the cards are parallel lists matched by index, so they have to change
 * together.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Platform.Store;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>
/// Before every stage of a season-event day: three cards, each one of the player's active skills at the player's
/// level, drawn at random by weight. One card is free; the others can then be bought for event tokens, the second
/// at three times its price. Before choosing, the offer can be drawn again, once for free and then for a doubling
/// price. The race button closes the window; what was taken acts at once and is kept for the day's later stages.
/// </summary>
public sealed class SeasonEvents_WindowController : Behaviour, IFocusable
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int Cards = 3;
    public const int FirstRerollPrice = 100;
    public const int SecondPurchaseFactor = 3;

    public List<RectTransform> _listSpawnItems = new();
    public SeasonEvents_WindowPlayerStats? playerStats;
    public Button? _btnReroll;
    public Button? _btnVipReroll;
    public Button? _btnFreeReroll;
    public Button? _btnRace;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? objOnOff, SeasonEvents_WindowPlayerStats? playerStats, Text? txtEventMoneyCount,
        Text? txtPriceReroll, Button? btnReroll, Button? btnVipReroll, Button? btnFreeReroll, Button? btnRace)
    {
        this.objOnOff = objOnOff;
        this.playerStats = playerStats;
        this.txtEventMoneyCount = txtEventMoneyCount;
        this.txtPriceReroll = txtPriceReroll;
        _btnReroll = btnReroll;
        _btnVipReroll = btnVipReroll;
        _btnFreeReroll = btnFreeReroll;
        _btnRace = btnRace;
    }

    public Text? txtPriceReroll;
    public Text? txtEventMoneyCount;
    public float delay = 0.5f;
    public SceneObject? objOnOff;

    /// <summary>
    /// Card i shows skill i of _bonusesConfigs. Cards are appended in rising order of i, which is
    /// what lets Skill replace one by its index.
    /// </summary>
    private readonly List<SeasonEvent_WindowItem> _bonuses = new();
    private List<SCRSkill> _bonusesConfigs = new();
    /// <summary>
    /// Both the free skill and the bought ones land here; RemoveUsedBonuses reads the list when the
    /// race starts.
    /// </summary>
    private readonly List<SCRSkill> _bonusesConfigsCollected = new();
    private bool _isReroll;
    /// <summary>
    /// Price of the next paid reroll, held by this window object alone: a new window starts again
    /// at FirstRerollPrice.
    /// </summary>
    private int _priceReRoll = FirstRerollPrice;
    private int _countBuySkill;
    private int _conunter;
    private Action? _emptyClick;
    private InputAction? _accept;
    private bool _isFocused;

    /// <summary>The offers' draws; seeded from the game's shared source, so a run started with a seed offers the same skills.</summary>
    public Random Random { get; set; } = new(Quillo.Engine.Mathematics.SeededRandom.Shared.Range(0, int.MaxValue));

    public IReadOnlyList<SeasonEvent_WindowItem> Bonuses => _bonuses;

    public IReadOnlyList<SCRSkill> Offer => _bonusesConfigs;

    public IReadOnlyList<SCRSkill> Collected => _bonusesConfigsCollected;

    public int PriceReRoll => _priceReRoll;

    public bool IsFocused => _isFocused;

    /// <summary>
    /// IsOpen is tested before SeasonEvents is read, so closed progress gives false. The coroutine
    /// asks after its delay, so the state at that moment decides, not the one at Start.
    /// </summary>
    public bool ShowBriefing
    {
        get
        {
            var global = Game.Contexts.global;
            return global.hasSuperLevel && Game.Progress.IsOpen && !Game.Progress.SeasonEvents.tempProgressData.takenSkillInThisLevel;
        }
    }

    /// <summary>
    /// Used as the analytics event name. With no super level or no event config the null adds
    /// nothing and the name is just "Event_".
    /// </summary>
    private string EventName
    {
        get
        {
            var global = Game.Contexts.global;
            return "Event_" + (global.hasSuperLevel ? global.superLevel.configEvent?.LocalizationKeyNameEvent : null);
        }
    }

    /// <summary>
    /// Closed progress counts as 0 tokens, which also makes RerollPrice stop before it touches the
    /// saved data.
    /// </summary>
    private int Tokens => Game.Progress.IsOpen ? Game.Progress.SeasonEvents.token : 0;

    protected override void Awake()
    {
        _btnRace?.gameObject.SetActive(false);
        objOnOff?.SetActive(false);
    }

    protected override void Start()
    {
        // A negative delay switches the window off: nothing is drawn, no coroutine starts and the
        // reroll buttons keep the state they were built with.
        if (delay < 0f)
            return;
        if (Game.Contexts.global.hasSuperLevel)
        {
            StartCoroutine(DelayedInitialization());
            // The offer is drawn here, ahead of the cards: ShowBoosters runs after the wait and
            // builds them from this list.
            _bonusesConfigs = GetBoosters(Cards);
            PriceReroll();
        }
        var vip = Helper.VipActive();
        // The paid reroll is offered to everyone, while the VIP and the free button exclude each
        // other, so a player sees one way to reroll without paying.
        SetActive(_btnReroll, true);
        SetActive(_btnVipReroll, vip);
        SetActive(_btnFreeReroll, !vip);
    }

    private static void SetActive(Button? button, bool on) => button?.gameObject.SetActive(on);

    private IEnumerator DelayedInitialization()
    {
        yield return new WaitForSeconds(delay);
        if (ShowBriefing)
            ShowBoosters();
    }

    /// <summary>
    /// Up to <paramref name="count"/> different skills of the possible ones, each drawn with the drop chance of the
    /// player's level of it: the first skill whose running sum of weights reaches a uniform draw in [0, total).
    /// </summary>
    public List<SCRSkill> GetBoosters(int count)
    {
        var global = Game.Contexts.global;
        // Draw removes what it picks from the list it is given, so it gets a copy and the shared
        // pool stays whole. Skills from an earlier offer can therefore come up again after a
        // reroll.
        var pool = global.hasSeasonEvent_DataOfPossibleSkills ? new List<SCRSkill>(global.seasonEvent_DataOfPossibleSkills.PossibleActiveSkills) : new List<SCRSkill>();
        return Draw(pool, count, skill => skill.GetUpgradeLevel(SkillOffers.Level(Game, skill, SkillUseType.Active)).DropChance, Random);
    }

    /// <summary>
    /// Empties the given pool as it draws, so one call never returns the same entry twice, and it
    /// returns fewer than count when the pool runs out. The weight function is called twice per
    /// round for the same skill and has to give the same number both times.
    /// </summary>
    public static List<SCRSkill> Draw(List<SCRSkill> pool, int count, Func<SCRSkill, int> weight, Random random)
    {
        var drawn = new List<SCRSkill>();
        for (var n = 0; n < count && pool.Count > 0; n++)
        {
            var total = 0;
            foreach (var skill in pool)
                total += weight(skill);
            // With weights 50, 30 and 20 the total is 100; a draw of 60 passes the first sum, 50,
            // and stops at the second, 80. A total of 0 leaves r at 0, so the first skill left in
            // the pool is taken.
            var r = total > 0 ? random.Next(total) : 0;
            var sum = 0;
            foreach (var skill in pool)
            {
                sum += weight(skill);
                if (sum < r)
                    continue;
                drawn.Add(skill);
                // Changing the pool inside its own foreach works because the break follows at
                // once; going on to the next element would throw.
                pool.Remove(skill);
                break;
            }
        }
        return drawn;
    }

    public void ShowBoosters()
    {
        var player = Game.Progress.IsOpen ? Game.Progress.ProgressData.chosenCar : 0;
        playerStats?.Init(player);
        Bind(_btnRace, ClickRace);
        Bind(_btnReroll, RerollPrice);
        Bind(_btnVipReroll, RerollVip);
        Bind(_btnFreeReroll, () =>
        {
            Log("Reroll", "battle_pass");
            RerollFree();
        });
        ShowTokens();
        // The delegate is kept in a field because EmptyClick registers it again and ClickRace has
        // to hand the same one over for removal.
        _emptyClick ??= EmptyClick;
        InputBackManager.RegisterBackClickAction(_emptyClick);
        SpawnSkills();
        objOnOff?.SetActive(true);
        // Paired with the Unregister in ClickRace, as the back action above is with its removal
        // there.
        FocusManager.Register(this);
        Helper.ChangeGameState(Game.Contexts.global, GameStateComponent.eGameState.Briefing);
    }

    private static void Bind(Button? button, Action action)
    {
        if (button == null)
            return;
        // Clearing first means that showing the window again replaces the handler; otherwise one
        // click would run it twice.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => action());
    }

    /// <summary>
    /// Starts from an empty card list, so the cards appended by Skill get the same indices as their
    /// skills.
    /// </summary>
    public void SpawnSkills()
    {
        foreach (var card in _bonuses)
            Destroy(card.gameObject);
        _bonuses.Clear();
        for (var i = 0; i < _bonusesConfigs.Count && i < Cards; i++)
            Skill(i, false);
    }

    /// <summary>
    /// Builds a new card in slot i for skill i. With replace the old card is destroyed and the new
    /// one takes its index; otherwise it is appended. If there is no slot, no skill or no card to
    /// be made, nothing changes and an old card stays.
    /// </summary>
    public void Skill(int i, bool replace)
    {
        if (i >= _listSpawnItems.Count || i >= _bonusesConfigs.Count
            || SkillOffers.Make(SCRSkillsArtPresetFromType.Of(Game)?.itemSkillDescription, _listSpawnItems[i])?.GetComponent<SeasonEvent_WindowItem>() is not { } card)
            return;
        RectTransform.Of(card.gameObject).Stretch();
        var skill = _bonusesConfigs[i];
        card.Init(skill, SkillOffers.Level(Game, skill, SkillUseType.Active), SkillUseType.Active, true, false, null);
        card.actAddLogicMainWindow = ClickBonus;
        card.actAddLogicSecondPrice = ClickSecondBonus;
        if (replace && i < _bonuses.Count)
        {
            Destroy(_bonuses[i].gameObject);
            _bonuses[i] = card;
        }
        else
        {
            _bonuses.Add(card);
        }
    }

    /// <summary>
    /// Shared first step of both ways to take a skill. Hiding the reroll buttons fixes the offer
    /// from here on, and the stats are read again because a taken skill acts at once on the car.
    /// </summary>
    private void AfterTake()
    {
        SetActive(_btnReroll, false);
        SetActive(_btnVipReroll, false);
        SetActive(_btnFreeReroll, false);
        SetActive(_btnRace, true);
        playerStats?.SetRocketAndShieldAndHP();
    }

    public void ClickBonus(SCRSkill skill)
    {
        AfterTake();
        // Moves the cards that can still be clicked from free to priced; those with ClickEnabled
        // already off are passed over.
        foreach (var card in _bonuses)
        {
            if (!card.ClickEnabled)
                continue;
            card.OnPrice();
        }
        RememberGatedSkills();
        Log("Skills_free", skill.Type.ToString());
        _bonusesConfigsCollected.Add(skill);
        ShowTokens();
    }

    public void ClickSecondBonus(SCRSkill skill)
    {
        AfterTake();
        foreach (var card in _bonuses)
        {
            // The factor hits each card that has a price, the one just bought included: 200
            // becomes 600. The new price is stored first, then SetPrice is called to bring the
            // card in line with it.
            if (card.Price is { } price)
            {
                price.price *= SecondPurchaseFactor;
                price.SetPrice();
            }
            card.DisableClick();
        }
        // Raised before logging, so the first purchase is reported as "Skills_buy1".
        _countBuySkill++;
        Log("Skills_buy" + _countBuySkill.ToString(CultureInfo.InvariantCulture), skill.Type.ToString());
        RememberGatedSkills();
        _bonusesConfigsCollected.Add(skill);
        ShowTokens();
    }

    // The kinds of the skills the car has registered, kept for the day's later stages.
    private void RememberGatedSkills()
    {
        // Needs a player car with skills and open progress; otherwise the list saved earlier stays
        // as it is.
        if (SkillCards.PlayerCar(Game) is not { hasSkills: true } car || !Game.Progress.IsOpen)
            return;
        Game.Progress.SeasonEvents.tempProgressData.listGatedSkills = car.skills.SkillTypesList;
    }

    public void RerollVip()
    {
        Log("Reroll", "vip");
        RerollFree();
    }

    /// <summary>
    /// Hides both unpaid buttons, so rerolling without paying works once per window. RerollVip
    /// comes through here too and adds its own log entry; the paid button stays.
    /// </summary>
    public void RerollFree()
    {
        SetActive(_btnVipReroll, false);
        SetActive(_btnFreeReroll, false);
        Reroll();
    }

    public void RerollPrice()
    {
        if (Tokens < _priceReRoll)
        {
            CommonWindows.NotEnough(ETypeInfoWindow.Token, Tokens, _priceReRoll);
            return;
        }
        // The current price is paid before it doubles, giving 100, 200, 400 and so on. The label
        // is refreshed after both steps: with 250 tokens the first reroll leaves 150, and the next
        // price, 200, turns red.
        Game.Progress.SeasonEvents.AddToken(-_priceReRoll, string.Empty);
        _priceReRoll *= 2;
        ShowTokens();
        Log("Reroll", "token");
        PriceReroll();
        Reroll();
    }

    public void PriceReroll()
    {
        if (txtPriceReroll == null)
            return;
        txtPriceReroll.text = _priceReRoll.ToString(CultureInfo.InvariantCulture);
        txtPriceReroll.color = Tokens >= _priceReRoll ? Color.white : SeasonEvent_WindowItemPriceFunc.Red;
    }

    /// <summary>A new offer; each card turns over to its new skill.</summary>
    public void Reroll()
    {
        _isReroll = true;
        _bonusesConfigs = GetBoosters(Cards);
        // Runs to the longer of the two lists. If three cards are up and only two skills were
        // drawn, cards 0 and 1 are replaced and card 2 is hidden but stays in the list.
        for (var i = 0; i < _bonuses.Count || i < _bonusesConfigs.Count; i++)
        {
            if (i < _bonusesConfigs.Count)
                Skill(i, i < _bonuses.Count);
            else if (i < _bonuses.Count)
                _bonuses[i].gameObject.SetActive(false);
        }
    }

    public void ClickRace()
    {
        if (!_isReroll)
            Log("Reroll", "none_used");
        // Without a player car the method stops before anything is taken down, so the window stays
        // open and the button can be pressed again.
        if (SkillCards.PlayerCar(Game) == null)
            return;
        RemoveUsedBonuses();
        Game.Contexts.game.ReplaceSeasonEvent_RefreshTempProgress(true);
        if (_emptyClick != null)
            InputBackManager.RemoveBackClickAction(_emptyClick);
        FocusManager.Unregister(this);
        objOnOff?.SetActive(false);
        var global = Game.Contexts.global;
        // Returns to the state recorded as previous, or to Race when no game state exists.
        var previous = global.hasGameState ? global.gameState.prevState : GameStateComponent.eGameState.Race;
        Helper.ChangeGameState(global, previous);
    }

    /// <summary>Takes what was collected out of the possible skills: one drop of a skill that drops several times.</summary>
    public void RemoveUsedBonuses()
    {
        var global = Game.Contexts.global;
        // The list is a copy but its entries are shared, so lowering NumberOfDrops changes the
        // skill object itself. Entries are matched by Type: one with 3 drops stays with 2, one
        // with 1 drop leaves the list.
        var left = global.hasSeasonEvent_DataOfPossibleSkills ? new List<SCRSkill>(global.seasonEvent_DataOfPossibleSkills.PossibleActiveSkills) : new List<SCRSkill>();
        foreach (var skill in _bonusesConfigsCollected)
        {
            var entry = left.Find(other => other.Type == skill.Type);
            if (entry == null)
                continue;
            if (entry.NumberOfDrops > 1)
                entry.NumberOfDrops--;
            else
                left.Remove(entry);
        }
        // Written back even when there was no pool before; it is then an empty list.
        global.ReplaceSeasonEvent_DataOfPossibleSkills(left);
    }

    // The back key does nothing while the window is shown: it keeps the window's place on the back stack.
    public void EmptyClick() => InputBackManager.RegisterBackClickAction(_emptyClick!);

    private void ShowTokens()
    {
        if (txtEventMoneyCount != null)
            txtEventMoneyCount.text = Tokens.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        // The first eleven updates are only counted. After that the token count and prices are
        // refreshed on each update while the window is visible, so a balance changed elsewhere
        // shows up here.
        if (_conunter < 11)
        {
            _conunter++;
            return;
        }
        if (objOnOff == null || !objOnOff.activeSelf)
            return;
        ShowTokens();
        PriceReroll();
        foreach (var card in _bonuses)
            card.ReforgePrice();
    }

    private void Log(string parameter, string value) =>
        AnalyticsManager.LogEvent(EventName, new Dictionary<string, string> { [parameter] = value });

    /// <summary>
    /// The flag keeps a repeated call from subscribing OnAccept twice, which would click the race
    /// button twice per press. UnFocus undoes both steps on the stored action.
    /// </summary>
    public void Focus()
    {
        if (_isFocused)
            return;
        _isFocused = true;
        Controls.SetLayout(InputLayout.Ui);
        _accept = Controls.Ui.FindAction("Accept");
        if (_accept != null)
            _accept.performed += OnAccept;
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        if (_accept != null)
            _accept.performed -= OnAccept;
        Controls.SetLayout(InputLayout.Gameplay);
    }

    private void OnAccept(InputAction.CallbackContext context)
    {
        // The race button stays hidden until a skill is taken, so Accept does nothing before that.
        if (_btnRace != null && _btnRace.gameObject.activeInHierarchy)
            Helper.SimulateClick(RectTransform.Of(_btnRace.gameObject));
    }
}

/// <summary>The car's shields, rockets and health beside the skill cards.</summary>
public sealed class SeasonEvents_WindowPlayerStats : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? txtFillHP, Text? txtCountRocket, Text? txtCountShield, Image? imgFillHP)
    {
        this.txtFillHP = txtFillHP;
        this.txtCountRocket = txtCountRocket;
        this.txtCountShield = txtCountShield;
        this.imgFillHP = imgFillHP;
    }

    public Image? imgFillHP;
    public Text? txtFillHP;
    public Text? txtCountRocket;
    public Text? txtCountShield;

    private int _idCar;

    public void Init(int idCar)
    {
        _idCar = idCar;
        SetRocketAndShieldAndHP();
    }

    /// <summary>
    /// Looks the car up again on each call by its Player and ShieldsSkill components. If several
    /// match, the last one is used; with none, the texts keep their old values. Rockets and health
    /// are filled in only if the car has those components.
    /// </summary>
    public void SetRocketAndShieldAndHP()
    {
        GameEntity? car = null;
        foreach (var entity in Game.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.ShieldsSkill)).GetEntities(new List<GameEntity>()))
            car = entity;
        if (car == null)
            return;
        if (txtCountShield != null)
            txtCountShield.text = car.shieldsSkill.ShieldsCount.ToString(CultureInfo.InvariantCulture) + " / " + car.shieldsSkill.ShieldsLimit.ToString(CultureInfo.InvariantCulture);
        if (txtCountRocket != null && car.hasRocketsSkill)
            txtCountRocket.text = car.rocketsSkill.RocketsCount.ToString(CultureInfo.InvariantCulture) + " / " + car.rocketsSkill.RocketsLimit.ToString(CultureInfo.InvariantCulture);
        if (car.hasHealth)
        {
            // A maximum of 0 gives an empty bar instead of a division by zero. The percentage is
            // cut, not rounded: 50 of 80 is 0.625 and shows as 62%.
            var fill = car.health.maxValue > 0f ? car.health.value / car.health.maxValue : 0f;
            if (imgFillHP != null)
                imgFillHP.fillAmount = fill;
            if (txtFillHP != null)
                txtFillHP.text = ((int)(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
