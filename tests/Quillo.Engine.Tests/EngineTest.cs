namespace Quillo.Engine.Tests;

/// <summary>A fresh headless engine per test; exceptions thrown by behaviours fail the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1f / 64f; // exact in binary, so step counts are exact

    protected EngineTest() => Engine = new Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });

    protected Engine Engine { get; }

    protected void Frames(int count, float delta = Frame)
    {
        for (var i = 0; i < count; i++) Engine.Tick(delta);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}
