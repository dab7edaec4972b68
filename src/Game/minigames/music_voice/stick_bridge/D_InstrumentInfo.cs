namespace Pexund.Minigame.StickBridge;

/// <summary>The five instruments' names and pictures, drawn by the instrument recipes.</summary>
public sealed class D_InstrumentInfo
{
    public Dictionary<TypeInstrument, InfoInstrument> dictInfos = new();

    public static D_InstrumentInfo FromRecipes()
    {
        var data = new D_InstrumentInfo();
        foreach (var type in Enum.GetValues<TypeInstrument>())
            data.dictInfos[type] = new InfoInstrument(InstrumentArt.Name(type), InstrumentArt.Icon(type), InstrumentArt.Tile(type), InstrumentArt.Badge(type));
        return data;
    }
}
