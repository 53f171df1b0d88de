using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Vantrel.DebugModule;

/// <summary>
/// The testers' dialog window, over everything: a dimmed panel holding one dialog at a time, a question and its
/// buttons; a button runs its action and then closes its dialog, a click on the dim or back (Escape, the pad's back)
/// closes it too. Dialogs asked for while one shows wait in a queue. Every dialog made is kept by its id.
/// </summary>
public sealed class ModalWindow : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ModalWindow? Instance;
    }

    public const int SortingOrder = 1000;
    public const string CanvasName = "Canvas Debug";

    public enum DialogType
    {
        DialogBox = 0,
        InfoPopUp = 1,
    }

    public sealed class DialogObject
    {
        public DialogType Type;
        public SceneObject? Object;

        /// <summary>The dialog's height with every button row in view; a smaller room scrolls its buttons.</summary>
        public float Height;
        public readonly Dictionary<int, Button> ButtonList = new();
        public readonly List<Action> BackgroundClickActionList = new();
    }

    public readonly Dictionary<int, DialogObject> dialogMap = new();
    public readonly List<int> queueWindows = new();
    public int activeWindow = -1;
    public int resID;
    public SceneObject? panel;
    public InputHandler? inputHandler;

    public static ModalWindow? instance
    {
        get
        {
            if (Held.Instance != null && IsAlive(Held.Instance)) return Held.Instance;
            Held.Instance = Create();
            if (Held.Instance == null) Debug.LogError("The instance of canvas is null.");
            return Held.Instance;
        }
    }

    private static ModalWindow? Create()
    {
        var canvas = UiFactory.CreateCanvas(CanvasName, SortingOrder);
        // The wide cheat lists fit a square window too.
        canvas.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.UIScreenMatchController>();
        DontDestroyOnLoad(canvas.gameObject);
        var window = canvas.gameObject.AddComponent<ModalWindow>();
        var dim = UiFactory.Panel(canvas, "Panel", new Color(0f, 0f, 0f, 0.5f), 0f);
        dim.rectTransform.Stretch();
        window.panel = dim.gameObject;
        window.inputHandler = dim.gameObject.AddComponent<InputHandler>();
        // The dialogs stand in the room the testers' panel leaves below it.
        window._room = UiFactory.Create("Room", dim);
        window._room.Stretch();
        dim.gameObject.SetActive(false);
        return window;
    }

    /// <summary>Room kept between a dialog and the panel above it or the window's bottom.</summary>
    public const float RoomMargin = 16f;

    private RectTransform? _room;

    // The panel's strip comes and goes (F10) while a dialog shows: the dialog keeps below it, whole.
    protected override void Update()
    {
        if (panel == null || !panel.activeSelf || _room == null) return;
        var top = 1f - DebugFacade.CoveredFromTop;
        if (MathF.Abs(_room.anchorMax.Y - top) > 0.0001f)
            _room.anchorMax = new Vector2(1f, top);
        if (!dialogMap.TryGetValue(activeWindow, out var dialog) || dialog.Object == null) return;
        var box = RectTransform.Of(dialog.Object);
        var height = MathF.Max(0f, MathF.Min(dialog.Height, _room.rect.height - 2f * RoomMargin));
        if (MathF.Abs(box.sizeDelta.Y - height) > 0.5f)
            box.sizeDelta = new Vector2(box.sizeDelta.X, height);
    }

    /// <summary>Makes a dialog and shows it (or queues it behind the one showing); its id.</summary>
    public int Show(string question, ButtonInfo[] buttons)
    {
        var id = Build(question, buttons);
        Show(id, true);
        return id;
    }

    public bool HasWindow(int key) => dialogMap.ContainsKey(key);

    public void Show(int dialogID, bool flag)
    {
        if (flag)
        {
            if (panel != null && panel.activeSelf)
            {
                queueWindows.Add(dialogID);
                return;
            }
            Display(dialogID);
            return;
        }
        if (dialogID == activeWindow)
        {
            HideAll();
            queueWindows.Remove(dialogID);
            if (queueWindows.Count > 0) Display(queueWindows[0]);
        }
        else
        {
            queueWindows.Remove(dialogID);
        }
    }

    private void Display(int id)
    {
        if (!dialogMap.TryGetValue(id, out var dialog) || dialog.Object == null)
        {
            Debug.LogError("Can't find dialog with id: " + id);
            return;
        }
        activeWindow = id;
        inputHandler?.SetPointerUpAction(() =>
        {
            foreach (var action in dialog.BackgroundClickActionList) action();
        });
        panel?.SetActive(true);
        // Back closes the dialog first, not the screen under it.
        _back ??= () => Show(activeWindow, false);
        Quillo.Shared.Ui.Focus.InputBackManager.RemoveBackClickAction(_back);
        Quillo.Shared.Ui.Focus.InputBackManager.RegisterBackClickAction(_back);
        foreach (var other in dialogMap.Values)
            if (other.Object != null && other.Object.activeSelf) other.Object.SetActive(false);
        dialog.Object.SetActive(true);
    }

    private Action? _back;

    private void HideAll()
    {
        Quillo.Shared.Ui.Focus.InputBackManager.RemoveBackClickAction(_back);
        activeWindow = -1;
        panel?.SetActive(false);
        foreach (var dialog in dialogMap.Values)
            if (dialog.Object != null) dialog.Object.SetActive(false);
    }

    private int Build(string question, ButtonInfo[] buttons)
    {
        var id = ++resID;
        var holder = _room ?? panel!.GetComponent<RectTransform>()!;
        // Buttons in columns, as many as the dialog's width takes; a long list scrolls.
        var columns = buttons.Length > 24 ? 5 : buttons.Length > 8 ? 3 : 1;
        var width = columns == 1 ? 640f : 1700f;
        var rows = (buttons.Length + columns - 1) / columns;
        var listHeight = Math.Min(rows * 76f, 700f);
        // Centred in the room under the testers' panel; shorter than its buttons there, the list scrolls.
        var box = UiFactory.Panel(holder, "QuestionDialog", UiFactory.Raised);
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, listHeight + 150f));
        var text = UiFactory.Label(box, "QuestionText", question, 34f, TextAnchor.MiddleCenter, UiFactory.Accent);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(width - 48f, 64f));
        var content = ButtonGrid(box, columns, (width - 64f - (columns - 1) * 8f) / columns);
        var dialog = new DialogObject { Type = DialogType.DialogBox, Object = box.gameObject, Height = listHeight + 150f };
        dialog.BackgroundClickActionList.Add(() => Show(id, false));
        foreach (var info in buttons)
        {
            var button = UiFactory.Button(content, "ButtonPanel " + info.Name, info.Name, false, 300f, 68f);
            var action = info.OnClickEvent;
            if (action != null) button.onClick.AddListener(() => action());
            button.onClick.AddListener(() => Show(id, false));
            dialog.ButtonList[info.ID] = button;
        }
        box.gameObject.SetActive(false);
        dialogMap[id] = dialog;
        return id;
    }

    // A scrolled grid of buttons filling the dialog under its question.
    private static RectTransform ButtonGrid(Image box, int columns, float cellWidth)
    {
        var frame = UiFactory.Create("Buttons", box);
        frame.Stretch(24f, 24f, 24f, 104f);
        var (_, content, grid) = UiFactory.ScrollGrid(frame, "ButtonPanel", new Vector2(cellWidth, 68f), new Vector2(8f, 8f));
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = columns;
        return content;
    }
}
