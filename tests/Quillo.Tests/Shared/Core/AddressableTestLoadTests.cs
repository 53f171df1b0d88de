/*
 * Builds the addressables test screen on a canvas and presses its buttons one after another,
 * judging each by the log lines it leaves. The order matters, because the counts before and after
 * a click are compared and the log is kept for the whole test.
 */
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;

namespace Quillo.Tests.Shared.Core;

public sealed class AddressableTestLoadTests : GameTest
{
    /// <summary>
    /// Counts errors whose whole message is equal to the text. A search for a part would not do for
    /// "0", which can occur inside other messages.
    /// </summary>
    private int Exactly(string message)
    {
        var count = 0;
        foreach (var entry in Sink.Entries)
            if (entry.Level == LogLevel.Error && entry.Message == message) count++;
        return count;
    }

    [Fact]
    public void Each_button_reports_its_result_in_the_log()
    {
        SceneRegistry.Register("TestLoad_Pattern", static _ => new SceneObject("Pattern root"));
        UiModule.For(Engine);
        var canvas = UiFactory.CreateCanvas("Test load");
        var screen = AddressableTestLoad.Build(canvas.GetComponent<RectTransform>()!);
        screen._checkCatalog.Add("TestLoad_Pattern");
        Frames(2);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "initialization complete"));

        void Click(Button? button)
        {
            // Clicks as a user would, then runs three frames so the operation it starts can finish
            // and log.
            Helper.SimulateClick(button!.GetComponent<RectTransform>()!);
            Frames(3);
        }

        Click(screen._btnDownload);
        Assert.True(IndexOfLog("donwload start") < IndexOfLog("donwload complete"));
        var zeros = Exactly("0"); // the download's progress, logged each frame
        Click(screen._btnSize);
        // There is nothing to download, so the size adds exactly one more "0" to those of the
        // progress.
        Assert.Equal(zeros + 1, Exactly("0"));
        Click(screen._btnLoadScene);
        Assert.Equal(1, Exactly("Succeeded"));
        Click(screen._clearCache);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "clear cachce = True"));
        Click(screen._btnUpdate);
        // The root object exists only if the registered scene's factory has run, so the scene was
        // really built and not just reported as loaded.
        Assert.NotNull(SceneObject.Find("Pattern root"));
    }
}
