namespace Pexund.Minigame.StickBridge;

/// <summary>The note player's instruments; their names form saved keys and analytics events.</summary>
public enum TypeInstrument
{
    PIANO = 0,
    GUITAR = 1,
    BASS = 2,
    FLUTE = 3,
    HARP = 4,
}
