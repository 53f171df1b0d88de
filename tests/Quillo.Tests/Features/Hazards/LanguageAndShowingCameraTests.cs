using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Hazards;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Hazards;

/// <summary>Objects hidden for one system language, and the showing camera beside its target.</summary>
[Collection(ProcessEnvironmentCollection.Name)]
public sealed class LanguageAndShowingCameraTests : GameTest
{
    [Theory]
    [InlineData("es", "es", false)]
    [InlineData("es", "ES", false)] // the code's case does not matter
    [InlineData("en", "es", true)]
    [InlineData("", "es", true)]    // a system without a language hides nothing
    public void Objects_are_hidden_only_for_players_of_the_named_language(string system, string language, bool shown)
    {
        Engine.MakeCurrent();
        var root = new SceneObject("Sign");
        var words = new SceneObject("Words");
        words.transform.SetParent(root.transform, false);
        var other = new SceneObject("Post");
        other.transform.SetParent(root.transform, false);
        var off = root.AddComponent<OffObjectFromSystemLanguage>();
        off.Language = language;
        off.listObj.AddRange(new[] { words, null });
        off.systemLanguage = () => system;

        Frames(2);

        Assert.Equal(shown, words.activeSelf);
        Assert.True(other.activeSelf);
        Assert.True(root.activeSelf);
    }

    [Theory]
    [InlineData("es_ES.UTF-8", "es")]
    [InlineData("en_US", "en")]
    [InlineData("de", "de")]
    public void The_language_setting_of_a_system_without_culture_data_gives_its_two_letter_code(string setting, string code)
    {
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        var saved = Environment.GetEnvironmentVariable("LC_ALL");
        try
        {
            System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.InvariantCulture;
            Environment.SetEnvironmentVariable("LC_ALL", setting);
            Assert.Equal(code, OffObjectFromSystemLanguage.SystemLanguage());
        }
        finally
        {
            Environment.SetEnvironmentVariable("LC_ALL", saved);
            System.Globalization.CultureInfo.CurrentUICulture = culture;
        }
    }

    // Target, rotation (degrees) -> where the camera stands.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 3f, 0f, 0f)]      // unturned: 3 units to the +x of the target
    [InlineData(1f, 2f, 0f, 0f, 90f, 0f, 0f, 2f, -4f)]    // a quarter turn about y takes +x to -z
    [InlineData(0f, 0f, 0f, 0f, 0f, 90f, 0f, 3f, 0f)]     // a quarter turn about z takes +x to +y
    [InlineData(0f, 0f, 0f, 90f, 0f, 90f, 0f, 0f, 3f)]    // z first, then x: +x to +y, then +y to +z
    public void The_showing_camera_stands_beside_its_target_turned_about_the_origin_and_looks_at_it(
        float tx, float ty, float tz, float rx, float ry, float rz, float cx, float cy, float cz)
    {
        Engine.MakeCurrent();
        var target = new SceneObject("Car");
        target.transform.position = new Vector3(tx, ty, tz);
        var camera = new SceneObject("Camera").AddComponent<cameraMove>();
        camera.target = target.transform;
        camera.rotation = new Vector3(rx, ry, rz);

        Frames(1);

        var at = camera.transform.position;
        Assert.Equal(cx, at.X, 3);
        Assert.Equal(cy, at.Y, 3);
        Assert.Equal(cz, at.Z, 3);
        var towards = Vector3.Normalize(target.transform.position - at);
        Assert.True(Vector3.Dot(camera.transform.forward, towards) > 0.999f);
    }
}
