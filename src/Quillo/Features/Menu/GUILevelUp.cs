using Quillo.Shared.Ui;
using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Features.Driving;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The pop-up that announces a new player level and what it brings; closing it leads to the rank rewards. Several
/// levels gained at once come one after another, a pop-up each, the hub counting them on one at a time.
/// </summary>
public sealed class GUILevelUp : GUIModalWindow, IAnyPlayerStarChangeValueListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // Enter has a meaning of its own here (see OnFocused); it does not also press the selection.
    public override bool AcceptPressesSelection => false;

    public Text? _lvl;
    public Text? _rewards;
    public Button? _btnClose;
    public SceneObject? _parent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? lvl, Text? rewards, Button? btnClose, SceneObject? parent)
    {
        _lvl = lvl;
        _rewards = rewards;
        _btnClose = btnClose;
        _parent = parent;
    }

    private UiEntity? _listener;
    private bool _bound;
    private Action<InputAction.CallbackContext>? _accept;

    public override bool IsDialog => true;

    // The level-up sound stands for the window's own opening sound.
    protected override bool PlaysOpenSound => false;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            if (value && !gameObject.activeSelf)
            {
                SoundRequest.Play(Game.Contexts, Audio.Action.LevelUp);
                // The level the hub has just counted as shown is the one announced, whichever listener ran first.
                if (Game.Progress.IsOpen)
                {
                    var level = Game.Progress.ProgressData.showLvl;
                    ShowLevel(level);
                    ShowRewards(level, level);
                }
            }
            base.ActiveWindow = value;
        }
    }

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClose?.onClick.AddListener(CloseWindow);
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyPlayerStarChangeValueListener(this);
        CheckLvl();
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    protected override void Update()
    {
        if (!IsFocused)
            this.SetFocus();
    }

    /// <summary>With a level not yet announced, the text shows the next one to announce.</summary>
    public void CheckLvl()
    {
        if (!Game.Progress.IsOpen)
            return;
        var progress = Game.Progress.ProgressData;
        if (progress.showLvl != progress.PlayerLvl)
            ShowLevel(progress.showLvl + 1);
    }

    public void OnAnyPlayerStarChangeValue(UiEntity entity, int starValue, int playerLevel, float progress) => CheckLvl();

    public void CloseWindow()
    {
        if (!ActiveWindow)
            return;
        base.ActiveWindow = false;
        OpenLevelBox(Game);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        CloseWindow();
    }

    /// <summary>The rewards of the levels reached, then a fresh look at the level: one more to announce opens again.</summary>
    public static void OpenLevelBox(QuilloGame game)
    {
        Helper.ChangeCrossmenuState(game.Contexts.ui, ETypeCrossmenu.RankReward, true);
        if (game.Progress.IsOpen)
            game.Progress.ProgressData.AddXp(0);
    }

    public override void OnFocused() => Controls.Ui["Accept"].performed += _accept ??= _ => PressClose();

    public override void OnUnFocused()
    {
        if (_accept != null)
            Controls.Ui["Accept"].performed -= _accept;
    }

    private void PressClose()
    {
        if (_btnClose != null && _btnClose.gameObject.activeInHierarchy)
            EventSystem.current?.SimulateClick(RectTransform.Of(_btnClose.gameObject));
    }

    private void ShowLevel(int level)
    {
        if (_lvl != null)
            _lvl.text = string.Format(CultureInfo.InvariantCulture, "{0}", level);
    }

    private void ShowRewards(int from, int to)
    {
        if (_rewards == null)
            return;
        var words = RewardsText(Game, from, to);
        _rewards.text = words.Length == 0 ? "" : Convertors.Localize("Rewards: *").Replace("*", words, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rank rewards of levels <paramref name="from"/> to <paramref name="to"/> in a few words: amounts of one kind
    /// added up, chests counted ("+600 Coins, +10 Crystals, Chest x2"); the premium track's too once it is bought.
    /// </summary>
    public static string RewardsText(QuilloGame game, int from, int to)
    {
        var config = Quillo.Shared.Config.SCRLevelRewardConfig.Of(game);
        var premium = game.Progress.IsOpen && game.Progress.RankRewardsData.boughtVip;
        var order = new List<Quillo.Progress.ETypeRewards>();
        var sums = new Dictionary<Quillo.Progress.ETypeRewards, int>();
        var chests = 0;
        void Add(Quillo.Shared.Config.LevelRewardBase? reward)
        {
            if (reward is Quillo.Shared.Config.LevelBoxReward)
                chests++;
            else if (reward is Quillo.Shared.Config.LevelBasicReward basic)
            {
                foreach (var item in basic.items)
                {
                    if (!sums.ContainsKey(item.reward))
                    {
                        order.Add(item.reward);
                        sums[item.reward] = 0;
                    }
                    sums[item.reward] += item.value;
                }
            }
        }
        // A rank card shows the rewards of level id + 2.
        for (var level = Math.Max(2, from); level <= to; level++)
        {
            if (config.GetItem(level - 2) is not { } entry)
                continue;
            var reward = Quillo.Shared.Config.SCRSubstitudeConfig.Of(game)?.ChangeReward(game, entry.levelReward) ?? entry.levelReward;
            Add(reward.standartReward.reward);
            if (premium)
                Add(reward.vipReward.reward);
        }
        var parts = new List<string>();
        foreach (var kind in order)
            parts.Add(Quillo.Features.Tournaments.TournamentRewardText.Describe(kind, sums[kind]));
        if (chests > 0)
            parts.Add(Convertors.Localize("Chest") + (chests > 1 ? " x" + chests.ToString(CultureInfo.InvariantCulture) : ""));
        return string.Join(", ", parts);
    }
}
