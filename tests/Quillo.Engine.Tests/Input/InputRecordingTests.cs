/*
 * Checks that recorded input survives a trip through text. A recorder wraps the scripted backend
 * and takes down what each Poll returns; the recording is written out, read back and polled again
 * through a replay backend. Frames are counted by polls, so both sides must poll the same number
 * of times to line up. The second test feeds the reader broken texts.
 */
using System.Numerics;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Replay;

namespace Quillo.Engine.Tests.Input;

public sealed class InputRecordingTests
{
    [Fact]
    public void What_is_recorded_is_played_back_on_the_same_frames_with_its_marks()
    {
        var hands = new ScriptedInputBackend();
        var recorder = new RecordingInputBackend(hands);
        recorder.Poll();
        hands.Press(Key.Escape).MoveMouse(new Vector2(640.5f, 360f)).Type("Zoë \"1\"");
        // The mark is set after the first poll and before the second, so it belongs to frame 2.
        recorder.Mark("purchase");
        recorder.Poll();
        hands.Release(Key.Escape).Press(MouseButton.Left).Scroll(new Vector2(0f, -1f));
        recorder.Poll();
        // Nothing is scripted for this fourth poll; it shows that the wheel and the typed text do
        // not carry over from earlier frames.
        recorder.Poll();
        var text = new StringWriter();
        recorder.Recording.Write(text);

        var replay = new ReplayInputBackend(InputRecording.Read(new StringReader(text.ToString())));
        var marks = new List<(string, int)>();
        replay.Marked += (name, frame) => marks.Add((name, frame));
        Assert.False(replay.Poll().IsKeyDown(Key.Escape));
        var second = replay.Poll();
        Assert.True(second.IsKeyDown(Key.Escape));
        Assert.Equal(new Vector2(640.5f, 360f), second.MousePosition);
        Assert.Equal("Zoë \"1\"", second.TypedText.ToString());
        var third = replay.Poll();
        Assert.False(third.IsKeyDown(Key.Escape));
        Assert.True(third.IsMouseButtonDown(MouseButton.Left));
        Assert.Equal(new Vector2(0f, -1f), third.MouseWheel);
        Assert.True(replay.primaryDown);
        var fourth = replay.Poll();
        Assert.Equal(Vector2.Zero, fourth.MouseWheel);
        Assert.Equal(0, fourth.TypedText.Length);
        Assert.Equal([("purchase", 2)], marks);
        Assert.True(replay.Finished);
    }

    [Theory]
    [InlineData("not a recording", "first line")]
    [InlineData("quillo-input 1\n3 key Escape 1\n2 key Escape 0", "line 3")]
    [InlineData("quillo-input 1\n3 key NoSuchKey 1", "line 2")]
    [InlineData("quillo-input 1\n3 mouse 1", "line 2")]
    [InlineData("quillo-input 1\nsoon key Escape 1", "line 2")]
    public void A_text_that_is_not_a_recording_is_refused_naming_its_line(string text, string named)
    {
        var error = Assert.Throws<FormatException>(() => InputRecording.Read(new StringReader(text)));
        Assert.Contains(named, error.Message);
    }
}
