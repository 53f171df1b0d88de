using System.Globalization;
using Quillo.Shared.Core;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// Offers a cloud copy that differs from the progress here: both side by side (level, coins, crystals, open cars,
/// won missions). Yes takes the cloud copy (the progress here is backed up first) and opens the menu afresh; No keeps
/// the progress here and writes it to the cloud. Back closes the window and leaves both as they are.
/// </summary>
public sealed class GUICloudSave : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? yesBtn;
    public Button? noBtn;
    public SaveItem? _currectSave;
    public SaveItem? _cloudSave;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SaveItem? currectSave, SaveItem? cloudSave, Button? noBtn, Button? yesBtn)
    {
        _currectSave = currectSave;
        _cloudSave = cloudSave;
        this.noBtn = noBtn;
        this.yesBtn = yesBtn;
    }

    /// <summary>Runs once the window has been hidden.</summary>
    public Action? OnClose;

    private bool _wired;

    public override bool IsDialog => true;

    public override Selectable? DefaultSelection => noBtn;

    public override void Init()
    {
        if (_wired)
            return;
        _wired = true;
        yesBtn?.onClick.AddListener(LoadProgress);
        noBtn?.onClick.AddListener(CancelProgress);
        OnWindowClose += Hidden;
    }

    public void Open()
    {
        Init();
        ActiveWindow = true;
    }

    // However it opens, the window shows the two progresses as they are now.
    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var opening = value && !base.ActiveWindow;
            base.ActiveWindow = value;
            if (opening)
                ShowProgress();
        }
    }

    public void ShowProgress()
    {
        if (ServicesWrapper.GetCloudSave(Game) is not { } cloud)
            return;
        _currectSave?.Show(CloudProgress.CurrentSummary(Game));
        _cloudSave?.Show(cloud.Summary());
    }

    /// <summary>Yes: the cloud copy becomes the progress here and the menu opens again with it.</summary>
    public void LoadProgress()
    {
        var taken = ServicesWrapper.SetCloudSave(Game);
        ActiveWindow = false;
        if (!taken)
        {
            CommonWindows.Message("Cloud save", "cloud_take_failed");
            return;
        }
        Game.Contexts.global.ReplaceSceneLoad(Quillo.Game.Scenes.GameScenes.Crossmenu, ETypeSceneLoad.Loading,
            PreloaderGUI.eTypeLoad.Window, false, 0f);
    }

    /// <summary>No: the progress here stays and is written to the cloud.</summary>
    public void CancelProgress()
    {
        ActiveWindow = false;
        Game.Progress.ProgressData.showCloudProgress = true;
        Game.Progress.Save();
        ServicesWrapper.SaveGame(Game);
        if (ServicesWrapper.CloudOf(Game)?.Problem is { } problem)
            CommonWindows.Message("Cloud save", CloudTexts.Key(problem));
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }

    private void Hidden()
    {
        ServicesWrapper.ResetCloudSaves(Game);
        OnClose?.Invoke();
    }

    protected override void OnDestroy()
    {
        OnWindowClose -= Hidden;
        base.OnDestroy();
    }
}

/// <summary>One row of the cloud-save window.</summary>
public sealed class SaveItem
{
    public Text? playerLvl;
    public Text? money;
    public Text? prem;
    public Text? winMission;
    public Text? openCars;

    public void Show(CloudSummary summary)
    {
        Set(playerLvl, summary.Level);
        Set(money, summary.Coins);
        Set(prem, summary.Crystals);
        Set(winMission, summary.WonMissions);
        Set(openCars, summary.OpenCars);
    }

    private static void Set(Text? text, int value)
    {
        if (text != null)
            text.text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
    }
}
