/*
 * Shows a pop-up for kills and a streak label on top of it. Start registers this widget for three
 * events on one listener entity and hides the pop-up until the first kill. The multi-kill events
 * keep killCombo current, and the kill event reads it to decide whether the label belongs to this
 * showing.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The kill pop-up, with "NX" once a kill streak reaches two.</summary>
public sealed class HUDComboKill : Behaviour, IAnyEnemiesKillListener, IAnyMultiKillListener, IAnyMultiKillRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? mainGo, SceneObject? comboKillGo, Text? comboKillText, Animator? animator)
    {
        this.mainGo = mainGo;
        this.comboKillGo = comboKillGo;
        this.comboKillText = comboKillText;
        this.animator = animator;
    }

    public Animator? animator;
    public SceneObject? mainGo;
    public SceneObject? comboKillGo;
    public Text? comboKillText;
    public int killCombo;

    protected override void Start()
    {
        var listener = Game.Contexts.game.CreateEntity();
        listener.AddAnyEnemiesKillListener(this);
        listener.AddAnyMultiKillListener(this);
        listener.AddAnyMultiKillRemovedListener(this);
        mainGo?.SetActive(false);
    }

    public void OnAnyEnemiesKill(GameEntity entity, float value)
    {
        if (value < 1f) return;
        // Whichever of the two events comes first, a streak of two ends with the label on: here
        // when killCombo is already 2, otherwise in OnAnyMultiKill.
        comboKillGo?.SetActive(killCombo > 1);
        mainGo?.SetActive(true);
        animator?.Rebind();
    }

    public void OnAnyMultiKill(GameEntity entity, int kills, float time)
    {
        killCombo = kills;
        // The count is stored before this return, so a streak of one makes the next kill hide an
        // old label.
        if (kills < 2) return;
        comboKillGo?.SetActive(true);
        if (comboKillText != null) comboKillText.text = HudText.Number(kills) + "X";
    }

    public void OnAnyMultiKillRemoved(GameEntity entity) => killCombo = 0;
}
