/*
 * Starts the level when play is entered, after the Entered listeners have run, and stops the BGM
 * sound after the Exited listeners on leaving.
 */
using Common.FSM;
using Engine.Diagnostics;

namespace Orvalen.FSM;

public sealed class InGameAction : OrvalenFSMAction
{
    public InGameAction(GameManager gameManager, FSMState owner) : base(gameManager, owner) { }

    public override void OnEnter()
    {
        Log.Info("OnEnter Ingame");
        base.OnEnter();
        LevelManager.Instance?.StartLevel();
    }

    public override void OnExit()
    {
        base.OnExit();
        SoundManager.Instance?.StopSound(SoundManager.GameSound.BGM);
    }
}
