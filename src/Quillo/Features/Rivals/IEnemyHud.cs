namespace Quillo.Features.Rivals;

/// <summary>
/// The race HUD's part in a new enemy car: its health bar with the shield bar and shield-block mark, and its mark
/// on the progress slider. Supplied by the HUD of the scene; without one the car is built without them.
/// </summary>
public interface IEnemyHud
{
    void AttachEnemy(GameEntity car, bool boss, float totalHealth);
}
