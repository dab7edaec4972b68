namespace Minigame.Zirto;

public sealed partial class MusicBoxEntity
{
    /// <summary>The instruments of every theme; the values are what the saved lock lists hold.</summary>
    public enum InstrumentType
    {
        KICK = 0,
        SNARE = 1,
        RIDE = 2,
        TAMBO = 3,
        SHAKE = 4,
        COWBELL = 5,
        SCIFI = 6,
        ELECBASS = 7,
        RETROKICK = 8,
        CLOCK = 9,
        TRUMPET = 10,
        BOINK = 11,
        MELODY = 12,
        BOT = 13,
        GLASS = 14,
        LASER = 15,
        PULSE = 16,
        FUTUREKICK = 17,
        CRASH = 18,
        RIMSHOT = 19,
    }
}
