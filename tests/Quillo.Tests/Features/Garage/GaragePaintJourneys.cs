/*
 * Plays a new game through to the garage's customise screen and checks that the rim colours on
 * sale show the configured price beside a coin, then buys one of them. The price labels found by
 * their text lead to the rest: their parents must hold the coin image, and the first label's
 * button is the swatch that is bought. Failed lookups report the visible texts, to show which
 * screen the journey stopped on.
 */
using Quillo.Engine;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>The garage's paint as a new player meets it: each colour still to buy says what it costs, coin and all.</summary>
public sealed class GaragePaintJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    [Fact]
    public void A_rim_colour_for_sale_shows_its_price_with_the_coin_and_the_coins_it_takes_are_those()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click("Garage");
        Frames(20);
        Click("Customise");
        Frames(10);
        var paint = EngineObject.FindObjectOfType<GUIGaragePaintCar>()!;
        Assert.True(paint != null && paint.gameObject.activeInHierarchy, "no paint on the customise screen: " + Screen);
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(paint._advancedColor!.gameObject)));
        Frames(5);

        var price = Quillo.Shared.Config.SCRGameConfig.Instance!.pricePaintWheel;
        var coin = GarageWidgets.IconSprite(IconGlyph.Coin);
        // Labels are matched by their exact text, so a price of 1500 must read "1500", with no
        // separator or unit.
        var forSale = paint._wheelColor!.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.activeInHierarchy && t.text == price.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Without this an empty list would pass the coin loop unchecked and then fail on
        // forSale[0] with no useful message.
        Assert.True(forSale.Count > 0, "no rim colour shows its price: " + Screen);
        foreach (var label in forSale)
            Assert.Contains(label.transform.parent!.GetComponentsInChildren<Image>(), i => i.gameObject.activeInHierarchy && i.sprite == coin);

        // The coin is what it takes: one rim colour bought costs that many coins.
        var coins = ProgressCokies.ShopData.Money;
        var swatch = forSale[0].GetComponentInParent<Button>()!;
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(swatch.gameObject)));
        Frames(3);
        Click("Paint it");
        Frames(5);
        Assert.Equal(coins - price, ProgressCokies.ShopData.Money);
    }
}
