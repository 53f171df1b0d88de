using System.Runtime.CompilerServices;

namespace Quillo.Engine.Tests;

/// <summary>
/// Many tests open raylib's window themselves, one after another in one process: the GL library is kept loaded from
/// the start, as the game's own window opening keeps it, so that a window that cannot reach the display for a moment
/// fails its own test instead of ending the whole test process.
/// </summary>
internal static class GraphicsLibraryKept
{
    [ModuleInitializer]
    internal static void Keep() => Quillo.Engine.Raylib.WindowSystem.KeepTheGraphicsLibraryLoaded();
}
