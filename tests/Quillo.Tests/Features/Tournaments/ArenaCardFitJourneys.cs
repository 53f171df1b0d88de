using System.Text.RegularExpressions;
using Quillo.Game.Scenes;
using Quillo.Engine.Input;
using Quillo.Features.Tournaments;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tournaments;

/// <summary>
/// A player whose arena training is won and taken opens the arena on a Saturday morning: the first class's card
/// reads the time to its end in days, hours and minutes, whole, as does every other word on the list.
/// </summary>
public sealed class ArenaCardFitJourneys : WindowJourneyTest
{
    /// <summary>Saturday 8 June 2024, 10:12:30: the arena's week ends on Monday's midnight, 1 day 13 hours 47 minutes on.</summary>
    private static readonly DateTime Saturday = new(2024, 6, 8, 10, 12, 30, DateTimeKind.Utc);

    [WindowFact]
    public void In_English_the_arena_card_shows_its_whole_time_to_the_end() => Walk(spanish: false);

    [WindowFact]
    public void In_Spanish_the_arena_card_shows_its_whole_time_to_the_end() => Walk(spanish: true);

    private void Walk(bool spanish)
    {
        OpenWindow(1280, 720, "Quillo arena");
        StartGame(Saturday);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // The arena is open (level 5), its lesson seen, the training won and its chest taken.
        Progress.stars = 40;
        Progress.showLvl = Progress.PlayerLvl;
        var seen = Progress.raceTutorial;
        seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = true;
        var training = ProgressCokies.ArenaData.GetTournament(GUIArenaTutorialTournamentItem.TutorialId);
        training.GetLevel(0).won = true;
        training.takeReward = true;
        training.countTournamentComplete = 1;
        ProgressCokies.Save();
        Restart(Saturday);
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
        AnswerTheMenu(home: true);
        if (spanish)
        {
            Click("Options");
            Frames(10);
            for (var i = 0; i < 5; i++) Tap(Key.DownArrow);
            Tap(Key.RightArrow);
            Click("RESTART");
            Assert.True(RunUntil(() => FindButton("Opciones") != null, 3000), "the menu is not in Spanish");
            Frames(60);
            AnswerTheMenu(home: true);
        }

        Click("Arena");
        Frames(20);
        var texts = VisibleTexts();
        var screen = string.Join(" | ", texts);
        Assert.True(Shows(spanish ? "Clase A" : "Class A"), screen);
        Assert.Contains(texts, t => Regex.IsMatch(t, @"^1 \S+ 13 \S+ 47 \S+$"));
        var faults = LabelFit.Faults(Engine, spanish ? "arena-es" : "arena-en");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
