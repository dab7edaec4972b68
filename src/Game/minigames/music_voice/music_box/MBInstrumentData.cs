using Engine.Audio;
using Engine;
using Engine.Drawing;
using Engine.Rigs;

namespace Minigame.Zirto;

/// <summary>One instrument of a theme: its loop, how the character shows it and its panel icons.</summary>
public sealed class MBInstrumentData
{
    public MusicBoxEntity.InstrumentType type;
    public bool isBrivony;
    public bool useCustomAnimation = true;
    public RigData? skeleton;
    public AudioClip? audio;
    public MBCustomAnimData? customAnimation;
    public Color muteColor = new(0.45f, 0.45f, 0.5f, 1f);
    public Sprite? onSprite;
    public Sprite? offSprite;
}
