/*
 * Fills one stage tile of a season-event day and loads its two pictures without blocking. Init
 * writes the number and marks at once and flags the pictures as pending; they load straight away
 * on an active tile, otherwise at the next OnEnable. LoadPictures clears the flag and starts a
 * Show coroutine per picture. The parts have to be in place before Init, since a missing one is
 * skipped without an error.
 */
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Ui;

/// <summary>One stage tile of a season-event day: its number, location picture, task icon, lock and done marks.</summary>
public sealed class EventSeasonDayStage : Behaviour, ISeasonEventDayStage
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _imgIco;
    public RawImage? _imgBackground;
    public Text? _txtStageNumber;
    public SceneObject? _objLocked;
    public SceneObject? _objCompleted;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? imgIco, RawImage? imgBackground, Text? txtStageNumber, SceneObject? objLocked,
        SceneObject? objCompleted)
    {
        _imgIco = imgIco;
        _imgBackground = imgBackground;
        _txtStageNumber = txtStageNumber;
        _objLocked = objLocked;
        _objCompleted = objCompleted;
    }

    private int _id;
    private SCRLevelConfig? _level;
    private bool _picturesPending;

    /// <summary>The 0-based stage index.</summary>
    public int Id => _id;

    public bool IsCompleted
    {
        set => _objCompleted?.SetActive(value);
    }

    public void Init(int level, SCRLevelConfig? cnf, bool isCompleted, bool isOpen)
    {
        _id = level;
        _level = cnf;
        IsCompleted = isCompleted;
        _objLocked?.SetActive(!isOpen);
        if (_txtStageNumber != null)
            _txtStageNumber.text = (level + 1).ToString(CultureInfo.InvariantCulture);
        // A tile made under a hidden panel loads its pictures once it shows.
        _picturesPending = true;
        if (isActiveAndEnabled)
            LoadPictures();
    }

    protected override void OnEnable()
    {
        if (_picturesPending)
            LoadPictures();
    }

    private void LoadPictures()
    {
        // Cleared before the config check, so a tile without a config does not try again each time
        // it is enabled.
        _picturesPending = false;
        if (_level is not { } level)
            return;
        StartCoroutine(Show(SCRPatternIconsConfig.Of(Game)?.GetTextureAsync(level.sceneName, level.needPattern), _imgBackground));
        // A boss stage shows KillBoss whatever its task list holds; other stages show their first
        // task. With no tasks the kind is null and the icon is left as it is.
        var task = level.levelIsBoss ? ETypeTask.KillBoss : level.TaskValues.Count > 0 ? level.TaskValues[0].task : (ETypeTask?)null;
        if (task is { } kind)
            StartCoroutine(Show(SCRTaskIcons.Of(Game)?.GetIconsAsync(kind), _imgIco));
    }

    /// <summary>
    /// Polls the handle once per frame. The target is checked after the wait because it may be gone
    /// by then, and a failed load keeps the old texture.
    /// </summary>
    internal static IEnumerator Show(AssetHandle<Texture2D>? load, RawImage? target)
    {
        if (load is null)
            yield break;
        while (!load.IsDone)
            yield return null;
        if (load.Status == AssetStatus.Succeeded && load.Result != null && target != null)
            target.texture = load.Result;
    }
}
