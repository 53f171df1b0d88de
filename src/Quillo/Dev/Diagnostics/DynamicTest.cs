using Quillo.Shared.Core;
using System.Collections;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Dev.Diagnostics;

/// <summary>A developer's test script: a second after its start it spawns one pooled object and says whether it is a missile.</summary>
public sealed class DynamicTest : Behaviour
{
    public PoolTypes.eTypePool type = PoolTypes.eTypePool.Rocket_1;

    protected override void Start() => StartCoroutine(SpawnLater());

    private IEnumerator SpawnLater()
    {
        yield return Yields.Seconds(1f);
        var element = Pool.Spawn(type.ToNewType());
        var first = element.Components is { Count: > 0 } attached ? attached[0] : null;
        Debug.Log(first is MissileRocket ? "missile not null" : "missile null");
    }
}
