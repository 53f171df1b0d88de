/*
 * Follows a share from the new-car window's button to the platform, then checks the desktop
 * platform on its own. The first test opens car 1, puts a fake in ShareService.Platform and
 * compares the call it received, the analytics events gathered by Record and the canvases left on
 * afterwards. The second runs PictureFolderSharePlatform over a temporary folder, with a list
 * standing in for the clipboard, first without a picture and then with one.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Share;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>Sharing a newly opened car from its window, and where the desktop keeps the picture and the invitation.</summary>
public sealed class ShareOpenCarTests : GarageTest
{
    /// <summary>
    /// Answers inside Share itself, so the window has its result before the call returns; Result
    /// picks the outcome.
    /// </summary>
    private sealed class FakePlatform : ISharePlatform
    {
        public readonly List<(string Picture, string Subject, string Text, string[] LayersOn)> Calls = new();
        public string Result = "saved";

        public void Share(string picture, string subject, string text, Action<string, string> result)
        {
            // Read during the call, because only then can it be seen which layers were hidden for
            // the picture; the window turns them on again afterwards.
            var on = EngineObject.FindObjectsOfType<Canvas>().Where(c => c.enabled).Select(c => c.gameObject.name).ToArray();
            Calls.Add((picture, subject, text, on));
            result(Result, "picture folder and clipboard");
        }
    }

    private readonly List<(string Name, string Value)> _events = new();

    private void Record(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (name == "Share")
            _events.Add((name, parameters.TryGetValue("Share", out var value) ? value : ""));
    }

    protected override void OnDispose()
    {
        // The event is static and would go on calling this instance after the test. Removing a
        // handler that was not added does nothing, so the desktop test may pass here too.
        AnalyticsManager.Logged -= Record;
        base.OnDispose();
    }

    [Theory]
    [InlineData("saved", "Picture saved in the Pictures folder of the game's data; the invitation is on the clipboard.")]
    [InlineData("cancelled", "The picture could not be saved.")]
    public void The_new_car_window_shares_a_picture_without_the_interface_and_puts_every_layer_back(string outcome, string says)
    {
        var need = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardCar(1);
        // Exactly the blueprints the car costs, so that the button to open it can be clicked.
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(1).carBlueprint = need);
        Find<GUIChooseCar>().SelectedClassCar(1);
        Frames(4);
        Click("Open with blueprints");
        Frames(120);
        var platform = new FakePlatform { Result = outcome };
        ShareService.Platform = platform;
        AnalyticsManager.Logged += Record;
        // Listed before the extra canvas is made, so it holds only layers that must come back on.
        var layersOn = EngineObject.FindObjectsOfType<Canvas>().Where(c => c.enabled).ToList();
        Assert.NotEmpty(layersOn);
        // A layer that was off before stays off.
        var off = UiFactory.CreateCanvas("A layer that is off");
        off.enabled = false;

        Click("Share");
        Frames(3);

        var call = Assert.Single(platform.Calls);
        Assert.Equal(["Share logo"], call.LayersOn);
        Assert.Equal("Quillo", call.Subject);
        var car = GUISelectedCar.CarName(Quillo.Game.QuilloGame.Current, 1, Quillo.Shared.Config.SCRCars.Instance!.GetCar(1).Config);
        Assert.Contains(car, call.Text);
        Assert.Equal(Path.Combine(Application.persistentDataPath, GUIGarageShareOpenCar.PictureName), call.Picture);
        // A cancelled share is counted all the same.
        Assert.Equal([("Share", "new_car")], _events);
        Assert.All(layersOn, c => Assert.True(c.enabled, c.gameObject.name + " stayed off"));
        Assert.False(off.enabled);
        Assert.Contains(says, VisibleTexts());
        Assert.Contains("Share", VisibleTexts());
        Assert.False(EngineObject.FindObjectOfType<GUIGarageShareOpenCar>()!._logoObject!.activeSelf);
    }

    [Fact]
    public void The_desktop_keeps_the_picture_in_its_pictures_folder_and_copies_the_invitation()
    {
        var data = Path.Combine(Path.GetTempPath(), "quillo-share-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var copied = new List<string>();
            var platform = new PictureFolderSharePlatform(data, copied.Add);
            var results = new List<string>();
            var picture = Path.Combine(data, "Image.png");

            // No file exists at this path yet, so the share fails and nothing is copied.
            platform.Share(picture, "Quillo", "Race me!", (result, _) => results.Add(result));
            Assert.Equal(["failed"], results);
            Assert.Empty(copied);

            File.WriteAllBytes(picture, [1, 2, 3]);
            platform.Share(picture, "Quillo", "Race me!", (result, _) => results.Add(result));
            Assert.Equal(["failed", "saved"], results);
            // The picture is moved: its source is gone and the same bytes lie in the platform's
            // folder.
            Assert.False(File.Exists(picture));
            Assert.Equal(Path.Combine(data, PictureFolderSharePlatform.FolderName), Path.GetDirectoryName(platform.LastPicture));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(platform.LastPicture!));
            Assert.Equal(["Quillo: Race me!"], copied);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
