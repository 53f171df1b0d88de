using Quillo.Engine.Input;
using Quillo.Features.Shop;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Shop;

/// <summary>A chest won away from the menu reaches the player there, opened with the keys alone.</summary>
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

    [Fact]
    public void With_no_button_on_show_a_click_anywhere_moves_the_chest_on_as_its_hint_says()
    {
        ChestRewardController.Instance.GenerateReward(1, null);
        OpenMenu();
        Frames(10);
        var stage = Quillo.Engine.EngineObject.FindObjectOfType<BoxRewardController>()!;
        var prizes = stage._guiBoxReward!;
        Assert.True(stage.ShowBox);
        var events = Quillo.Engine.UI.EventSystem.current!;
        var waitedForATap = false;
        Quillo.Engine.UI.Button? Shown() => new[] { prizes._btnTake, prizes._adsSecretReward.skipBtn, prizes._skipTakeAll }
            .FirstOrDefault(b => b is not null && b.gameObject.activeInHierarchy);
        for (var i = 0; i < 30 && stage.ShowBox; i++)
        {
            Assert.True(RunUntil(() => !stage.ShowBox || Shown() is not null || prizes._tapToContinue!.activeInHierarchy, 1000));
            if (!stage.ShowBox)
                break;
            if (Shown() is { } shown)
            {
                Click(shown);
                Frames(20);
                continue;
            }
            // The last prize card waits for a tap: the player clicks where the hint stands, away from the card.
            waitedForATap = true;
            Assert.NotNull(events.SimulateClick(Quillo.Engine.UI.RectTransform.Of(prizes._tapToContinue!)));
            Frames(20);
        }
        Assert.True(waitedForATap);
        Assert.False(stage.ShowBox);
    }
}
