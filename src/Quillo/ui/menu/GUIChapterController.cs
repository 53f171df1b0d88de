using Quillo.Config;
using Quillo.Core;
using Quillo.Core.Helpers;
using Quillo.Gameplay.Rules.Tutorial;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Gameplay.Rules.PlayerInput;

namespace Quillo.Ui.Menu;

/// <summary>
/// The career's chapter cards. A first press on a card selects it and shows the play button; a second press on
/// the selected card, or the play button, opens its map. A chapter the player's level does not reach stays shut.
/// </summary>
public sealed class GUIChapterController : GUIModalWindow
{
    // Enter has a meaning of its own here (see OnFocused); it does not also press the selection.
    public override bool AcceptPressesSelection => false;

    public List<GUIChapterItem> _chapterItems = new();
    public Button? _btnPlay;
    public Button? _btnTutorial;

    /// <summary>Makes one more card (the scene's card template).</summary>
    public Func<GUIChapterItem>? _itemFactory;

    private SCRChapterItemConfig? _selectedChapter;
    private bool _isTutorial;

    public IReadOnlyList<GUIChapterItem> Items => _chapterItems;

    public SCRChapterItemConfig? SelectedChapterConfig => _selectedChapter;

    private Action<InputAction.CallbackContext>? _accept;

    // The accept key opens the selected chapter, as the play button does.
    public override void OnFocused() => Controls.Ui["Accept"].performed += _accept ??= _ =>
    {
        if (_selectedChapter != null || _isTutorial)
            SelectedChapter();
    };

    public override void OnUnFocused()
    {
        if (_accept != null)
            Controls.Ui["Accept"].performed -= _accept;
    }

    public override void Init()
    {
        _btnPlay?.onClick.AddListener(SelectedChapter);
        _btnTutorial?.onClick.AddListener(SelecteTutorialItem);
        var chapters = SCRMainMissionConfig.Instance?.GetAllMainChapterConfigs;
        if (chapters == null)
            return;
        for (var i = 0; i < chapters.Count; i++)
        {
            while (_chapterItems.Count <= i && _itemFactory != null)
                _chapterItems.Add(_itemFactory());
            if (i >= _chapterItems.Count)
                break;
            var item = _chapterItems[i];
            item._chapterConfig = chapters[i];
            item.OnSelectedChapteer = SelectedItem;
            item.OnClickToLockChapter = ClickToLockChapter;
        }
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                EnableChapterWindow();
            else if (was && !value)
                DisableChapterWindows();
        }
    }

    private void EnableChapterWindow()
    {
        foreach (var item in _chapterItems)
            item.UpdateInformation();
        DisableChapterWindows();
    }

    private void DisableChapterWindows()
    {
        foreach (var item in _chapterItems)
            item.SelectedObject = false;
        _btnPlay?.gameObject.SetActive(false);
        _selectedChapter = null;
        _isTutorial = false;
    }

    public void SelectedItem(SCRChapterItemConfig item)
    {
        _isTutorial = false;
        _selectedChapter = item;
        var again = false;
        foreach (var card in _chapterItems)
        {
            var mine = card.Item == item;
            if (mine && card.SelectedObject)
                again = true;
            card.SelectedObject = mine;
        }
        _btnPlay?.gameObject.SetActive(true);
        if (again)
            SelectedChapter();
    }

    public void SelecteTutorialItem()
    {
        _isTutorial = true;
        foreach (var card in _chapterItems)
            card.SelectedObject = false;
        SelectedChapter();
    }

    private static void ClickToLockChapter(SCRChapterItemConfig item) =>
        global::Contexts.sharedInstance.ui.CreateEntity().AddCrossmenuLockItem(System.Numerics.Vector3.Zero,
            SCRRaceHelpConfig.ETypeHelp.LevelLocked, item.idChapter, item.needPlayLevel);

    /// <summary>Opens the selected chapter's map, or loads the next tutorial level to learn.</summary>
    public void SelectedChapter()
    {
        var contexts = global::Contexts.sharedInstance;
        if (_isTutorial)
        {
            CrossmenuController.ClearGlobalState();
            TutorialProgress.Load(contexts.global, TutorialProgress.NextToPlay());
            return;
        }
        var chapter = _selectedChapter;
        if (chapter == null)
            return;
        // A chapter above the player's level never opens, whatever pressed for it.
        if (ProgressCokies.IsOpen && ProgressCokies.ProgressData.PlayerLvl < chapter.needPlayLevel)
        {
            Debug.Log("[GUIChapterController]: chapter " + (chapter.idChapter + 1) + " needs level " + chapter.needPlayLevel);
            return;
        }
        contexts.ui.ReplaceSelectedMainMissionChapter(chapter.idChapter, chapter);
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.ChapterMissions, true);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var contexts = global::Contexts.sharedInstance;
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Crossmenu, false);
        if (contexts.global.hasMainMission) contexts.global.RemoveMainMission();
        if (contexts.global.hasCareerEvent) contexts.global.RemoveCareerEvent();
    }
}
