using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hud;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// A player whose car is fitted with its ultimate races the city level: the rage bar fills, the player releases the
/// ultimate with its key, and a rival takes what that ultimate does.
/// </summary>
public sealed class UltimateJourneys : UltimateRaceTest
{
    [Theory]
    [MemberData(nameof(Ultimates))]
    public void A_fitted_car_fills_its_rage_releases_its_ultimate_and_a_rival_takes_it(ETypeUltimate ultimate)
    {
        var player = RaceWith(ultimate);
        var why = Release(ultimate, player);
        Assert.True(why.Length == 0, why);
    }
}
