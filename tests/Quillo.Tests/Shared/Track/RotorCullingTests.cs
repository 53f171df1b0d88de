/*
 * Loads a real level, moves the player's car away from and towards the windmill blades, and checks
 * which blade renderers are on. The constructor points the global pool lookup at the pool
 * configuration, and OnDispose puts the earlier lookup back. The test waits for the race
 * controller to finish its set-up before it looks for the rotors and the player entity.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Effects;
using Quillo.Features.Race;

namespace Quillo.Tests.Shared.Track;

/// <summary>A level's windmill blades are drawn only while the player's car is near enough to see them through the fog.</summary>
public sealed class RotorCullingTests : GameTest
{
    /// <summary>
    /// Field initialisers run before any constructor body, so this keeps the lookup as it was
    /// before the test replaced it.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public RotorCullingTests()
    {
        Pool.References = static id => SCRPoolDataBaseConfig.Instance.GetObject(id) is { } item
            ? new PoolReference(item.Prefab, item.Types)
            : null;
    }

    protected override void OnDispose() => Pool.References = _references;

    [Fact]
    public void The_blades_follow_the_player_in_and_out_of_their_draw_distance()
    {
        StartGame();
        ProgressCokies.ResetProgress();
        SceneManager.LoadScene("Level_Desert");
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        var rotors = EngineObject.FindObjectsOfType<DisableMeshRendererPlayerDistance>();
        Assert.NotEmpty(rotors);
        var player = GameController.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.TransformObj)).GetSingleEntity()!;

        // Waits for a full round of the rotors plus two frames: with 6 rotors, 8 frames pass
        // before the renderers are checked.
        void PlayerAt(Vector3 at)
        {
            player.transformObj.transform!.position = at;
            // The culling visits one object a frame.
            Frames(rotors.Length + 2);
        }

        // Three draw distances from the first rotor must also be out of range of the others, as
        // all are expected off.
        PlayerAt(rotors[0].transform.position + new Vector3(0f, 0f, LevelBuilder.RotorDrawDistance * 3f));
        Assert.All(rotors, r => Assert.False(r.MeshRenderers[0].enabled));
        PlayerAt(rotors[0].transform.position + new Vector3(0f, 0f, 20f));
        Assert.True(rotors[0].MeshRenderers[0].enabled);
        // Other rotors may be near or far here, so each is judged by its own distance; one exactly
        // at the limit is still drawn.
        foreach (var r in rotors)
            Assert.Equal(Vector3.Distance(r._position, player.transformObj.pos) <= LevelBuilder.RotorDrawDistance, r.MeshRenderers[0].enabled);
    }
}
