/*
 * Holds the pieces LevelMapBuilder has made and, in a separate later step, hands them the level
 * manager. Init needs the player to exist, since pick-ups read the chicken's collider from the
 * manager. It does not cover endgameGoal, which takes the manager through its own Initialize.
 */
using Engine;

namespace Pexund.Minigame.HoriEndless;

/// <summary>One run's map: its platforms, spawn and goal, and every piece that needs the level controller.</summary>
public sealed class LevelMap : Behaviour
{
    public CollisionManager? collisionManager;
    public Transform? playerSpawnPos;
    public EndgameGoal? endgameGoal;
    public ObjectTrap[] arrTraps = [];
    public TrapBridge[] arrTrapBridges = [];
    public MovingPlatform[] arrMovingPlatforms = [];
    public SC_Enemy[] arrEnemies = [];
    public SC_Airship[] arrAirships = [];
    public ItemCollectable[] arrItemsBuffs = [];

    public Transform? PlayerSpawnPos => playerSpawnPos;
    public EndgameGoal? EndgameGoal => endgameGoal;
    public CollisionManager? CollisionManager => collisionManager;

    public void Init(PlatformLevelManager manager)
    {
        foreach (var trap in arrTraps) trap.Initialize(manager);
        foreach (var bridge in arrTrapBridges) bridge.Initialize(manager);
        foreach (var raft in arrMovingPlatforms) raft.Initialize(manager);
        foreach (var item in arrItemsBuffs) item.Initialize(manager);
        foreach (var enemy in arrEnemies) enemy.levelManager = manager;
        foreach (var airship in arrAirships) airship.levelManager = manager;
        // Fills the collider lookup from the platform array, so that array must be complete by
        // now.
        collisionManager?.Initialize();
    }
}
