/*
 * Serves as a holder for the enum that numbers the menu tutorial steps; it has no state or
 * methods.
 */
namespace Quillo.Ui.Menu;

public class GUITutorialController
{
    /// <summary>The menu tutorial steps; no step has the value 17.</summary>
    public enum ETypeTutorial
    {
        /// <summary>
        /// Each value is written out, so adding or moving a name does not renumber the others. The
        /// order of the numbers is not a play order that this code enforces.
        /// </summary>
        MainMission = 0,
        Garage = 1,
        Achievement = 2,
        Crossmenu = 3,
        RaceStart = 4,
        SelectMissionMainMission = 5,
        RankReward = 6,
        Career = 7,
        Arena = 8,
        Tournament = 9,
        Endless = 10,
        ShopInfo = 11,
        ShopChest = 12,
        UltimiateUpgrade = 13,
        SelectOpenCar = 14,
        OpenNewCar = 15,
        ShowTutorialBox = 16,
        BackClickTutorial = 18,
        UltimatePreInstall = 19,
        ChapterSelectedObject = 20,
        ChapterSelecteStart = 21,
        CareerEvent = 22,
        GameGreetings = 23,
        UpgradeTutorialCar = 24,
        PaintCarTutorial = 25,
        BodykitTutorial = 26,
        RatingUpgradeTutorialCar = 27,
        OpenNewCarOtherTime = 28,
        RaceStart2 = 29,
        Season = 30,
    }
}
