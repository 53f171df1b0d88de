using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>One booster of the start offer: its picture, name, amount and price with the currency's icon, and its buy button.</summary>
public sealed class StartBoosterItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? nameOfBooster, RawImage? preview, Text? text, Button? button, Text? price,
        SceneObject? coins, SceneObject? prem, SceneObject? bought)
    {
        this.nameOfBooster = nameOfBooster;
        this.preview = preview;
        this.text = text;
        this.button = button;
        this.price = price;
        this.coins = coins;
        this.prem = prem;
        this.bought = bought;
    }

    public RawImage? preview;
    public Text? text;
    public Text? nameOfBooster;
    public Text? price;
    public Button? button;
    public SceneObject? coins;
    public SceneObject? prem;

    /// <summary>Shown in place of the buy button once the booster is bought.</summary>
    public SceneObject? bought;

    public Action<StartBoosterItem>? PlayerBuyBooster;
    [Quillo.Shared.Core.Inspector.ReadOnly]
    public StartBoosterInfo? _boosterInfo;

    private bool _bound;

    /// <summary>True once this showing's booster is bought: the slot sells it once.</summary>
    public bool IsBought { get; private set; }

    public void Init(StartBoosterInfo offer)
    {
        _boosterInfo = offer;
        if (preview != null) preview.texture = Picture(offer.type);
        if (nameOfBooster != null)
            nameOfBooster.text = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(offer.localizationID) ?? offer.name;
        if (text != null) text.text = AmountText(offer.type, offer.value);
        if (price != null) price.text = offer.price.ToString(CultureInfo.InvariantCulture);
        coins?.SetActive(offer.currency == ETypeCurrency.Money);
        prem?.SetActive(offer.currency == ETypeCurrency.Prem);
        if (!_bound && button != null)
        {
            _bound = true;
            button.onClick.AddListener(() => PlayerBuyBooster?.Invoke(this));
        }
        IsBought = false;
        button?.gameObject.SetActive(true);
        bought?.SetActive(false);
        gameObject.SetActive(true);
    }

    /// <summary>The booster is the player's: its button goes.</summary>
    public void Bought()
    {
        IsBought = true;
        button?.gameObject.SetActive(false);
        bought?.SetActive(true);
    }

    /// <summary>The amount as the slot shows it: a count for rockets and shields, a share for nitro, health and the ultimate.</summary>
    public static string AmountText(ETypeStartBoosters type, int value) => type switch
    {
        ETypeStartBoosters.Rocket or ETypeStartBoosters.Shield => "+" + value.ToString(CultureInfo.InvariantCulture),
        ETypeStartBoosters.Nitro or ETypeStartBoosters.HealthPoint => "+" + value.ToString(CultureInfo.InvariantCulture) + "%",
        ETypeStartBoosters.Ultimate => value.ToString(CultureInfo.InvariantCulture) + "%",
        _ => "Error",
    };

    private static readonly Dictionary<ETypeStartBoosters, Texture2D> s_pictures = new();

    // The boosters' pictures are drawn once per kind, shared by the games of the process under a lock.
    private static Texture2D Picture(ETypeStartBoosters type)
    {
        lock (s_pictures) return Drawn(type);
    }

    private static Texture2D Drawn(ETypeStartBoosters type)
    {
        if (s_pictures.TryGetValue(type, out var picture) && picture != null) return picture;
        var glyph = type switch
        {
            ETypeStartBoosters.Rocket => IconGlyph.Rocket,
            ETypeStartBoosters.Shield => IconGlyph.Shield,
            ETypeStartBoosters.Nitro => IconGlyph.Nitro,
            ETypeStartBoosters.HealthPoint => IconGlyph.Heart,
            _ => IconGlyph.Star,
        };
        return s_pictures[type] = IconPainter.Paint(glyph);
    }
}
