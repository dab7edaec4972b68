/*
 * Build turns one parsed map into a tree of objects under a single root and returns the AllMap on
 * it, which collects the moving walls, bombs and bots. What a trap does to the player hangs on its
 * tag: PlayerMove's contact handler matches Wall, Fruit, SugarCandy, Shape and Missile, so a tag
 * changed here must change there too. Traps are placed in the root's local space, which keeps them
 * in the map file's coordinates.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Text;

namespace Orvalen.RedLight;

/// <summary>Builds a map in play from its data: the traps as tagged triggers, the bombs with their blasts, the moving walls.</summary>
public static class RedLightMapBuilder
{
    /// <summary>
    /// Base sorting order: teleport exits go one below it, a bomb's number one above, and blasts
    /// and puffs 20 and 21 above.
    /// </summary>
    public const int TrapOrder = 2;
    public const float BlastRadius = 1.4f;
    public const float PadRadius = 0.55f;
    public const float SpringRadius = 0.5f;
    public const float PeelRadius = 0.4f;
    public const float CandyRadius = 0.45f;

    public static AllMap Build(RedLightMap map, Transform parent)
    {
        var root = new GameObject("Map_" + map.Name, parent);
        var all = root.AddComponent<AllMap>();
        foreach (var wall in map.Walls) Wall(root.Transform, wall.At, wall.Size);
        foreach (var mover in map.Movers)
        {
            // A mover begins as an ordinary wall. Its kinematic body lets the tween carry the
            // collider without gravity or forces acting on it.
            var wall = Wall(root.Transform, mover.At, mover.Size);
            var body = wall.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            var move = wall.AddComponent<MapMover>();
            move.to = new Vector3(mover.To, 0f);
            // A map entry that omits seconds is read as 0, which becomes 1 here so that the slide
            // has a duration.
            move.seconds = mover.Seconds > 0f ? mover.Seconds : 1f;
            all.mapTweens.Add(move);
        }
        foreach (var at in map.Peels) Circle(root.Transform, "Peel", "Fruit", RedLightArt.Peel(), at, PeelRadius);
        foreach (var at in map.Candies) Circle(root.Transform, "SugarCandy", "SugarCandy", RedLightArt.Candy(), at, CandyRadius);
        foreach (var at in map.Springs) Spring(root.Transform, at);
        foreach (var pad in map.Teleports)
        {
            // PlayerMove needs both the Shape tag and the Teleport component before it treats this
            // as a pad.
            var obj = Circle(root.Transform, "Teleport", "Shape", RedLightArt.Pad(), pad.At, PadRadius);
            var tele = obj.AddComponent<Teleport>();
            // The exit hangs under the map root, not the pad, so its position is in map
            // coordinates. It is given no trigger, so touching it starts nothing.
            var exit = new GameObject("PointTele", root.Transform);
            exit.Transform.LocalPosition = new Vector3(pad.To, 0f);
            WorldPicture.Add("Exit", Sprites.FromRecipe(RedLightArt.Pad()), Vector3.Zero, TrapOrder - 1, exit.Transform).GameObject.GetComponent<SpriteRenderer>()!.Alpha = 0.5f;
            tele.pointTele = exit.Transform;
        }
        foreach (var bomb in map.Bombs) all.bombAll.Add(Bomb(root.Transform, bomb));
        // Both sprites are made once, ahead of the loop, and shared by the bots.
        var splat = Sprites.FromRecipe(RedLightArt.Splat());
        var sparkle = Sprites.FromRecipe(RedLightArt.Sparkle());
        for (var i = 0; i < map.Bots.Count; i++) all.bots.Add(RedLightRunners.Bot(root.Transform, map.Bots[i], i, splat, sparkle));
        return all;
    }

    private static GameObject Wall(Transform parent, Vector2 at, Vector2 size)
    {
        var obj = new GameObject("Wall", parent) { Tag = "Wall" };
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var picture = WorldPicture.Add("Bricks", Sprites.FromRecipe(RedLightArt.WallBlock()), Vector3.Zero, TrapOrder, obj.Transform);
        // The divisors count the unscaled picture as 2 by 0.5 units, so a 4 by 1 wall gets scale
        // (2, 2). The scale sits on the child, which leaves the box on the parent free to take
        // size unchanged.
        picture.LocalScale = new Vector3(size.X / 2f, size.Y / 0.5f, 1f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    private static GameObject Circle(Transform parent, string name, string tag, SpriteRecipe recipe, Vector2 at, float radius)
    {
        var obj = new GameObject(name, parent) { Tag = tag };
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = Sprites.FromRecipe(recipe);
        picture.SortingOrder = TrapOrder;
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        return obj;
    }

    private static void Spring(Transform parent, Vector2 at)
    {
        var obj = new GameObject("Spring", parent) { Tag = "Missile" };
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var trap = obj.AddComponent<TrapChong>();
        trap.objTurnOff = WorldPicture.Add("Open", Sprites.FromRecipe(RedLightArt.SpringJaw(false)), Vector3.Zero, TrapOrder, obj.Transform).GameObject;
        var closed = WorldPicture.Add("Closed", Sprites.FromRecipe(RedLightArt.SpringJaw(true)), Vector3.Zero, TrapOrder, obj.Transform);
        closed.LocalRotation = -90f;
        trap.objTurnOn = closed.GameObject;
        trap.rotateTweens = [closed];
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = SpringRadius;
        circle.IsTrigger = true;
    }

    private static TrapBomb Bomb(Transform parent, MapThing data)
    {
        var obj = new GameObject("Bomb", parent);
        obj.Transform.LocalPosition = new Vector3(data.At, 0f);
        var bomb = obj.AddComponent<TrapBomb>();
        bomb.timeDelay = data.Seconds;
        bomb.objBomb = WorldPicture.Add("Body", Sprites.FromRecipe(RedLightArt.Bomb()), Vector3.Zero, TrapOrder, obj.Transform).GameObject;
        // Being a child of the body picture, the number disappears with it when that is switched
        // off.
        var text = new GameObject("TxtBomb", bomb.objBomb.Transform);
        text.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        var txt = text.AddComponent<TextRenderer>();
        txt.Text = "3";
        txt.FontSize = 0.6f;
        txt.Size = new Vector2(1f, 0.8f);
        txt.SortingOrder = TrapOrder + 1;
        bomb.txtBomb = txt;
        var blast = WorldPicture.Add("Blast", Sprites.FromRecipe(RedLightArt.Blast()), Vector3.Zero, TrapOrder + 20, obj.Transform).GameObject;
        // The Wall tag gives the blast a wall's outcome in PlayerMove: a loss, or a spent shield.
        // The bomb's own object gets neither tag nor trigger here.
        blast.Tag = "Wall";
        var circle = blast.AddComponent<CircleCollider2D>();
        circle.Radius = BlastRadius;
        circle.IsTrigger = true;
        // The blast starts inactive, so its trigger touches nobody until it is switched on.
        blast.SetActive(false);
        bomb.objDead = blast;
        // The puff is parented to the map rather than the bomb, so switching off the bomb's object
        // does not cut it short.
        var puff = WorldPicture.Add("FxBomb", Sprites.FromRecipe(RedLightArt.Blast()), Vector3.Zero, TrapOrder + 21, parent).GameObject.AddComponent<PuffEffect>();
        puff.keepForReplay = true;
        puff.seconds = 0.6f;
        puff.growTo = 2.2f;
        puff.GameObject.SetActive(false);
        bomb.fxBomb = puff;
        return bomb;
    }
}
