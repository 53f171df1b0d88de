/*
 * Names the backend in a constant compiled into callers, so changing it means rebuilding them.
 */
namespace Quillo.Engine.Raylib;

public static class RaylibInfo
{
    public const string Backend = "raylib";
}
