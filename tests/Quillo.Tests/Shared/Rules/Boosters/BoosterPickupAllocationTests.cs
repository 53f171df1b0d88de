using System.Numerics;
using Quillo.Shared.Core.Timers;
using Quillo.Shared.Rules.Boosters;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Tests.Shared.Rules.Boosters;

/// <summary>
/// A pick-up taken, given, put back on its spot and shown again, round after round, counted on the test's thread:
/// once the first rounds have made what the rules keep, a pick-up taken allocates nothing.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class BoosterPickupAllocationTests : BoosterTest
{
    [Theory]
    [InlineData(Kind.Rockets)]
    [InlineData(Kind.Shield)]
    [InlineData(Kind.Collectable)]
    public void A_pickup_taken_again_allocates_nothing(Kind kind)
    {
        var spot = new Vector3(0f, 0f, 20f);
        var booster = Pickup(kind, 1f, spot);
        var car = Car(spot, player: true);
        car.AddShieldsSkill(5f, 0, 99, 0.5f, 2f);
        Contexts.game.SetCollectedCoins(0, 0, 0f);
        var taking = new BoostersTakingSystem(Contexts);
        var applying = new BoosterSystem(Contexts);
        var timers = new FrameThreadSystem(Contexts);
        var requests = Contexts.game.GetGroup(GameMatcher.AddRockets);
        var taken = Contexts.game.GetGroup(GameMatcher.Booster);
        var buffer = new List<GameEntity>();

        long Round()
        {
            var bytes = 0L;
            booster.transform.localPosition = new Vector3(0f, 0f, 2f); // pulled off its spot by a magnet
            for (var frame = 0; frame < 4; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                taking.Execute();
                applying.Execute();
                timers.Execute();
                // The rockets' own system ends its requests with the frame.
                foreach (var request in requests.GetEntities(buffer))
                    request.Destroy();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                Engine.Tick(Frame);
            }
            // Taken once, its event gone, back on its spot and hidden until it is shown again.
            Assert.Equal(0, taken.count);
            Assert.Equal((true, false, spot), (booster.Used, booster.Active, booster.transform.position));
            booster.EnableObject();
            return bytes;
        }

        Round();
        Round();
        Assert.Equal(0, Round());
        Assert.Equal(kind == Kind.Shield ? 3 : 0, car.shieldsSkill.ShieldsCount);
        Assert.Equal(kind == Kind.Collectable ? 3 : 0, (int)Contexts.game.collectedCoins.value);
    }
}
