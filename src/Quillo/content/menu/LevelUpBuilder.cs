/*
 * Builds the level-up pop-up, hidden, on a canvas of its own, and hands it to the hub. Row is the
 * menu's way in: it stores the window from Build in the hub's _levelUp, then returns the redirect
 * for the level-up state rather than the pop-up. Build fills the GUILevelUp fields for the level
 * label and the close button.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Ui.Menu;
using static Quillo.Content.Menu.MenuWidgets;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Content.Menu;

/// <summary>
/// The level-up pop-up over the menu, which the hub opens itself whenever a reached level is still to be announced.
/// It is a pop-up and not a screen: the hub's level-up state shows the main panel.
/// </summary>
public static class LevelUpBuilder
{
    public static GUIModalWindow Row(MenuBuild menu)
    {
        menu.Hub._levelUp = Build(menu.Canvas);
        return HubScreens.Redirect(menu, ETypeCrossmenu.LvlUp, ETypeCrossmenu.Crossmenu);
    }

    public static GUILevelUp Build(Canvas canvas)
    {
        var root = UiFactory.Create("Level up", canvas);
        root.Stretch();
        var layer = root.gameObject.AddComponent<Canvas>();
        // Without this the nested canvas would keep its parent's order and the sortingOrder below
        // would have no effect.
        layer.overrideSorting = true;
        layer.sortingOrder = HubScreens.HostedSortingOrder + 4;
        var dim = UiFactory.Panel(root, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var box = UiFactory.Panel(root, "Panel", Hex(0x1C1F29));
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 520f));
        box.outlineWidth = 3f;
        // Rows are spaced by hand from the top of the 520-high box: title 32 to 104, level 120 to
        // 230, text 240 to 350, button 392 to 480. A taller row means moving those below it.
        Label(box, "Title", T("Level up!"), 56f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(680f, 72f));
        var window = root.gameObject.AddComponent<GUILevelUp>();
        window._lvl = Label(box, "Level", string.Empty, 88f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(680f, 110f));
        var text = Label(box, "Text", T("hub_level_up"), 28f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(640f, 110f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        window._btnClose = Button(box, "Rank rewards", T("Rank rewards"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 40f), new Vector2(400f, 88f));
        // Left inactive so that building the menu does not show it.
        root.gameObject.SetActive(false);
        return window;
    }
}
