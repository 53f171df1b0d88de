using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Menu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The career's missions won, counted once: the main panel's player card and the chapter list read the same figure.</summary>
public sealed class CareerCountTests : MenuTest
{
    [Fact]
    public void The_player_card_counts_the_career_and_boss_missions_won_as_the_chapter_list_does_and_not_the_car_trials()
    {
        OpenMenu();
        var career = SCRMainMissionConfig.Instance!;
        var missions = ProgressCokies.MainMissionsData;
        // The first race, the first boss and the first car chapter's trial won.
        missions.GetLevel(career.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!.missions[0].idMission).won = true;
        missions.GetLevel(career.GetChapter(SCRMainMissionConfig.ETypeChapter.bossChapter, 0)!.missions[0].idMission).won = true;
        missions.GetLevel(career.GetChapter(SCRMainMissionConfig.ETypeChapter.carChapter, 0)!.missions[0].idMission).won = true;
        Frames(12);

        var total = career.GetAllCareerMission.Count;
        Assert.Equal((2, total), GUIChaptersMissionProgress.Count(Quillo.Game.QuilloGame.Current));
        Assert.Equal("Career missions won: 2/" + total, EngineObject.FindObjectOfType<GUIMenuPlayerCard>()!._careerTxt!.text);
    }
}
