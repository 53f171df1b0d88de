using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Menu;

/// <summary>
/// The hub's level-up pop-up: a star with the level reached, the rewards of the levels it announces and one button on
/// to the rewards. It is the hub's own
/// pop-up over whatever screen is shown, not a screen of a state, so the row that builds it gives the state no window.
/// </summary>
public static class LevelUpBuilder
{
    public static GUIModalWindow? Build(MenuBuild menu)
    {
        var root = UiFactory.Create("Level up", menu.Canvas);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUILevelUp>();
        Fill(root, "Dim", Dim).raycastTarget = true;
        var panel = UiFactory.Panel(root, "Panel", Hex(0x1C1F29), 24f);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 700f));
        Label(panel, "Title", T("New level!"), 56f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(680f, 72f));
        var star = UiFactory.Create("Star", panel).gameObject.AddComponent<RawImage>();
        star.texture = ShopArt.Glyph(IconGlyph.Star);
        star.color = Coins;
        star.raycastTarget = false;
        star.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 74f), new Vector2(240f, 240f));
        // The star behind the new level turns slowly while the pop-up is up.
        star.gameObject.AddComponent<Quillo.Shared.Ui.Motion.GUIRotationTween>();
        var lvl = Label(panel, "Level", "2", 88f, TextAnchor.MiddleCenter, DarkText,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 66f), new Vector2(240f, 120f));
        // The rewards of every level the pop-up announces, waiting on the rank rewards.
        var windowRewards = Label(panel, "Rewards", "", 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -130f), new Vector2(700f, 110f));
        windowRewards.horizontalOverflow = HorizontalWrapMode.Wrap;
        windowRewards.resizeTextForBestFit = true;
        windowRewards.resizeTextMinSize = 18f;
        windowRewards.resizeTextMaxSize = 28f;
        var btnClose = Button(panel, "Rewards", T("To the rewards"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 40f), new Vector2(420f, 96f));
        window.Setup(lvl, windowRewards, btnClose, panel.gameObject);
        menu.Hub._levelUp = window;
        return null;
    }
}
