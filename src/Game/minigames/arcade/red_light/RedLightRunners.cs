using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen.RedLight;

/// <summary>Builds the runners of the field: the player's and the bots, each a round body at its feet on the runners' layer.</summary>
public static class RedLightRunners
{
    /// <summary>Runners pass through each other; they meet only the traps and the field's edges.</summary>
    public const int RunnerLayer = 9;
    public const float PlayerScale = 0.6f;
    public const float BotScale = 0.55f;
    public const int PlayerOrder = 14;
    public const int BotOrder = 12;
    public const float FeetRadius = 0.3f;

    public static (GameObject Root, Rigidbody2D Body, Transform Face, AniSquid Ani, SkinManagerAll Skins, GameObject Visual) Runner(string name, Transform parent, Vector2 at, float scale, int order)
    {
        var obj = new GameObject(name, parent) { Layer = RunnerLayer };
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var feet = obj.AddComponent<CircleCollider2D>();
        feet.Radius = FeetRadius;
        feet.Offset = new Vector2(0f, FeetRadius);
        var (visual, face, ani, skins) = RunnerFigure.Build("Visual", obj.Transform, Vector3.Zero, order);
        visual.LocalScale = new Vector3(scale, scale, 1f);
        return (obj, body, face, ani, skins, visual.GameObject);
    }

    public static BotMove Bot(Transform parent, Vector2 at, int index, Sprite splat, Sprite sparkle)
    {
        var (root, body, face, ani, skins, visual) = Runner("Bot" + index, parent, at, BotScale, BotOrder);
        var bot = root.AddComponent<BotMove>();
        bot.body = body;
        bot.pointPlayer = face;
        bot.aniBot = ani;
        bot.objVisual = visual;
        bot.fxDead = Puff("FxDead", splat, parent);
        bot.fxTele = Puff("FxTele", sparkle, parent);
        // Bots wear tracksuits of their own from the start; a random skin may follow.
        skins.ChangeSkin(1 + (index % (RunnerSkins.All.Length - 1)));
        return bot;
    }

    public static PuffEffect Puff(string name, Sprite sprite, Transform parent)
    {
        var obj = WorldPicture.Add(name, sprite, Vector3.Zero, 30, parent).GameObject;
        var puff = obj.AddComponent<PuffEffect>();
        puff.keepForReplay = true;
        puff.seconds = 0.6f;
        puff.growTo = 1.6f;
        obj.SetActive(false);
        return puff;
    }
}
