using Quillo.Features.Race;
using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Rules;
namespace Quillo.Tests.Features.Race;

/// <summary>A won career race opens the next mission, tells the menu which chapter to show and sometimes asks for a rating.</summary>
public sealed class MissionUnlockTests : RulesTest
{
    private readonly ProgressFixture _progress;

    // Opened once the base has made the engine (a field's initialiser would run first), so the stored progress is
    // this engine's game's, whatever an earlier test on this thread left current.
    public MissionUnlockTests() => _progress = new ProgressFixture();

    protected override void OnDispose() => _progress.Dispose();

    private void Win(int mission, bool win = true)
    {
        var system = new OpenNextGameMissionSystem(Contexts, Quillo.Game.QuilloGame.Current);
        Contexts.global.ReplaceMainMission(mission);
        Contexts.game.CreateEntity().AddCheckWinStarOrCup(win);
        system.Execute();
    }

    [Fact]
    public void A_win_marks_the_mission_and_opens_the_next_and_a_loss_changes_nothing()
    {
        Win(2, win: false);
        Assert.False(ProgressCokies.MainMissionsData.GetLevel(2).won);
        Assert.False(ProgressCokies.MainMissionsData.GetLevel(3).isOpen);

        Win(2);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(2).won);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(3).isOpen);
        var chapter = SCRMainMissionConfig.Instance!.GetMainCareerChapterByIdMission(2)!;
        Assert.True(Contexts.global.crossmenuLoadMainMission.openChapter);
        Assert.Equal(chapter.idChapter, Contexts.global.crossmenuLoadMainMission.idChapter);
    }

    [Fact]
    public void A_mission_outside_every_chapter_reports_no_chapter() =>
        Assert.Equal((false, 0, SCRMainMissionConfig.ETypeChapter.careerChapter), OpenNextGameMissionSystem.ChapterState(100000));

    [Theory]
    [InlineData(5, true, true)]
    [InlineData(7, false, false)]
    [InlineData(14, false, true)]
    [InlineData(14, true, false)]
    [InlineData(6, false, false)]
    public void The_rating_request_comes_after_five_wins_and_every_seventh_after_that_until_rated(int wins, bool rated, bool asked)
    {
        var missions = ProgressCokies.MainMissionsData;
        for (var i = 0; i < wins - 1; i++)
            missions.GetLevel(1000 + i).won = true;
        ProgressCokies.ProgressData.useRateUs = rated;
        ProgressCokies.ProgressData.showRateUs = false;
        Win(0);
        Assert.Equal(wins, missions.LevelWin);
        Assert.Equal(asked, ProgressCokies.ProgressData.showRateUs);
    }
}
