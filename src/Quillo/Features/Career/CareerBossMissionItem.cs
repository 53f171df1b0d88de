using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using Quillo.Game;

namespace Quillo.Features.Career;

/// <summary>
/// A boss chapter on the strip: the boss's picture in the boss's colour, shut until the chapter before it is
/// complete, marked new while its fight has not been looked at and done once the boss is beaten and its reward
/// taken. A tap on it opens the boss window.
/// </summary>
public sealed class CareerBossMissionItem : CareerItemBase
{
    public SceneObject? _completedMission { get; private set; }
    public SceneObject? _newBossMissionMarker { get; private set; }
    private List<Graphic> _tinted = new();

    /// <summary>Hands the boss's card the press over it and its picture, the parts tinted in the boss's colour, the done and new badges and the cover of a shut fight.</summary>
    public void Setup(Button btn, RawImage img, IEnumerable<Graphic> tinted, SceneObject completedMission, SceneObject newBossMissionMarker, SceneObject lockObject)
    {
        SetupCard(btn, img, lockObject ?? throw new ArgumentNullException(nameof(lockObject)));
        _tinted = new List<Graphic>(tinted ?? throw new ArgumentNullException(nameof(tinted)));
        _completedMission = completedMission ?? throw new ArgumentNullException(nameof(completedMission));
        _newBossMissionMarker = newBossMissionMarker ?? throw new ArgumentNullException(nameof(newBossMissionMarker));
    }

    private SCRBossChapterItemConfig? _bossChapterConfig;
    private AssetHandle<Texture2D>? _textureHandle;

    public override ETypeChapter Type => ETypeChapter.bossChapter;

    private bool Unlocked => _bossChapterConfig != null && ChapterComplete(Game, _bossChapterConfig.openAfterChapter);

    public override bool OpenChapter => Unlocked;

    public override bool IsOpen() => Unlocked;

    public override bool OpenAndActiveChapter => Unlocked && BossMission is { } mission && !mission.won;

    /// <summary>The record of the chapter's one mission, the boss fight.</summary>
    public ProgressCokies.Level? BossMission =>
        _bossChapterConfig is { missions.Count: > 0 } chapter ? Game.Progress.MainMissionsData.GetLevel(chapter.missions[0].idMission) : null;

    /// <summary>The record of the chapter's one reward, when it has one.</summary>
    public ProgressCokies.LevelBox? BossReward =>
        _bossChapterConfig is { rewardAfterMissions.Count: > 0 } chapter ? Game.Progress.MainMissionsData.GetReward(chapter.rewardAfterMissions[0].indexReward) : null;

    protected override void OnInit(int idChapter)
    {
        _bossChapterConfig = SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.bossChapter, idChapter) as SCRBossChapterItemConfig;
        _chapterConfig = _bossChapterConfig;
        if (_bossChapterConfig == null)
            return;
        if (SCRPatternIconsConfig.Of(Game) is { } icons)
            foreach (var graphic in _tinted)
                graphic.color = icons.GetBossColor(_bossChapterConfig.idPackTexture);
        _textureHandle = SCRTextureNameConfig.Of(Game)?.GetItem(_bossChapterConfig.idPackTexture)?.TextureAsync;
        if (_textureHandle is { IsDone: true, Result: { } picture })
            ShowPicture(picture);
        ShowDone();
        CheckOpenChapter();
    }

    private void ShowDone() => _completedMission?.SetActive(BossMission is { won: true } && BossReward is not { takeStandart: false });

    public override void CheckOpenChapter() => _lockObject?.SetActive(!Unlocked);

    public override void UpdateInformation()
    {
        if (_bossChapterConfig == null || !Game.Progress.IsOpen)
            return;
        CheckOpenChapter();
        ShowDone();
        _newBossMissionMarker?.SetActive(Unlocked && BossMission is { newLevel: true, won: false });
        if (_img is { enabled: false } && _textureHandle?.Result is { } picture)
            ShowPicture(picture);
    }

    protected override void OnClicked() { }

    protected override void OnClickedLocked() => Hint(SCRRaceHelpConfig.ETypeHelp.BossLevelClose, 0, 0);

    protected override void OnDestroy()
    {
        _textureHandle?.Release();
        base.OnDestroy();
    }
}
