/*
 * Turns a map's data into a tree of objects under one root and returns the LevelMap with its
 * arrays filled. Build calls one method for each kind of piece, which places the object, adds its
 * colliders and trigger areas and links the parts to the component that drives them. Platforms,
 * bridges and rafts are given by left edge and top, so half the width is added to find the centre.
 * The level manager is not known yet; LevelMap.Init hands it over afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Audio;

namespace Pexund.Minigame.HoriEndless;

/// <summary>Builds a run's map from its file: every piece with its colliders, pictures and links.</summary>
public static class LevelMapBuilder
{
    /// <summary>The physics layer of everything the chicken can stand on.</summary>
    public const int GroundLayer = 8;
    public const string GroundTag = "Ground";

    /// <summary>How far below its top every platform reaches: under the water, out of sight.</summary>
    public const float Floor = -7f;

    /// <summary>
    /// The halloween flag changes only the picture of the platforms; the pieces themselves come
    /// from the map.
    /// </summary>
    public static LevelMap Build(MapPieces map, Transform parent, ScreamChickenEffects fx, bool halloween)
    {
        var root = new GameObject("LevelMap_" + map.Name, parent);
        var level = root.AddComponent<LevelMap>();
        level.collisionManager = root.AddComponent<CollisionManager>();
        var spawn = new GameObject("PlayerSpawnPos", root.Transform);
        spawn.Transform.Position = new Vector3(map.Spawn, 0f);
        level.playerSpawnPos = spawn.Transform;

        // Built before the platforms, which link to them, and in the order of map.Bridges, since
        // Platform pairs the two by index. ToArray matters too: a lazy query would create the
        // bridges anew each time it is read.
        var bridges = map.Bridges.Select((b, i) => Bridge(root.Transform, b, i)).ToArray();
        level.arrTrapBridges = bridges;
        level.collisionManager.arrPlatforms = [.. map.Platforms.Select((p, i) => Platform(root.Transform, p, i, halloween, map, bridges))];
        level.arrMovingPlatforms = [.. map.Rafts.Select((r, i) => Raft(root.Transform, r, i))];
        level.arrEnemies = [.. map.Crabs.Select((c, i) => Crab(root.Transform, c, i, fx))];
        var traps = new List<ObjectTrap>();
        foreach (var (p, i) in map.Piranhas.Select((p, i) => (p, i))) traps.Add(Piranha(root.Transform, p, i, fx));
        level.arrTraps = [.. traps];
        level.arrAirships = [.. map.Airships.Select((a, i) => Airship(root.Transform, a, i))];
        // Jellies, buffs and pumpkins share one list, so LevelMap.Init reaches them in a single
        // loop.
        var items = new List<ItemCollectable>();
        items.AddRange(map.Jellies.Select((j, i) => (ItemCollectable)Jelly(root.Transform, j, i)));
        items.AddRange(map.Buffs.Select((b, i) => (ItemCollectable)BuffItem(root.Transform, b, i)));
        items.AddRange(map.Pumpkins.Select((p, i) => (ItemCollectable)Pumpkin(root.Transform, p, i, fx)));
        level.arrItemsBuffs = [.. items];
        level.endgameGoal = Goal(root.Transform, map.Goal);
        return level;
    }

    /// <summary>
    /// A higher order is drawn in front: piranhas and ports at 1 go behind the platforms at 2,
    /// while planks and rafts at 3 go before them.
    /// </summary>
    private static SpriteRenderer Picture(Transform parent, string name, Sprite sprite, Vector3 at, int order, float scale = 1f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// A circle takes the width as its diameter and ignores the height, so a size of 0.8 gives
    /// radius 0.4. Another collider type would keep its default size.
    /// </summary>
    private static T Box<T>(GameObject go, Vector2 size, Vector2 offset, bool trigger) where T : Collider2D, new()
    {
        var c = go.AddComponent<T>();
        if (c is BoxCollider2D box) box.Size = size;
        if (c is CircleCollider2D circle) circle.Radius = size.X / 2f;
        c.Offset = offset;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// The position is local to the parent and marks the middle of the area, which moves and is
    /// switched off with that parent.
    /// </summary>
    private static TriggerEvent Area(Transform parent, string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        Box<BoxCollider2D>(go, size, Vector2.Zero, true);
        return go.AddComponent<TriggerEvent>();
    }

    private static void MakeGround(GameObject go)
    {
        // The layer is what the chicken's ground mask tests, so a solid piece without it would
        // hold the chicken up but not count as ground.
        go.Layer = GroundLayer;
        go.Tag = GroundTag;
    }

    private static ScreamChickenPlatform Platform(Transform root, BlockPiece p, int index, bool halloween, MapPieces map, TrapBridge[] bridges)
    {
        var go = new GameObject("Platform" + index, root);
        go.Transform.Position = new Vector3(p.X + (p.Width / 2f), p.Top, 0f);
        MakeGround(go);
        // The object's origin lies on the top edge and the body hangs below it: top 0 gives depth
        // 0 - (-7) = 7 and a centre 3.5 down. The top must lie above Floor for the depth to be
        // positive.
        var depth = p.Top - Floor;
        var platform = go.AddComponent<ScreamChickenPlatform>();
        platform.Collider2D = Box<BoxCollider2D>(go, new Vector2(p.Width, depth), new Vector2(0f, -depth / 2f), false);
        var look = Picture(go.Transform, "Visual", ScreamChickenArt.Block(halloween), new Vector3(0f, -depth / 2f, 0f), 2);
        // Sliced drawing fits the picture to the platform's size without stretching its borders.
        look.DrawMode = SpriteDrawMode.Sliced;
        look.Size = new Vector2(p.Width, depth);
        var revive = new GameObject("RevivePos", go.Transform);
        // One unit in from the left edge, or the middle when the platform is narrower than 2:
        // width 1.2 gives 0.6. The small lift keeps the chicken from being put back inside the
        // ground.
        revive.Transform.Position = new Vector3(p.X + Math.Min(1f, p.Width / 2f), p.Top + 0.05f, 0f);
        platform.revivePos = revive.Transform;
        // The planks between this platform and the next one fall on the way to it.
        var next = map.Platforms.Where(o => o.X > p.X).Select(o => o.X).DefaultIfEmpty(float.MaxValue).Min();
        // With a platform from 0 to 6 and the next at 10, bridges starting at 6 and 8 belong to it
        // and one at 10 does not. The 0.01 forgives rounding where a bridge touches the edge. The
        // last platform has no next one, so it takes all the bridges after it.
        platform.bridges = [.. bridges.Where((b, i) => map.Bridges[i].X >= p.X + p.Width - 0.01f && map.Bridges[i].X < next)];
        platform.isBridgesAhead = platform.bridges.Length > 0;
        return platform;
    }

    private static TrapBridge Bridge(Transform root, BlockPiece b, int index)
    {
        var go = new GameObject("TrapBridge" + index, root);
        go.Transform.Position = new Vector3(b.X + (b.Width / 2f), b.Top, 0f);
        var bridge = go.AddComponent<TrapBridge>();
        var body = new GameObject("Body", go.Transform);
        MakeGround(body);
        bridge.rb = body.AddComponent<Rigidbody2D>();
        // Static holds the plank in place; the gravity scale below has no effect until the body is
        // made dynamic.
        bridge.rb.BodyType = RigidbodyType2D.Static;
        bridge.rb.GravityScale = 2f;
        // Shifted down by half its height, so the walking surface is level with the bridge's given
        // top.
        Box<BoxCollider2D>(body, new Vector2(b.Width, 0.3f), new Vector2(0f, -0.15f), false);
        bridge.collideEvent = body.AddComponent<CollideEvent>();
        var look = Picture(body.Transform, "Visual", ScreamChickenArt.Plank(), new Vector3(0f, -0.17f, 0f), 3);
        look.DrawMode = SpriteDrawMode.Sliced;
        look.Size = new Vector2(b.Width, 0.36f);
        bridge.visual = look.Transform;
        return bridge;
    }

    private static MovingPlatform Raft(Transform root, RaftPiece r, int index)
    {
        var go = new GameObject("Raft" + index, root);
        go.Transform.Position = new Vector3(r.X + (r.Width / 2f), r.Top, 0f);
        var raft = go.AddComponent<MovingPlatform>();
        raft.ySurface = -0.25f;
        var body = new GameObject("Body", go.Transform);
        MakeGround(body);
        var rb = body.AddComponent<Rigidbody2D>();
        // Kinematic bodies ignore gravity and the chicken's weight, so the raft goes only where it
        // is moved.
        rb.BodyType = RigidbodyType2D.Kinematic;
        Box<BoxCollider2D>(body, new Vector2(r.Width, 0.4f), new Vector2(0f, -0.2f), false);
        raft.collideEvent = body.AddComponent<CollideEvent>();
        var look = Picture(body.Transform, "Visual", ScreamChickenArt.Raft(), new Vector3(0f, -0.25f, 0f), 3);
        // The picture is scaled and not sliced: width 3 shows it at its own size, width 6 at
        // double.
        look.Transform.LocalScale = new Vector3(r.Width / 3f, 1f, 1f);
        var wake = Picture(body.Transform, "Wake", ScreamChickenArt.Wake(), new Vector3(-r.Width / 2f, -0.5f, 0f), 4);
        raft.fxWaveMoving = wake.Transform;
        raft.fxWaveParticles = ScreamChickenEffects.WakeSpray(body.Transform, r.Width);
        var target = new GameObject("Target", go.Transform);
        // Set in world space because ToX is a map coordinate; like X it is a left edge, so half
        // the width is added.
        target.Transform.Position = new Vector3(r.ToX + (r.Width / 2f), r.Top, 0f);
        raft.target = target.Transform;
        // Longer trips take longer, at 1.6 units for each unit of time, but never less than 2: a
        // trip of 8 gives 5, while a trip of 2 would give 1.25 and is raised to 2.
        raft.timeTravel = Math.Max(2f, MathF.Abs(r.ToX - r.X) / 1.6f);
        // The raft sets off while the chicken is still well back on the bank, so a rider waits for it to come back.
        raft.triggerEvent = Area(go.Transform, "StartArea", new Vector3(-(r.Width / 2f) - 6f, 2f, 0f), new Vector2(1f, 8f));
        return raft;
    }

    private static SC_Enemy Crab(Transform root, PatrolPiece c, int index, ScreamChickenEffects fx)
    {
        var go = new GameObject("Crab" + index, root);
        go.Transform.Position = new Vector3(c.X, c.Y, 0f);
        var crab = go.AddComponent<SC_Enemy>();
        // The picture, bite area and dead check hang from this entity, so they move together with
        // it.
        var entity = new GameObject("Entity", go.Transform);
        crab.entity = entity.Transform;
        var visual = new GameObject("Visual", entity.Transform);
        crab.visual = visual.Transform;
        crab.animator = Picture(visual.Transform, "Picture", ScreamChickenArt.Crab(), new Vector3(0f, 0.33f, 0f), 6, 0.7f);
        var bite = new GameObject("BiteArea", entity.Transform);
        // A trigger reports the chicken without blocking it.
        crab.collider2D = Box<BoxCollider2D>(bite, new Vector2(0.85f, 0.6f), new Vector2(0f, 0.3f), true);
        crab.triggerEvent = bite.AddComponent<TriggerEvent>();
        var dead = new GameObject("DeadCheck", entity.Transform);
        dead.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        crab.deadCheck = dead.Transform;
        var target = new GameObject("MoveTarget", go.Transform);
        // Hangs from the crab's root and not from the entity, so moving the entity leaves the
        // target in place. It keeps the crab's height, which makes the patrol level.
        target.Transform.Position = new Vector3(c.ToX, c.Y, 0f);
        crab.moveTarget = target.Transform;
        crab.fxDie = fx.star;
        crab.footStepClip = CrabFootsteps.Loop();
        crab.audioSource = go.AddComponent<AudioSource>();
        return crab;
    }

    private static ObjectTrap Piranha(Transform root, PointPiece p, int index, ScreamChickenEffects fx)
    {
        var go = new GameObject("Piranha" + index, root);
        go.Transform.Position = new Vector3(p.X, p.Y, 0f);
        var fish = go.AddComponent<PiranhaMovement>();
        // Jump height and time are the same for each piranha; the map sets only the position.
        fish.heightJump = 5.2f;
        fish.jumpTime = 1.1f;
        fish.fxSplashSmall = fx.splash;
        var look = Picture(go.Transform, "Visual", ScreamChickenArt.Piranha(), Vector3.Zero, 1, 0.75f);
        look.FlipX = true;
        var trap = go.AddComponent<ObjectTrap>();
        Box<BoxCollider2D>(go, new Vector2(0.9f, 0.6f), Vector2.Zero, true);
        trap.triggerEvent = go.AddComponent<TriggerEvent>();
        // The fish keeps a link to its trap, but only the trap is returned, and through arrTraps
        // it receives the manager.
        fish.objectTrap = trap;
        return trap;
    }

    private static SC_Airship Airship(Transform root, PatrolPiece a, int index)
    {
        var go = new GameObject("Airship" + index, root);
        go.Transform.Position = new Vector3(a.X, a.Y, 0f);
        var ship = go.AddComponent<SC_Airship>();
        Picture(go.Transform, "Visual", ScreamChickenArt.Airship(), new Vector3(0f, 0.9f, 0f), 5, 1f);
        var seat = new GameObject("LockUpPos", go.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        ship.lockUpPos = seat.Transform;
        var floor = new GameObject("Floor", go.Transform);
        MakeGround(floor);
        // The top of this thin floor is level with the ship's origin (-0.1 + 0.1 = 0), just under
        // the seat at 0.05.
        Box<BoxCollider2D>(floor, new Vector2(1.2f, 0.2f), new Vector2(0f, -0.1f), false);
        ship.triggerEvent = Area(go.Transform, "BoardingArea", new Vector3(0f, 0.2f, 0f), new Vector2(1.6f, 1.2f));
        // Hangs from the map's root and not from the ship, so it stays at the destination while
        // the ship travels to it.
        var portGo = new GameObject("AirshipPort" + index, root);
        portGo.Transform.Position = new Vector3(a.ToX, a.Y, 0f);
        var port = portGo.AddComponent<SC_AirshipPort>();
        port.incomingShip = ship;
        Picture(portGo.Transform, "Visual", ScreamChickenArt.Port(), new Vector3(0.9f, -0.2f, 0f), 1, 1f);
        return ship;
    }

    private static JellyBounce Jelly(Transform root, PointPiece j, int index)
    {
        var go = new GameObject("Jelly" + index, root);
        go.Transform.Position = new Vector3(j.X, j.Y, 0f);
        var jelly = go.AddComponent<JellyBounce>();
        // JellyBounce compares the chicken's height with this point, which is the bottom of the
        // jelly: feet above it bounce up, otherwise down.
        jelly.baseTransform = go.Transform;
        // Only the picture is handed over for the squash, so the touch area keeps its shape during
        // the bounce.
        jelly.anim = Picture(go.Transform, "Visual", ScreamChickenArt.Jelly(), new Vector3(0f, 0.35f, 0f), 4, 0.9f).Transform;
        // Reaches from the jelly's base to 0.7 above it (0.35 plus and minus 0.35).
        jelly.triggerEvent = Area(go.Transform, "Area", new Vector3(0f, 0.35f, 0f), new Vector2(1.1f, 0.7f));
        return jelly;
    }

    private static ItemBuff BuffItem(Transform root, BuffPiece b, int index)
    {
        var go = new GameObject("ItemBuff" + index, root);
        go.Transform.Position = new Vector3(b.X, b.Y, 0f);
        var item = go.AddComponent<ItemBuff>();
        item.typeBuff = b.Type;
        Picture(go.Transform, "Visual", b.Type == TypeBuff.LIFE_BOAY ? ScreamChickenArt.Buoy() : ScreamChickenArt.Bubble(), Vector3.Zero, 6, 0.6f);
        // A child of the item, so switching the item off when it is taken ends its touches as
        // well.
        item.triggerEvent = Area(go.Transform, "Area", Vector3.Zero, new Vector2(0.9f, 0.9f));
        return item;
    }

    private static Pumpkin Pumpkin(Transform root, PointPiece p, int index, ScreamChickenEffects fx)
    {
        var go = new GameObject("Pumpkin" + index, root);
        go.Transform.Position = new Vector3(p.X, p.Y, 0f);
        var pumpkin = go.AddComponent<Pumpkin>();
        pumpkin.fxAcquired = fx.star;
        var whole = new GameObject("Whole", go.Transform);
        // Entry 0 is the whole pumpkin and entries 1 to 3 are its pieces; the collider list keeps
        // the same order, so one index fits both.
        var rbs = new List<Rigidbody2D> { Held(whole) };
        var colliders = new List<Collider2D> { Box<CircleCollider2D>(whole, new Vector2(0.8f), new Vector2(0f, 0.35f), true) };
        pumpkin.triggerEvent = whole.AddComponent<TriggerEvent>();
        pumpkin.visual = Picture(whole.Transform, "Visual", ScreamChickenArt.Pumpkin(), new Vector3(0f, 0.35f, 0f), 6, 0.65f).GameObject;
        for (var i = 0; i < 3; i++)
        {
            var piece = new GameObject("Piece" + (i + 1), go.Transform);
            // Places the pieces at x -0.2, 0 and 0.2, the middle one 0.1 higher than its
            // neighbours.
            piece.Transform.LocalPosition = new Vector3(-0.2f + (i * 0.2f), 0.3f + ((i % 2) * 0.1f), 0f);
            rbs.Add(Held(piece));
            colliders.Add(Box<CircleCollider2D>(piece, new Vector2(0.2f), Vector2.Zero, true));
            Picture(piece.Transform, "Chunk", ScreamChickenArt.Pumpkin(), Vector3.Zero, 5, 0.2f);
        }
        pumpkin.arrRb = [.. rbs];
        pumpkin.arrCollider2D = [.. colliders];
        return pumpkin;
    }

    /// <summary>A pumpkin's part keeps still until the chicken breaks it.</summary>
    private static Rigidbody2D Held(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        // Kinematic bodies do not fall, so the parts hang where they were placed until their type
        // is changed.
        rb.BodyType = RigidbodyType2D.Kinematic;
        return rb;
    }

    private static EndgameGoal Goal(Transform root, Vector2 at)
    {
        var go = new GameObject("EndgameGoal", root);
        go.Transform.Position = new Vector3(at, 0f);
        var goal = go.AddComponent<EndgameGoal>();
        Picture(go.Transform, "Flag", ScreamChickenArt.Flag(), new Vector3(0.3f, 1.3f, 0f), 4, 1f);
        // Spans from 1 below the goal point to 5 above it (2 plus and minus 3), so a chicken
        // flying past high up still reaches the flag.
        goal.triggerEvent = Area(go.Transform, "Area", new Vector3(0f, 2f, 0f), new Vector2(1f, 6f));
        goal.fxConfetti = ScreamChickenEffects.Confetti(go.Transform);
        return goal;
    }
}
