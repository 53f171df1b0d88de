namespace Quillo.Game.Startup;

/// <summary>
/// Start-up work the first screens do not need, left by the desktop host's start for the splash to do while its logo
/// stands still on screen; whatever is left is done before the first scene after the splash begins to load, so
/// nothing that comes after the splash ever finds it undone.
/// </summary>
public sealed class StartupRest
{
    private readonly Queue<Action> _steps = new();

    /// <summary>What is left of <paramref name="game"/>'s start-up.</summary>
    public static StartupRest Of(QuilloGame game) => game.State<StartupRest>();

    public bool IsDone => _steps.Count == 0;

    public void Add(Action step) => _steps.Enqueue(step);

    /// <summary>Does every step left, in the order they were added.</summary>
    public void Finish()
    {
        while (_steps.TryDequeue(out var step))
            step();
    }
}
