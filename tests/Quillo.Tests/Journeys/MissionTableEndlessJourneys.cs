using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Arena;
using Quillo.Shared.Records.Game;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The endless road in the mission table: its first stages whose goals ask no more wrecks than rivals, and the
/// ultimate filled and released on its warm-up stage.
/// </summary>
public sealed class MissionTableEndlessJourneys : MissionTableJourneyTest
{
    [Fact]
    public void The_test_driver_races_the_endless_roads_first_stages_whose_goals_ask_no_more_wrecks_than_rivals()
    {
        // A player who has reached the endless road's level (it opens at 5).
        StartAsAPlayerWhoHasMetEveryMode();
        const int Stages = 4;
        for (var stage = 0; stage < Stages; stage++)
        {
            var recipe = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(stage);
            var details = new List<string>();
            var won = false;
            var attempt = 1;
            for (; ; attempt++)
            {
                if (FindButton("Start") == null)
                {
                    if (!Shows("Endless Racer"))
                        Click("Endless");
                    Frames(10);
                    Click("Play");
                    Frames(10);
                }
                recipe = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(stage);
                Assert.True(recipe.nameTournament != null, "stage " + (stage + 1) + " has no recipe: " + Screen);
                if (recipe.task == ETypeTask.CollectKill)
                    Assert.True(recipe.needTaskValue <= recipe.enemiesBeforeStart.Count + recipe.enemiesAfterStart.Count,
                        recipe.nameTournament + " asks for more wrecks than it has rivals");
                Assert.True(Shows(recipe.nameTournament!), "the endless map does not show stage " + (stage + 1) + ", " + recipe.nameTournament + ": " + Screen);
                Click("Start");
                Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
                RaceFromTheGarage();
                WaitForScene(recipe.scene!, 1800);
                Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), recipe.nameTournament + " never showed its car: " + LastLog());
                // A goal of wrecks is fought as a fighter races: with the pack, never running away from it on the nitro.
                var fight = recipe.task == ETypeTask.CollectKill;
                var (victory, detail) = DriveToTheResult(recipe.nameTournament!, nitro: attempt > 1 && !fight, fight);
                won = victory;
                details.Add(detail);
                Click("NEXT");
                LeaveTheResult();
                Frames(30);
                AnswerTheMenu();
                if (won || attempt == MostTries)
                    break;
            }
            Rows.Add(new Row("Endless, stage " + (stage + 1), recipe.nameTournament!, Plain(MissionTaskText.Describe(recipe.task, (int)recipe.needTaskValue)), won, attempt, string.Join("; ", details)));
            if (!won)
                break;
        }
        WriteTable();
        // The strip's first stage is won, and its second, the city's wrecks goal ("Destroy 2 enemies"), fought on the
        // city's layout that lays rows of rockets on the road; a later stage the driver cannot win is in the table as lost.
        Assert.True(Rows[0].Won, "the endless road's warm-up was lost: " + Rows[0].Detail);
        Assert.True(Rows.Count > 1 && Rows[1].Won, "the endless road's second stage was lost in three tries: " + (Rows.Count > 1 ? Rows[1].Name + " (" + Rows[1].Detail + ")" : "never raced"));
    }

    // The endless road's first stage is a warm-up of two rivals; the bar fills only from hits dealt and taken there,
    // with the rivals near enough to trade them (they keep their pace on the straights and brake for the bends).
    [Theory]
    [InlineData(RageMode.Endless)]
    public void With_its_ultimate_fitted_the_car_fills_its_rage_and_releases_the_ultimate_on_the_endless_road(RageMode mode) => FillAndReleaseTheRage(mode);
}
