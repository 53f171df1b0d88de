using Quillo.Engine.Raylib.Input;
using Quillo.Engine.Raylib.UI;

namespace Quillo.Tests.Game;

/// <summary>Letters typed in the window reach the text fields, though the frame's input poll empties the window's queue.</summary>
[Collection(WindowCollection.Name)]
public sealed class TypingTests
{
    [Fact]
    public void The_poll_keeps_the_frames_typed_letters_for_the_fields_and_only_for_that_frame()
    {
        var window = new Queue<int>();
        var backend = new RaylibInputBackend(() => window.Count > 0 ? window.Dequeue() : 0);
        var field = new RaylibTextSource();
        var buffer = new char[16];

        foreach (var c in "Tester") window.Enqueue(c);
        window.Enqueue(0x1F600); // outside the font's plane: left out
        backend.Poll();
        Assert.Equal("Tester", new string(buffer, 0, field.ReadCharacters(buffer)));
        Assert.Equal(0, field.ReadCharacters(buffer));

        // Letters no field took are gone with their frame, not typed into the next field that opens.
        window.Enqueue('x');
        backend.Poll();
        backend.Poll();
        Assert.Equal(0, field.ReadCharacters(buffer));
    }
}
