using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Shop;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using OfferAction = Quillo.Shared.Records.Ui.SpecialOfferActionComponent.OfferAction;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// The panels of one place where offers are shown: rebuilt from every published list, one panel per product id, a
/// single added offer inserted at its place in the offer order, a withdrawn one removed. Each frame every panel is
/// updated (the countdowns). Places differ in which offers get a panel, how a panel is made and placed, and what a
/// press does.
/// </summary>
public abstract class OfferPanelsManager : Behaviour, IAnySpecialOffersListener, IAnySpecialOfferActionListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<OfferPanel> _panels = new();
    private UiEntity? _offersListener;
    private UiEntity? _actionListener;
    private readonly List<OfferPanel> _buffer = new();

    public IReadOnlyList<OfferPanel> Panels => _panels;

    /// <summary>Raised after every change of the panels.</summary>
    public event Action? OnOffersChange;

    /// <summary>Starts listening to the published list and to single changes.</summary>
    public virtual void Init()
    {
        var ui = ShopSignals.ContextsOf(Game).ui;
        if (_offersListener is null)
        {
            _offersListener = ui.CreateEntity();
            _offersListener.AddAnySpecialOffersListener(this);
        }
        if (_actionListener is null)
        {
            _actionListener = ui.CreateEntity();
            _actionListener.AddAnySpecialOfferActionListener(this);
        }
    }

    public void OnAnySpecialOffers(UiEntity entity, List<Offer> offers)
    {
        if (Gone())
            return;
        UpdateOffers(offers);
    }

    public void OnAnySpecialOfferAction(UiEntity entity, Offer? offer, OfferAction action)
    {
        if (offer is null || Gone())
            return;
        if (action == OfferAction.Remove)
            RemoveOffer(offer);
        else
            AddOffer(offer);
    }

    public virtual void UpdateOffers(List<Offer> offers)
    {
        _buffer.Clear();
        _buffer.AddRange(_panels);
        foreach (var panel in _buffer)
        {
            if (panel.Offer is { } offer)
                RemoveOffer(offer);
        }
        foreach (var offer in offers)
            CreateOffer(offer, -1);
    }

    /// <summary>Inserts the offer where the offer order puts it among the panels shown.</summary>
    public void AddOffer(Offer offer)
    {
        var scratch = new List<Offer>(_panels.Count + 1);
        foreach (var panel in _panels)
        {
            if (panel.Offer is { } shown)
                scratch.Add(shown);
        }
        scratch.Add(offer);
        SCRSpecialOffers.Of(Game)?.SortOffersList(scratch);
        CreateOffer(offer, scratch.IndexOf(offer));
    }

    /// <summary>A panel for the offer at <paramref name="index"/> (−1: at the end); nothing when one shows its product already.</summary>
    public void CreateOffer(Offer offer, int index)
    {
        if (Find(offer.Sku) is not null)
            return;
        var panel = CreatePanel(offer);
        if (panel is null)
            return;
        if (index < 0 || index > _panels.Count)
            index = _panels.Count;
        Place(panel, index);
        _panels.Insert(index, panel);
        panel.OnClickEvent += OnClickOffer;
        Changed();
    }

    public void RemoveOffer(Offer offer)
    {
        var panel = Find(offer.Sku);
        if (panel is null)
            return;
        _panels.Remove(panel);
        Unplace(panel);
        Changed();
    }

    public OfferPanel? Find(string sku)
    {
        foreach (var panel in _panels)
        {
            if (panel.Offer is { } shown && string.Equals(shown.Sku, sku, StringComparison.Ordinal))
                return panel;
        }
        return null;
    }

    /// <summary>The panel for an offer at this place, initialised with it; none when the offer is not shown here.</summary>
    protected abstract OfferPanel? CreatePanel(Offer offer);

    /// <summary>Puts a new panel into the place's layout at <paramref name="index"/>.</summary>
    protected abstract void Place(OfferPanel panel, int index);

    /// <summary>Takes a panel out of the layout and destroys it.</summary>
    protected virtual void Unplace(OfferPanel panel) => Destroy(panel.gameObject);

    /// <summary>What pressing an offer's panel does here.</summary>
    protected abstract void OnClickOffer(Offer offer);

    protected virtual void Changed() => OnOffersChange?.Invoke();

    protected override void Update()
    {
        for (var i = 0; i < _panels.Count; i++)
            _panels[i].UpdateOffer();
    }

    // A place whose screen went with its scene (a screen never shown is destroyed without being told) stops
    // listening the first time it hears from the offers.
    private bool Gone()
    {
        if (IsAlive(this))
            return false;
        DropListeners();
        return true;
    }

    private void DropListeners()
    {
        if (_offersListener is { isEnabled: true })
            _offersListener.Destroy();
        if (_actionListener is { isEnabled: true })
            _actionListener.Destroy();
        _offersListener = null;
        _actionListener = null;
    }

    protected override void OnDestroy() => DropListeners();
}
