using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// A player past the tutorial races a mission of the first chapter and meets the armed rival its data names: the
/// rival is on the grid and turns its weapon on the player's car.
/// </summary>
public sealed class EnemyJourneys : EnemyRaceTest
{
    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_armed_rival_of_a_chapter_mission_turns_its_weapon_on_the_player(Kind kind) => Meet(kind);
}
