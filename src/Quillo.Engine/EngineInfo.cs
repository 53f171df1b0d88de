/*
 * Gives the engine's name as a constant, compiled into its users.
 */
namespace Quillo.Engine;

public static class EngineInfo
{
    public const string Name = "Quillo engine";
}
