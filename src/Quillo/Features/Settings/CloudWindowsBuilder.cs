/*
 * Builds two windows in code: the choice between local and cloud progress, and the cloud folder
 * chooser. Register files both with TemplateRegistry under the window keys of their setting items,
 * while Hub makes another choice window directly under the menu's canvas. Each build creates the
 * panel and its parts through the small placing helpers, hands them to the window component's
 * Setup, and leaves the root inactive. Positions are fixed numbers measured from the panel's top
 * or bottom edge, so changing one size usually means checking its neighbours.
 */
using System.Numerics;
using Quillo.Features.Menu;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Settings;

namespace Quillo.Features.Settings;

/// <summary>
/// The cloud's windows, kept as templates under their asset keys: the choice between the progress here and the cloud
/// copy, and the cloud folder's chooser. The menu keeps one choice window of its own for the copy found at start-up.
/// </summary>
public static class CloudWindowsBuilder
{
    /// <summary>Folder buttons the chooser shows at once (two columns); more are a press of MORE away.</summary>
    public const int FolderButtons = 8;

    /// <summary>
    /// Checks each key first, so a second call changes nothing and a template already registered
    /// under a key stays in place.
    /// </summary>
    public static void Register()
    {
        // The lambda drops the window that CloudSave returns; only Hub needs that result.
        if (!TemplateRegistry.Contains(CloudSaveSettingItem.WindowKey)) TemplateRegistry.Register(CloudSaveSettingItem.WindowKey, static root => CloudSave(root));
        if (!TemplateRegistry.Contains(CloudFolderSettingItem.WindowKey)) TemplateRegistry.Register(CloudFolderSettingItem.WindowKey, FolderChooser);
    }

    /// <summary>The menu's window for a copy found at start-up; the hub opens it itself when the cloud status says so.</summary>
    public static GUIModalWindow Hub(MenuBuild menu)
    {
        var root = UiFactory.Create("Cloud save window", menu.Canvas);
        // The hub keeps the window in its own field, so this one does not go through the registry
        // or its key.
        return menu.Hub._cloudSave = CloudSave(root.gameObject);
    }

