/*
 * Swaps a cosmetic flag into the first level reward of endless tournament 0, opens that
 * tournament's map and claims the reward twice through the map's click handler. The first click
 * must mark the box taken and open flag 22 for car 0, and the second must give nothing.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>A reward between the levels of an endless map, taken from the map.</summary>
public sealed class EndlessMapRewardTests : MenuTest
{
    [Fact]
    public void A_flag_between_the_levels_is_the_players_once_taken_and_only_once()
    {
        // The shipped strips give coins and chests here; a flag is the kind the career's maps also give.
        var rewards = EndlessTournaments.Info(0)!.levelsTournament!.Rewards;
        // Held so the finally block can put the entry back even when an assertion throws.
        var shipped = rewards[0].standartReward;
        rewards[0].standartReward = new LevelReward.LevelRewardType
        {
            type = LevelReward.ETypeMissionReward.cosmetic,
            reward = new LevelCosmeticReward { reward = ETypeRewards.flag_22, carID = 0 },
        };
        try
        {
            OpenMenu();
            Contexts.ui.ReplaceSelectedEndlessTournament(0);
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.EndlessMap, true);
            Frames(6);
            var map = Window<GUIMapEndlessController>(ETypeCrossmenu.EndlessMap);
            var box = EndlessTournaments.Record(0).GetRewardEndless(0);
            // Set by hand, so no level has to be played before the claim.
            box.open = true;
            Assert.False(ProgressCokies.CarsData.GetCar(0).GetCustomizationFlag(22).isOpen);

            map.ClickStandartReward(0);

            Assert.True(box.takeStandart);
            Assert.True(ProgressCokies.CarsData.GetCar(0).GetCustomizationFlag(22).isOpen, "the flag was marked taken but never given");
            // Closing the flag by hand makes a second grant visible: were it still open, the last
            // check could not tell a repeat from the first grant.
            ProgressCokies.CarsData.GetCar(0).GetCustomizationFlag(22).isOpen = false;
            map.ClickStandartReward(0);
            Assert.False(ProgressCokies.CarsData.GetCar(0).GetCustomizationFlag(22).isOpen, "a taken reward was given again");
        }
        finally
        {
            rewards[0].standartReward = shipped;
        }
    }
}
