using Quillo.Engine.Input;
using Quillo.Ui.Shop;

namespace Quillo.Tests.Menu;

/// <summary>A chest won away from the menu reaches the player there, opened with the keys alone.</summary>
[Collection(Quillo.Tests.Core.EngineCollection.Name)]
public sealed class ChestInMenuTests : MenuTest
{
    [Fact]
    public void A_chest_won_in_a_race_opens_when_the_menu_comes_up_and_the_keys_take_it()
    {
        // Won where no chest screen is up (a race): granted at once, waiting to be opened.
        var coins = ProgressCokies.ShopData.Money;
        var won = ChestRewardController.Instance.GenerateReward(1, null)!;
        var prizeCoins = won.items.Where(i => i.type == Quillo.Progress.ETypeRewards.money).Sum(i => i.values);
        Assert.Equal(coins + prizeCoins, ProgressCokies.ShopData.Money);

        OpenMenu();
        Frames(10);
        var stage = Quillo.Engine.EngineObject.FindObjectOfType<BoxRewardController>()!;
        Assert.True(stage.ShowBox);
        Assert.Same(stage, ShopModalWindow.Top);

        // Escape is swallowed while the chest is up; Enter goes through the prizes to the end.
        Tap(Key.Escape);
        Assert.True(stage.ShowBox);
        for (var i = 0; i < 30 && stage.ShowBox; i++)
        {
            Frames(30);
            Tap(Key.Enter);
        }
        Assert.False(stage.ShowBox);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
        Assert.Equal(coins + prizeCoins, ProgressCokies.ShopData.Money);
    }
}
