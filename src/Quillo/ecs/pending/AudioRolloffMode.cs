namespace Quillo.Ecs.Pending;

// Stands in until the engine type lands.
public enum AudioRolloffMode
{
    Logarithmic = 0,
    Linear = 1,
    Custom = 2,
}
