/*
 * Puts made-up race values into the contexts and the cars' entities so that the HUD can be looked
 * at without a race. Setup stores the choices, and Update counts frames and acts on two of them:
 * the third writes the game state and the values, and the fifth applies the pause and the revive.
 * A countdown preview stops after the Start state, and the result is shown only when there is a
 * player.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Hud;

/// <summary>Feeds the previewed HUD race values as the race's systems would, after its widgets have started.</summary>
public sealed class HudPreviewValues : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GameEntity? player, List<GameEntity> rivals, bool countdown, bool showResult, bool pause,
        bool revive)
    {
        this.player = player;
        // The list itself is kept, not a copy, so rivals its owner adds before the third frame are
        // filled in too.
        this.rivals = rivals;
        this.countdown = countdown;
        this.showResult = showResult;
        this.pause = pause;
        this.revive = revive;
    }

    /// <summary>
    /// Counted from 1, as Update increments before it compares: the values are written in the third
    /// Update.
    /// </summary>
    private const int SetUpFrame = 3;

    public GameEntity? player;
    public List<GameEntity> rivals = new();
    public bool countdown;
    public bool showResult;
    public bool pause;
    public bool revive;
    /// <summary>Ends of the progress track, in the units of the cars' track positions.</summary>
    public Vector3 start = Vector3.Zero;
    public Vector3 finish = new(1000f, 1000f, 0f);

    private int _frame;

    /// <summary>
    /// The increment stands in the left operand, so it runs each frame whether or not a pause was
    /// asked for, and the checks below see the new count. The fifth-frame checks come before the
    /// early return, so they also work in a countdown preview.
    /// </summary>
    protected override void Update()
    {
        // The pause comes after the HUD has faded in.
        if (++_frame == SetUpFrame + 2 && pause) Helper.ChangeGameState(Game.Contexts.global, GameStateComponent.eGameState.Pause);
        if (_frame == SetUpFrame + 2 && revive)
        {
            Game.Contexts.game.isActivedRevive = true;
            Game.Contexts.game.ReplaceReviveTime(3.4f);
        }
        if (_frame != SetUpFrame) return;
        var contexts = Game.Contexts;
        contexts.game.ReplaceTaskValues(new List<TaskValuesComponent.TaskValueItem>
        {
            new() { task = Quillo.Shared.Config.ETypeTask.FinishPosition, needValue = 3f },
        });
        if (countdown)
        {
            Helper.ChangeGameState(contexts.global, GameStateComponent.eGameState.Start);
            return;
        }
        Helper.ChangeGameState(contexts.global, GameStateComponent.eGameState.Race);
        Abilities();
        contexts.ui.CreateEntity().isBriefingShowGo = true;
        contexts.ui.ReplaceHUDAlpha(1f);
        var ends = contexts.game.CreateEntity();
        ends.AddStart(start, Vector3.UnitX);
        ends.AddFinish(finish, 3);
        contexts.game.ReplaceTimer(83.47f);
        contexts.ui.ReplaceHUDLap(2);
        contexts.ui.ReplaceHUDDistanceProgress(46);
        contexts.game.ReplaceEnemiesKill(2f);
        contexts.game.ReplaceCollectedCoins(45, 0, 145f);
        // Without a player the rivals and the result are skipped too, even if showResult is set.
        if (player == null) return;
        player.ReplaceHealth(2500f, 1700f);
        player.ReplaceVelocity(41f, 41f);
        player.ReplaceDrift(1.5f);
        player.ReplacePlayerPosition(4, 4f);
        player.isInited = true;
        // 46% of the way along X, which is 460 on the default track, to agree with the distance
        // progress of 46 set above.
        player.ReplaceCarPosition(start.X + (finish.X - start.X) * 0.46f, 0, 2);
        var health = new[] { 0.8f, 0.35f, 1f };
        for (var i = 0; i < rivals.Count; i++)
        {
            var rival = rivals[i];
            // The shares repeat from the fourth rival on; the first three get 800, 350 and 1000 of
            // 1000.
            rival.ReplaceHealth(1000f, 1000f * health[i % health.Length]);
            rival.ReplacePosition(i + 1);
            // The player's place, 4, less the rival's, i + 1: 3, 2 and 1 for three rivals.
            rival.ReplacePositionDelta(3 - i);
            // Both cars must have their transforms by this frame, as the distance is measured
            // between them.
            var distance = Vector3.Distance(rival.gameObj.goTransform!.position, player.gameObj.goTransform!.position);
            rival.ReplaceDistanceGamePlayCamera(distance, 3 - i);
            rival.isInited = true;
            // Keeps the track order in line with the places: three rivals stand at 650, 600 and
            // 550 on the default track, ahead of the player's 460.
            rival.ReplaceCarPosition(start.X + (finish.X - start.X) * (0.5f + 0.05f * (rivals.Count - i)), 0, 2);
        }
        if (rivals.Count > 1) rivals[1].ReplacePowerShield(null, 3f, 5f);
        if (rivals.Count > 0) rivals[0].isEnemyIsMaxLevelRang = true;
        if (!showResult) return;
        contexts.game.ReplaceCompleteTask(true, 3, 1, 120, 200, 35, true);
        contexts.ui.CreateEntity().isShowFinish = true;
    }

    // The ability row of the loaded control layout, wired as the car's creation wires it.
    private void Abilities()
    {
        // Does nothing when there is no player or the scene holds no control layout.
        if (player == null || EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDControllsPlayerStats>() is not { } controls) return;
        player.ReplaceUltimate(default, 0);
        Quillo.Features.Hud.HudControlsWiring.Wire(player, controls);
        player.ReplaceNitro(80f, 80f, 5f, false, 1f, 0f, 80f);
        player.ReplaceRocketsSkill(3, 5);
        player.ReplaceRocketsRegenSkill(1f, 0f, 0.4f);
        player.ReplaceShieldsSkill(5f, 2, 3, 0f, 0f);
        player.ReplacePowerShield(null, 3f, 5f);
        player.ReplaceRage(0.65f);
        if (EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPlayerStat>() is { crosshair: { } crosshair } && rivals.Count > 0)
        {
            Quillo.Features.Hud.HudControlsWiring.WireCrosshair(player, crosshair);
            player.ReplaceRocketsSkill(3, 5);
            player.ReplaceCurrentTarget(rivals[0].gameObj.goTransform, rivals[0], true);
        }
    }
}
