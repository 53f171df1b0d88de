using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Culling;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The note under the upper bar that an achievement's next step was reached: about twice a second it looks for an
/// achievement marked to announce, shows the note naming every achievement marked (steps of several reached in one
/// race are all told, in the configuration's order), and clears every mark so each is told once. The note goes away by
/// itself after a few seconds. While a pop-up is over the menu (a new level announced as the menu comes back from a
/// race) the note would stand under it, a strip of it peeking out: it waits, and is told once the pop-up is gone.
/// </summary>
public sealed class GUIUpperBarAchievementPopup : Behaviour, IActivable
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int CheckEvery = 30;
    public const float ShowSeconds = 4f;

    public SceneObject? _popupObject;
    public Text? _nameText;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? popupObject, Text? nameText)
    {
        _popupObject = popupObject;
        _nameText = nameText;
    }

    private int _countUpdate = 10;
    private List<SCRAchievementConfig.AchievementItem> _items = new();
    private float _shownFor;
    private bool _heldUnderPopUp;

    /// <summary>Whether the note is up.</summary>
    public bool Active
    {
        get => _popupObject != null && _popupObject.activeSelf;
        set
        {
            _popupObject?.SetActive(value);
            _shownFor = 0f;
            _heldUnderPopUp = false;
        }
    }

    protected override void Awake() => _items = SCRAchievementConfig.Of(Game)?.GetEnableAchievement() ?? new();

    /// <summary>An enabled achievement's saved state asks to be announced.</summary>
    public bool ShowPopup
    {
        get
        {
            if (!Game.Progress.IsOpen)
                return false;
            return AnyAnnounced();
        }
    }

    /// <summary>Clears the announce mark of every saved achievement.</summary>
    public void ChangeAllShowPopup()
    {
        foreach (var item in Game.Progress.GameAchievementsData.achievement)
            item.showPopup = false;
    }

    protected override void Update()
    {
        if (PopUpOver())
        {
            // The seconds shown so far are kept: the note comes back for the rest of them.
            if (_popupObject != null && _popupObject.activeSelf)
            {
                _popupObject.SetActive(false);
                _heldUnderPopUp = true;
            }
            return;
        }
        if (_heldUnderPopUp)
        {
            _heldUnderPopUp = false;
            _popupObject?.SetActive(true);
        }
        if (_popupObject != null && _popupObject.activeSelf)
        {
            _shownFor += Time.unscaledDeltaTime;
            if (_shownFor >= ShowSeconds)
                _popupObject.SetActive(false);
        }
        if (++_countUpdate < CheckEvery)
            return;
        _countUpdate = 0;
        if (!ShowPopup)
            return;
        if (_nameText != null)
            _nameText.text = string.Join(", ", Announced().Select(item => Convertors.Localize(item.name)));
        Active = true;
        ChangeAllShowPopup();
    }

    // A pop-up holding the focus dims the whole menu, the bar and the note under it with the rest.
    private static bool PopUpOver() =>
        Quillo.Shared.Ui.Focus.FocusManager.Current is GUIModalWindow { IsDialog: true } popUp && popUp.ActiveWindow;

    // Looked for twice a second on the menu, so without a list or a query made each time.
    private bool AnyAnnounced()
    {
        var saved = Game.Progress.GameAchievementsData.achievement;
        foreach (var item in _items)
            foreach (var save in saved)
                if (save.id == item.id && save.showPopup)
                    return true;
        return false;
    }

    // Only saved states are read: an achievement never played has nothing to announce.
    private IEnumerable<SCRAchievementConfig.AchievementItem> Announced()
    {
        var saved = Game.Progress.GameAchievementsData.achievement;
        foreach (var item in _items)
            if (saved.Any(save => save.id == item.id && save.showPopup))
                yield return item;
    }
}
