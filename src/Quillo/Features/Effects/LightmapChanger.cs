using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Json;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>
/// At start installs the scene's baked light from keyed content: the lightmap pictures under <see cref="assetNew"/>,
/// in order, as the scene's lightmaps, then the light of every baked probe from the probe file under
/// <see cref="probesTextNew"/>. When the probes cannot be installed the lightmaps stay.
/// </summary>
public sealed class LightmapChanger : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string[] assetNew, string probesTextNew)
    {
        this.assetNew = assetNew;
        this.probesTextNew = probesTextNew;
    }

    public const string ProbeError = "No no no lightprobes";

    public string[] assetNew = [];
    public string probesTextNew = "";

    /// <summary>The probe file: one element per baked probe.</summary>
    public sealed class LightProbesJson
    {
        public SphericalHarmonic[] harmonic = [];
    }

    /// <summary>One probe's 27 numbers: coefficient c of colour channel k (0 red, 1 green, 2 blue) at k × 9 + c.</summary>
    public sealed class SphericalHarmonic
    {
        public double[] coeficient = new double[27];
    }

    protected override void Start()
    {
        var maps = new LightmapData[assetNew.Length];
        for (var i = 0; i < assetNew.Length; i++)
            maps[i] = new LightmapData { lightmapColor = AddressableController.Instance.LoadAsset<Texture2D>(assetNew[i]) };
        LightmapSettings.lightmaps = maps;

        try
        {
            var text = AddressableController.Instance.LoadAsset<TextAsset>(probesTextNew)
                ?? throw new InvalidOperationException("no light-probe file under \"" + probesTextNew + "\"");
            var probes = LightmapSettings.lightProbes ?? throw new InvalidOperationException("the scene has no light probes");
            probes.bakedProbes = Parse(text.text);
        }
        catch (Exception e)
        {
            Debug.LogError(ProbeError);
            _ = e;
        }
    }

    /// <summary>The probes of a probe file, one per element, in order.</summary>
    public static SphericalHarmonicsL2[] Parse(string json)
    {
        var file = GameJson.Read<LightProbesJson>(json) ?? throw new FormatException("the light-probe file is empty");
        var probes = new SphericalHarmonicsL2[file.harmonic.Length];
        for (var p = 0; p < probes.Length; p++)
        {
            var numbers = file.harmonic[p]?.coeficient ?? throw new FormatException("light probe " + p + " has no coefficients");
            if (numbers.Length != 27)
                throw new FormatException("light probe " + p + " has " + numbers.Length + " coefficients, not 27");
            for (var k = 0; k < 3; k++)
                for (var c = 0; c < 9; c++)
                    probes[p][k, c] = (float)numbers[k * 9 + c];
        }
        return probes;
    }

    /// <summary>The probe file of <paramref name="probes"/>, as <see cref="Parse"/> reads it.</summary>
    public static string Write(ReadOnlySpan<SphericalHarmonicsL2> probes)
    {
        var file = new LightProbesJson { harmonic = new SphericalHarmonic[probes.Length] };
        for (var p = 0; p < probes.Length; p++)
        {
            var numbers = new double[27];
            for (var k = 0; k < 3; k++)
                for (var c = 0; c < 9; c++)
                    numbers[k * 9 + c] = probes[p][k, c];
            file.harmonic[p] = new SphericalHarmonic { coeficient = numbers };
        }
        return GameJson.Write(file);
    }
}
