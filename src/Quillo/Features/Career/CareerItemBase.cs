using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using Quillo.Game;

namespace Quillo.Features.Career;

/// <summary>
/// One chapter on the career strip. It shows its chapter's state, says whether it is open and whether it is the one
/// to play now, and turns a tap into <see cref="Clicked"/> (open) or <see cref="ClickedLocked"/> (locked) with the
/// chapter's id, after its own reaction.
/// </summary>
public abstract class CareerItemBase : Behaviour
{
    protected QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _img { get; private set; }
    public SceneObject? _lockObject { get; private set; }
    public Button? _btn { get; private set; }

    /// <summary>Keeps the parts every card has: the press over it, its picture and the cover of a shut card (the training card has none).</summary>
    protected void SetupCard(Button btn, RawImage img, SceneObject? lockObject)
    {
        _btn = btn ?? throw new ArgumentNullException(nameof(btn));
        _img = img ?? throw new ArgumentNullException(nameof(img));
        _lockObject = lockObject;
    }

    public event Action<int>? Clicked;
    public event Action<int>? ClickedLocked;

    protected SCRChapterItemConfig? _chapterConfig;
    protected int _idChapter;
    private bool _bound;

    /// <summary>Open and still holding a mission to win or a reward to take.</summary>
    public virtual bool OpenAndActiveChapter => false;

    /// <summary>The chapter is unlocked.</summary>
    public virtual bool OpenChapter => false;

    public virtual bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public abstract ETypeChapter Type { get; }

    public virtual void CheckOpenChapter() { }

    public virtual void UpdateInformation() { }

    protected abstract void OnInit(int idChapter);

    public abstract bool IsOpen();

    protected abstract void OnClicked();

    protected abstract void OnClickedLocked();

    public int ChapterId => _idChapter;

    public SCRChapterItemConfig? ChapterConfig => _chapterConfig;

    public void Init(int idChapter)
    {
        Bind();
        _idChapter = idChapter;
        OnInit(idChapter);
    }

    protected void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btn?.onClick.AddListener(OnItemClick);
    }

    public void OnItemClick()
    {
        if (IsOpen())
        {
            OnClicked();
            Clicked?.Invoke(_idChapter);
        }
        else
        {
            OnClickedLocked();
            ClickedLocked?.Invoke(_idChapter);
        }
    }

    /// <summary>The menu explains at the item's place why it is shut.</summary>
    protected void Hint(SCRRaceHelpConfig.ETypeHelp kind, int item1, int item2) =>
        Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(transform.position, kind, item1, item2);

    /// <summary>A main-missions chapter record counts as complete once its map has been finished and taken.</summary>
    public static bool ChapterComplete(QuilloGame game, int idChapter) =>
        game.Progress.IsOpen && game.Progress.MainMissionsData.chapters.GetChapter(idChapter).completeChapter;

    protected void ShowPicture(Quillo.Engine.Rendering.Texture2D texture)
    {
        if (_img == null)
            return;
        _img.texture = texture;
        _img.enabled = true;
    }

    public static int PlayerLevel(QuilloGame game) => game.Progress.IsOpen ? game.Progress.ProgressData.PlayerLvl : 0;
}
