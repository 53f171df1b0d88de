using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Menu;

/// <summary>
/// One career event's cell in the career events window: the event's number and name, a selection frame and a
/// completed badge. A tap selects it; the window opens a selected event on a second tap.
/// </summary>
public class GUIChapterEventItem : Behaviour
{
    public Text? _chapterIdTxt;
    public Text? _eventName;
    public Button? _selectBtn;
    public SceneObject? _selectedObj;
    public SceneObject? _completeObj;
    public SCREventChapterItemConfig? _chapterConfig;

    /// <summary>Raised with the event's configuration when the cell is tapped.</summary>
    public Action<SCREventChapterItemConfig>? OnSelectedChapteer;

    private bool _bound;

    public SCREventChapterItemConfig? Item => _chapterConfig;

    public bool SelectedObject
    {
        get => _selectedObj != null && _selectedObj.activeSelf;
        set => _selectedObj?.SetActive(value);
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>Whether the event is open to the player now.</summary>
    public bool OpenEvent => _chapterConfig != null && Helper.GameEventOpen(_chapterConfig);

    public bool CheckEventOpen => OpenEvent;

    /// <summary>The share of the event's missions won, 0 to 1.</summary>
    public float ProgressComplete
    {
        get
        {
            if (_chapterConfig == null)
                return 0f;
            var all = _chapterConfig.AllChapterEventMission;
            if (all.Count == 0)
                return 0f;
            var save = ProgressCokies.ChapterEventsData.GetEvent(_chapterConfig.idChapter);
            var won = 0;
            for (var i = 0; i < all.Count; i++)
                if (save.GetLevel(i).won)
                    won++;
            return (float)won / all.Count;
        }
    }

    /// <summary>Every mission won and every reward box of the event opened and taken.</summary>
    public bool EventComplete
    {
        get
        {
            if (_chapterConfig == null || ProgressComplete < 1f)
                return false;
            var save = ProgressCokies.ChapterEventsData.GetEvent(_chapterConfig.idChapter);
            for (var i = 0; i < _chapterConfig.rewardAfterMissions.Count; i++)
            {
                var box = save.GetReward(i);
                if (!box.open || !box.takeStandart)
                    return false;
            }
            return true;
        }
    }

    public void Initialization(SCREventChapterItemConfig eventConfig)
    {
        _chapterConfig = eventConfig;
        if (!_bound)
        {
            _bound = true;
            _selectBtn?.onClick.AddListener(ClickToButton);
        }
        if (_eventName != null)
            _eventName.text = Convertors.Localize(eventConfig.eventName);
        UpdateInformation();
    }

    /// <summary>Shows the stored state of the event: its number, whether it can be chosen, whether it is done.</summary>
    public virtual void UpdateInformation()
    {
        if (_chapterConfig == null)
            return;
        if (_chapterIdTxt != null)
            _chapterIdTxt.text = _chapterConfig.visualNumberItem;
        var complete = EventComplete;
        if (_selectBtn != null)
            _selectBtn.interactable = OpenEvent && !complete;
        _completeObj?.SetActive(complete);
    }

    public void ClickToButton()
    {
        if (_chapterConfig != null)
            OnSelectedChapteer?.Invoke(_chapterConfig);
    }
}
