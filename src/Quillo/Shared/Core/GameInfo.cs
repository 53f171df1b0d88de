/*
 * Holds the title text as a compile-time constant.
 */
namespace Quillo.Shared.Core;

public static class GameInfo
{
    public const string Title = "Quillo";
}
