using Quillo.Engine;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Features.Tournaments;

/// <summary>The arena card's reward: hidden on a day its tournament does not play, unless the arena is played anyway or every arena is on.</summary>
public sealed class ArenaRewardIconTests
{
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void The_reward_is_secret_only_on_a_day_off_with_every_switch_off(bool allOn, bool playsToday, bool dayPlay, bool secret) =>
        Assert.Equal(secret, GUIArenaItemReward.IsSecret(allOn, playsToday, dayPlay));

    [Fact]
    public void The_shipped_arena_shows_its_box_until_it_is_taken()
    {
        using var rig = new TournamentRig();
        var icon = new SceneObject("Reward").AddComponent<GUIArenaItemReward>();
        var secret = new SceneObject("Secret");
        var item = new SceneObject("Item");
        var all = new SceneObject("All");
        icon.Setup(all, item, new SceneObject("Picture").AddComponent<Quillo.Engine.UI.RawImage>(), secret);
        var record = ProgressCokies.ArenaData.GetTournament(0);
        record.isBoxReward = true;
        icon.Initialization(0);
        Assert.False(icon._secretReward!.activeSelf);
        Assert.True(icon._parentItemReward!.activeSelf);
        Assert.NotNull(icon._image!.texture);
        Assert.True(icon.Active);
        record.takeReward = true;
        icon.Initialization(0);
        Assert.False(icon.Active);
    }
}
