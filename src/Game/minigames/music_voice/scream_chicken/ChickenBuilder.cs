/*
 * Assembles the player's object tree in code and returns the controller with its links set. The
 * body, the ground probe and the microphone go to the movement, the skin supplies the animator,
 * and both buffs are filed by type in the buffer the controller holds. The hat, bubble and buoy
 * pictures start inactive, so they stay hidden until something switches them on.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The platformer's chicken: its body, feet, skin, microphone and the two buffs it can wear.</summary>
public static class ChickenBuilder
{
    public const float BodyRadius = 0.38f;

    public static PlayerController Build(Transform root, ScreamChickenEffects fx)
    {
        var go = new GameObject("Chicken", root);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 3f;
        rb.FreezeRotation = true;
        // Sweeps the body along its path, so a fast fall does not skip through thin ground such as
        // a plank 0.3 high.
        rb.CollisionDetection = CollisionDetectionMode2D.Continuous;
        var body = go.AddComponent<CircleCollider2D>();
        body.Radius = BodyRadius;
        // Puts the circle's lowest point just above the object's origin (0.40 - 0.38 = 0.02), so
        // the origin marks the feet and can be set straight onto a platform's top.
        body.Offset = new Vector2(0f, BodyRadius + 0.02f);
        body.SharedMaterial = new PhysicsMaterial2D(0f, 0f, "Chicken");
        var movement = go.AddComponent<PlayerMovement>();
        movement.rb = rb;
        movement.naturalCollider = body;
        // A bit mask and not a layer number: layer 8 becomes 256. It must name the layer
        // LevelMapBuilder gives its ground, or the chicken finds nothing to stand on.
        movement.whatIsGround = 1 << LevelMapBuilder.GroundLayer;
        var feet = new GameObject("GroundCheck", go.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        movement.groundCheck = feet.Transform;
        movement.microphoneInput = go.AddComponent<MicrophoneInput>();

        var controller = go.AddComponent<PlayerController>();
        controller.movement = movement;
        controller.collideEvent = go.AddComponent<CollideEvent>();
        controller.fxCollideStar = fx.star;
        controller.skinChanger = PlayerSkinChanger.Create(go.Transform, "Skin", 10, 0.9f);
        controller.skinChanger.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        // Looks among the children of the skin, so the skin changer has to be created first.
        movement.animator = controller.skinChanger.GetComponentInChildren<ChickenAnimation>();
        var hat = Picture(controller.skinChanger.Transform, "WitchHat", ScreamChickenArt.WitchHat(), new Vector3(0.05f, 1.05f, 0f), 11, 0.55f);
        controller.skinChanger.dictThemeDecor[TypeTheme.HALLOWEEN] = [hat];

        var buffer = go.AddComponent<PlayerBuffer>();
        var bubble = go.AddComponent<BubbleBuff>();
        bubble.typeBuff = TypeBuff.BUBBLE_SHIELD;
        bubble.visual = Picture(go.Transform, "Bubble", ScreamChickenArt.Bubble(), new Vector3(0f, 0.5f, 0f), 12, 0.95f);
        bubble.fxPopBubble = fx.pop;
        var buoy = go.AddComponent<LifeboayBuff>();
        buoy.typeBuff = TypeBuff.LIFE_BOAY;
        buoy.arrVisual = [Picture(go.Transform, "Buoy", ScreamChickenArt.Buoy(), new Vector3(0f, 0.3f, 0f), 11, 0.75f)];
        buffer.dictBuffs[TypeBuff.BUBBLE_SHIELD] = bubble;
        buffer.dictBuffs[TypeBuff.LIFE_BOAY] = buoy;
        controller.playerBuffer = buffer;
        return controller;
    }

    private static GameObject Picture(Transform parent, string name, Sprite sprite, Vector3 at, int order, float scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        go.SetActive(false);
        return go;
    }
}
