namespace Quillo.Tests;

/// <summary>
/// Tests that draw in a real window. The drawing library opens one window per process and draws on the thread that
/// opened it, so these run one after another; the headless tests run beside them, as they never touch the window.
/// This and the two below are the only collections: each game owns its state on its own thread, so any other test
/// class names none and runs beside the rest.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>
/// Tests that change the process's environment variables, which every game in the process reads as it starts (the
/// system language): they run alone, with no other test beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "Process environment";
}

/// <summary>
/// Tests that count the bytes a game allocates on its thread frame by frame: they run alone. Beside other games in the
/// same process, frames of a race carried 3.7 to 7.6 KB that none of its own events made (in a physics step, in a
/// module's empty fixed step, in the HUD's camera relay) and that a race run alone never shows.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "Allocation count";
}
