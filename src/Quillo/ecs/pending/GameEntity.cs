namespace Quillo.Ecs.Pending;

// Stands in until the generated Game entity lands; the generated class then wins every lookup of the name.
public class GameEntity
{
}
