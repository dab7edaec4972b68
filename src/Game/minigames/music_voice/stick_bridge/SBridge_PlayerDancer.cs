using Engine;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// While the walker crosses, pops each tile found straight under its feet: the tile plays its note
/// from the top of the instrument's list, so a walk plays the scale down that the growth played up.
/// </summary>
public sealed class SBridge_PlayerDancer : Behaviour
{
    public bool isEnabled;
    public float bridgeCheckDistance = 0.5f;
    public Transform? bridgeChecker;
    public int whatIsBridge = 1 << StickBridgeWorld.NoteLayer;

    protected override void Update()
    {
        if (!isEnabled) return;
        var manager = SBridge_LevelManager.Instance;
        var bridge = manager?.Player?.CurrentPlatform?.childBridge;
        if (bridge?.arrNotes == null || bridgeChecker == null) return;
        var foot = bridgeChecker.Position;
        foreach (var note in bridge.arrNotes)
        {
            if (!note.IsAbleToPop) continue;
            var span = note.WorldSpanX();
            var top = note.Transform.Position.Y;
            // The ray down from the feet over the check distance meets the tile's top face.
            if (foot.X < span.X || foot.X >= span.Y || foot.Y < top - 0.05f || foot.Y - bridgeCheckDistance > top) continue;
            note.Pop();
            manager!.InstrumentSound?.PlayNote(manager.InstrumentSound.CurrentInstrument, note.soundIndex, -1);
            return;
        }
    }
}
