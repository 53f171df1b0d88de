using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Config;

/// <summary>A car's paint table: the colour of each material group for each colour index.</summary>
public class SCRColorCarConfig : ConfigAsset
{
    public int countColors;
    public List<ColorMaterialItem> materialsType = new();
    public ColorMaterialItem wheelsColors = new();
    public List<UiColor> uiColor = new();

    public class ColorMaterialItem
    {
        public List<string> materialsString = new();
        public List<Color> colorItems = new();
    }

    public class UiColor
    {
        public string name = string.Empty;
        public Color color;
    }
}
