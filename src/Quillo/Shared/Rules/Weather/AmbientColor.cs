using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Weather;

/// <summary>Gives the scene its ambient light and fog colours as soon as it is created.</summary>
public sealed class AmbientColor : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Color color, Color colorFog)
    {
        this.color = color;
        this.colorFog = colorFog;
    }

    public Color color = Color.white;
    public Color colorFog = Color.white;

    protected override void Awake() => ChangeColorImmediate(color, colorFog);

    public void ChangeColorImmediate(Color ambient, Color fog)
    {
        color = ambient;
        colorFog = fog;
        if (Engine.Engine.CurrentOrNull?.GetModule<RenderModule>() is not { } render)
            return;
        render.environment.ambientLight = ambient;
        render.environment.fogColor = fog;
    }
}
