using Quillo.Shared.Config;
using Quillo.Shared.Core.Pools;

namespace Quillo.Tests.Shared.Core;

/// <summary>
/// Copies the pool makes ahead of play are switched on and straight off where the pool keeps them: none of them may
/// leave anything behind for the race to act on (a blast, a hit, a sound, a pick-up).
/// </summary>
public sealed class PoolWarmUpTests : GameTest
{
    [Fact]
    public void Every_kind_the_pool_database_ships_made_ahead_of_play_leaves_no_entity_in_any_context()
    {
        StartGame();
        var database = SCRPoolDataBaseConfig.Instance;
        var contexts = global::Contexts.sharedInstance.allContexts;
        var left = new List<string>();
        var made = 0;
        foreach (var kind in Enum.GetValues<ETypePoolElement>())
        {
            if (kind == ETypePoolElement.Empty || database.GetObject(kind.ToString()) == null)
                continue;
            var before = contexts.Select(c => c.count).ToArray();
            Pool.Load(kind, 2);
            made++;
            for (var i = 0; i < contexts.Length; i++)
                if (contexts[i].count != before[i])
                    left.Add(kind + ": " + (contexts[i].count - before[i]) + " in " + contexts[i].contextInfo.name);
        }
        Assert.True(made > 20, "only " + made + " kinds were made");
        Assert.True(left.Count == 0, string.Join("; ", left));
    }
}
