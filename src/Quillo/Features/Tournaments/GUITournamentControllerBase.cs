using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// A tournament list of the main menu: one card per tournament (card index = tournament id), rewired and refreshed
/// each time the window opens, hidden when it closes; back returns to the main panel.
/// </summary>
public class GUITournamentControllerBase : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _tournamenentParent;
    public SceneObject? _tournamentSelected;
    public List<GUITournamentItemBase> _items = new();

    public IReadOnlyList<GUITournamentItemBase> Items => _items;

    /// <summary>
    /// A keyboard or pad player arrives on the first card's own button (its reward to take, or Play), else on the
    /// first card control they can press (a lock that says why), never on the layout choice by the title.
    /// </summary>
    public override Selectable? DefaultSelection
    {
        get
        {
            foreach (var item in _items)
                if (item.isActiveAndEnabled && item.MainButton is { } main)
                    return main;
            return FirstCardControl(this);
        }
    }

    /// <summary>The first control of <paramref name="window"/> the keys can press that is not the layout choice.</summary>
    internal static Selectable? FirstCardControl(Component window)
    {
        foreach (var control in window.GetComponentsInChildren<Button>())
            if (control.IsInteractable() && control.navigation != NavigationMode.None && control.GetComponentInParent<GUITypeButton>() == null)
                return control;
        return null;
    }

    // The cards are filled just after the window takes the focus: the keys wait for them.
    protected override bool OffersFirstControl => false;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                ActiveTournament();
            else if (was && !value)
                CloseWindow();
        }
    }

    public virtual void ActiveTournament()
    {
        _tournamenentParent?.SetActive(true);
        _tournamentSelected?.SetActive(true);
        InitializationItems();
    }

    public virtual void CloseWindow()
    {
        _tournamenentParent?.SetActive(false);
        _tournamentSelected?.SetActive(false);
        DeactiveItems();
    }

    public void DeactiveItems()
    {
        foreach (var item in _items)
            item.Active = false;
    }

    public virtual void InitializationItems()
    {
        for (var i = 0; i < _items.Count; i++)
            Wire(_items[i], i);
        XpInitialization();
    }

    /// <summary>Shows card <paramref name="item"/> for tournament <paramref name="id"/> and points its presses at this list.</summary>
    protected void Wire(GUITournamentItemBase item, int id)
    {
        item.Active = true;
        item.Initialization(id);
        item.OnClickTournament = ClickTournament;
        item.OnClickReward = ClickReward;
    }

    public virtual void XpInitialization() { }

    public virtual void ClickReward(int idReward) { }

    public virtual void ClickTournament(int idMission) { }

    public override void OnBackClick()
    {
        base.OnBackClick();
        Helper.ChangeCrossmenuState(Game.Contexts.ui, CrossmenuController.ETypeCrossmenu.Crossmenu, false);
    }
}
