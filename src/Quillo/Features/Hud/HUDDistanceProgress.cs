/*
 * Start decides once, from the type of the mission's config, whether to subscribe to progress or
 * hide the object; a missing mission hides it too. Each notification then rewrites the label.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The share of the track the player has covered, "N%"; track levels only.</summary>
public sealed class HUDDistanceProgress : Behaviour, IAnyHUDDistanceProgressListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _progress;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? progress)
    {
        _progress = progress;
    }

    protected override void Start()
    {
        var global = Game.Contexts.global;
        if (global.hasMissionAndSave && global.missionAndSave.config is SCRLevelConfig)
            Game.Contexts.ui.CreateEntity().AddAnyHUDDistanceProgressListener(this);
        else
            gameObject.SetActive(false);
    }

    public void OnAnyHUDDistanceProgress(UiEntity entity, int progress)
    {
        if (_progress == null) return;
        // The stack buffer spares building a string on each update. WritePercent's return value
        // bounds the slice passed to SetText, so unwritten characters are left out.
        Span<char> shown = stackalloc char[HudText.LongestTime];
        _progress.SetText(shown[..HudText.WritePercent(shown, progress)]);
    }
}