    /// <summary>
    /// Fills the given root and returns the window component added to it. The caller owns the root:
    /// Hub passes a new object, the registered template passes the one it receives.
    /// </summary>
    public static GUICloudSave CloudSave(SceneObject root)
    {
        var panel = SettingsWindowsBuilder.Window(root, new Vector2(1160f, 760f), "Cloud save");
        var question = UiFactory.Label(panel, "Question", Word("cloud_question"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        question.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(1060f, 80f));
        var window = root.AddComponent<GUICloudSave>();
        // The columns are 520 wide and centred 280 either side of the middle, so they cover -540
        // to -20 and 20 to 540: a gap of 40 between them, and 40 to each edge of the 1160 panel.
        var currectSave = Column(panel, "This computer", "cloud_here", -280f);
        var cloudSave = Column(panel, "Cloud folder", "cloud_there", 280f);
        var note = UiFactory.Label(panel, "Backup", Word("cloud_backup_note"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        note.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 148f), new Vector2(1060f, 48f));
        var noBtn = Bottom(panel, "Keep", "cloud_keep", false, -270f);
        var yesBtn = Bottom(panel, "Take", "cloud_take", true, 270f);
        // Order matters: the local column comes before the cloud one, and the keep button before
        // the take button. Each pair shares a type, so a swap would still compile.
        window.Setup(currectSave, cloudSave, noBtn, yesBtn);
        root.SetActive(false);
        return window;
    }

    /// <summary>
    /// Builds one side of the comparison and returns the value texts, not the row labels, so the
    /// window can fill in the numbers later.
    /// </summary>
    private static SaveItem Column(Image panel, string name, string headingKey, float x)
    {
        var box = UiFactory.Panel(panel, name, UiFactory.Ink);
        box.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, -196f), new Vector2(520f, 350f));
        var heading = UiFactory.Label(box, "Heading", Word(headingKey), 30f, TextAnchor.MiddleCenter, UiFactory.Accent);
        heading.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(480f, 52f));
        var item = new SaveItem
        {
            playerLvl = Line(box, "cloud_level", 0),
            money = Line(box, "cloud_coins", 1),
            prem = Line(box, "cloud_crystals", 2),
            openCars = Line(box, "cloud_cars", 3),
            winMission = Line(box, "cloud_won", 4),
        };
        return item;
    }

    private static Text Line(Image box, string key, int index)
    {
        // Rows step down by 54 from -84. Index 4 lands at -300 and, being 48 high, ends at -348,
        // just inside the 350 box; a sixth row would start below it.
        var y = -84f - index * 54f;
        var label = UiFactory.Label(box, key, Word(key), 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        label.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-60f, y), new Vector2(360f, 48f));
        // The "0" is only the starting text; the returned value is what the window gets to write
        // to.
        var value = UiFactory.Label(box, key + " value", "0", 30f, TextAnchor.MiddleRight);
        value.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(150f, y), new Vector2(180f, 48f));
        return value;
    }

    /// <summary>
    /// The two buttons are 480 wide at -270 and 270, which leaves 60 between them.
    /// </summary>
    private static Button Bottom(Image panel, string name, string key, bool primary, float x)
    {
        var button = UiFactory.Button(panel, name, Word(key), primary, 480f, 88f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 40f), new Vector2(480f, 88f));
        return button;
    }

    /// <summary>
    /// Returns nothing, so it can be registered directly as a template.
    /// </summary>
    private static void FolderChooser(SceneObject root)
    {
        var panel = SettingsWindowsBuilder.Window(root, new Vector2(1240f, 860f), "cloud_folder_title");
        var hint = UiFactory.Label(panel, "Hint", Word("cloud_folder_hint"), 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        hint.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(1160f, 72f));
        var window = root.AddComponent<CloudFolderWindow>();
        var field = UiFactory.InputField(panel, "Folder field", Word("cloud_folder_placeholder"), 860f);
        // Clips the field's content to its own rectangle, since a folder path can be longer than
        // the field.
        field.gameObject.AddComponent<RectMask2D>();
        RectTransform.Of(field.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-140f, -176f), new Vector2(860f, 64f));
        var windowUp = Small(panel, "Up", "cloud_folder_up", new Vector2(440f, -176f), 280f);
        var buttons = new Button[FolderButtons];
        // Fills row by row, left then right. For i = 5, column is 1 and row is 2, giving x = 290
        // and y = -264 - 152 = -416. The last row starts at -492 and ends at -556, just above the
        // MORE button at -568, so raising FolderButtons means moving what lies below.
        for (var i = 0; i < FolderButtons; i++)
        {
            var column = i % 2;
            var row = i / 2;
            buttons[i] = Small(panel, "Folder " + (i + 1), "", new Vector2(column == 0 ? -290f : 290f, -264f - row * 76f), 560f);
        }
        var windowMore = Small(panel, "More", "cloud_folder_more", new Vector2(0f, -568f), 280f);
        var message = UiFactory.Label(panel, "Message", "", 26f, TextAnchor.MiddleCenter, UiFactory.Negative);
        message.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -640f), new Vector2(1160f, 64f));
        var cancel = Foot(panel, "Cancel", "Settings_Cancel", false, -400f);
        var off = Foot(panel, "Off", "cloud_folder_turn_off", false, 0f);
        var use = Foot(panel, "Use", "cloud_folder_use", true, 400f);
        // Use, off and cancel go in here in a different order from the one they are made in. All
        // are buttons, so the compiler would not catch a mix-up.
        window.Setup(field, buttons, windowUp, windowMore, use, off, cancel, message);
        root.SetActive(false);
    }

    private static Button Small(Image panel, string name, string key, Vector2 at, float width)
    {
        // An empty key skips the text lookup; the folder buttons start blank this way, as their
        // captions are not known at build time.
        var button = UiFactory.Button(panel, name, key.Length == 0 ? "" : Word(key), false, width, 64f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), at, new Vector2(width, 64f));
        return button;
    }

    /// <summary>
    /// Measured from the bottom edge, unlike Small. At 360 wide and 400 apart, the three buttons
    /// have gaps of 40.
    /// </summary>
    private static Button Foot(Image panel, string name, string key, bool primary, float x)
    {
        var button = UiFactory.Button(panel, name, Word(key), primary, 360f, 88f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 40f), new Vector2(360f, 88f));
        return button;
    }

    /// <summary>
    /// The lookup happens while the window is being built, so a label holds the text found at that
    /// moment.
    /// </summary>
    private static string Word(string key) => SettingTexts.Word(key);
}
