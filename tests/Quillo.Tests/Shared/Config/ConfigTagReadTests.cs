/*
 * Checks how ConfigAssets.Load uses the "$type" tag to choose the class a JSON file becomes. Each
 * case writes one file named Ram into an empty store and loads it, expecting either a filled
 * SCRRamSettings or null with a single logged error.
 */
using Quillo.Shared.Config;

namespace Quillo.Tests.Shared.Config;

/// <summary>A configuration file is read as the class its "$type" names, and a file that names none it may be is refused.</summary>
public sealed class ConfigTagReadTests
{
    [Theory]
    // The tag anywhere among the members, comments and trailing commas as the reader allows them.
    [InlineData("{ \"$type\": \"SCRRamSettings\", \"ImpulseMultiplier\": 2.5 }")]
    [InlineData("{ \"ImpulseMultiplier\": 2.5, \"Unknown\": { \"x\": [1, 2] }, \"$type\": \"SCRRamSettings\" }")]
    [InlineData("// ram\n{ \"$type\": \"SCRRamSettings\", /* the push */ \"ImpulseMultiplier\": 2.5, }")]
    public void A_tagged_file_reads_as_its_class(string json)
    {
        using var data = ConfigFixture.Empty();
        data.Write("Ram", json);

        var ram = ConfigAssets.Load<SCRRamSettings>("Ram");

        Assert.NotNull(ram);
        // In the second case the value comes before the tag, so members read ahead of "$type" must
        // not be lost.
        Assert.Equal(2.5f, ram.ImpulseMultiplier);
        Assert.Equal(0, data.Sink.Count(Quillo.Engine.Logging.LogLevel.Error, ""));
    }

    /// <summary>
    /// The cases are no tag, an unknown class, a class that can't stand as a file of its own, a
    /// missing value, a value of the wrong kind, and two tags.
    /// </summary>
    [Theory]
    [InlineData("{ \"ImpulseMultiplier\": 2.5 }", "could not be read (is its \"$type\" missing?)")]
    [InlineData("{ \"$type\": \"SCRNoSuchTable\", \"ImpulseMultiplier\": 2.5 }", "is malformed at line 1")]
    [InlineData("{ \"$type\": \"PriceCustomizationCoins\" }", "is malformed at line 1")]
    [InlineData("{ \"$type\": \"SCRRamSettings\", \"ImpulseMultiplier\": }", "is malformed at line 1")]
    [InlineData("{ \"$type\": \"SCRRamSettings\", \"ImpulseMultiplier\": \"fast\" }", "is malformed at line 1")]
    [InlineData("{ \"$type\": \"SCRRamSettings\", \"$type\": \"SCRRatingValues\" }", "Config \"Ram\"")]
    public void A_file_without_a_class_of_its_own_is_refused_and_told_once(string json, string told)
    {
        using var data = ConfigFixture.Empty();
        data.Write("Ram", json);

        // Asking for the base class accepts any configuration, so the refusal comes from the file
        // and not from a mismatch with the requested type.
        Assert.Null(ConfigAssets.Load<ConfigAsset>("Ram"));
        Assert.Null(ConfigAssets.Load<ConfigAsset>("Ram"));

        // Two loads must leave one error, so a refused file is not reported again on the next
        // read.
        var error = Assert.Single(data.Sink.Entries, entry => entry.Level == Quillo.Engine.Logging.LogLevel.Error);
        Assert.Contains(told, error.Message);
    }
}
