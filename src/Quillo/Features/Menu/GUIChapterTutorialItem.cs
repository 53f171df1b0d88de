using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>The chapter selection's card of the training races: a press selects it; the window opens it.</summary>
public sealed class GUIChapterTutorialItem : Behaviour
{
    public Button? _btnSelect;
    public SceneObject? _selectedObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnSelect, SceneObject? selectedObject)
    {
        _btnSelect = btnSelect;
        _selectedObject = selectedObject;
    }

    /// <summary>Raised when the card is pressed.</summary>
    public Action? OnSelectedChapteer;

    private bool _bound;

    public bool ActiveSelected
    {
        get => _selectedObject != null && _selectedObject.activeSelf;
        set => _selectedObject?.SetActive(value);
    }

    protected override void Start() => Bind();

    public void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btnSelect?.onClick.AddListener(SelectChapter);
    }

    public void SelectChapter() => OnSelectedChapteer?.Invoke();
}
