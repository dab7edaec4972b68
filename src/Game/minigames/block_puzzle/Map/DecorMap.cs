using Engine;
using Engine.ThreeD;

namespace BlockPuzzle;

/// <summary>The map's backdrop: its sky takes the colour of the first decor entry.</summary>
public sealed class DecorMap : Behaviour
{
    /// <summary>One look of the map's surroundings.</summary>
    public sealed class DataMap
    {
        public Color color = Color.White;
    }

    /// <summary>The sky the map's camera clears to.</summary>
    public Camera3D? skybox;
    public List<DataMap> dataMaps = new();

    public Color SkyColor => dataMaps.Count > 0 ? dataMaps[0].color : skybox?.SkyColor ?? Color.White;

    protected override void Start()
    {
        if (skybox != null && dataMaps.Count > 0) skybox.SkyColor = dataMaps[0].color;
    }
}
