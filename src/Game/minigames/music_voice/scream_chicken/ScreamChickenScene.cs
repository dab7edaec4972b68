/*
 * Builds the level's object tree and hands each piece to one PlatformLevelManager, whose fields
 * are the only link between them. Build runs the helpers in dependency order: camera, theme,
 * effects, water, chicken, then screens. The camera carries the sky and cloud layers as children,
 * while the water is a fixed strip in the world. No map is made here; UIChooseControl calls
 * InitializeMap once the player has picked a control mode.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Scenes;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The scream chicken's level scene as code: camera and sky, the water, the chicken, the controller and the screens.</summary>
public sealed class ScreamChickenScene : SceneBuilder
{
    public const float CameraSize = 6.5f;
    /// <summary>
    /// Serves as both the camera's start position and its follow offset. Its Y of 1.6 is repeated
    /// as the lower bound in BuildCamera, so change the two together.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(2.4f, 1.6f, -10f);

    /// <summary>The water's surface; the death zone starts a little under it.</summary>
    public const float WaterSurface = -1.5f;

    public override void Build(Scene scene)
    {
        new GameObject("LobbyManager").AddComponent<LobbyManager>();
        var root = new GameObject("ScreamChicken");
        var manager = root.AddComponent<PlatformLevelManager>();
        manager.soundController = root.AddComponent<SoundController>();
        var camera = BuildCamera(manager);
        manager.themeController = BuildTheme(root.Transform, camera.Transform);
        // Effects must exist before the next two steps: BuildWater reads effects.splash and would
        // throw on null, and the chicken is built with them.
        manager.effects = ScreamChickenEffects.Build(root.Transform);
        BuildWater(root.Transform, manager);
        manager.player = ChickenBuilder.Build(root.Transform, manager.effects);
        // The camera is made before the chicken, so its target can only be filled in now.
        manager.cameraFollow!.target = manager.player.Transform;
        // Screens come last because the skin offer takes its SkinChanger from manager.player.
        ScreamChickenScreens.Build(manager);
    }

    private static Camera BuildCamera(PlatformLevelManager manager)
    {
        var go = new GameObject("ScreamChickenCamera");
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#8FD3FF");
        camera.Depth = 1;
        go.Transform.Position = new Vector3(CameraOffset.X, CameraOffset.Y, CameraOffset.Z);
        var follow = go.AddComponent<CameraFollow>();
        follow.isFollowY = true;
        follow.isBound = true;
        follow.offset = CameraOffset;
        follow.smoothFactor = 4f;
        // The lowest Y equals the offset's Y, and Z is -10 in both bounds, which leaves the camera
        // no range in depth.
        follow.minValues = new Vector3(-100f, 1.6f, -10f);
        follow.maxValues = new Vector3(1000f, 8f, -10f);
        manager.cameraFollow = follow;
        return camera;
    }

    private static ThemeController BuildTheme(Transform root, Transform camera)
    {
        var theme = root.GameObject.AddComponent<ThemeController>();
        theme.specialTheme = TypeTheme.HALLOWEEN;
        theme.arrNormalThemes = [TypeTheme.NORMAL, TypeTheme.RIVER, TypeTheme.MOUNTAINS, TypeTheme.XMAS, TypeTheme.VOLCANO, TypeTheme.WINTER];
        var bg = new GameObject("Background", camera);
        // Local Z of 10 cancels the camera's -10, so the background sits at world Z 0 while moving
        // with the camera.
        bg.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        theme.bgRenderer = bg.AddComponent<SpriteRenderer>();
        theme.bgRenderer.SortingOrder = -100;
        // The three layers differ in height, speed, order and opacity: the lower the speed, the
        // further back and fainter the clouds (0.5 at order -90, 0.15 at -92).
        theme.cloud1Renderers = BackgroundLooper.Layer(camera, "Cloud1", 4.5f, 0.5f, -90, 0.9f, -2.5f, 5f, 6f);
        theme.cloud2Renderers = BackgroundLooper.Layer(camera, "Cloud2", 2.5f, 0.3f, -91, 0.7f, -2.5f, 5f, 6f);
        theme.cloud3Renderers = BackgroundLooper.Layer(camera, "Cloud3", 5.5f, 0.15f, -92, 0.5f, -2.5f, 5f, 6f);
        return theme;
    }

    /// <summary>One long water strip under every map: its surface, the death zone and the buoy's swim floor.</summary>
    private static void BuildWater(Transform root, PlatformLevelManager manager)
    {
        // Centred on 250 and 600 long, the strips reach from x -50 to 550; a map running past that
        // would have no water or death zone below it.
        const float length = 600f;
        const float middle = 250f;
        var go = new GameObject("DieCheckBox", root);
        go.Transform.Position = new Vector3(0f, WaterSurface - 1f, 0f);
        var water = go.AddComponent<DieCheckBox>();
        water.fxOffsetYPlayerSplash = 1.1f;
        water.fxWaterDrop = manager.effects!.splash;
        var look = new GameObject("Water", go.Transform);
        look.Transform.Position = new Vector3(middle, WaterSurface - 4f, 0f);
        // The scale is half the length and half of an 8-unit depth, which suits a sprite two units
        // across: centred at -5.5, its top then meets the surface at -1.5.
        look.Transform.LocalScale = new Vector3(length / 2f, 4f, 1f);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.Sprite = ScreamChickenArt.Water(false);
        renderer.SortingOrder = 7;
        renderer.Alpha = 0.9f;
        manager.waterLook = renderer;
        water.waterContatEvent = Strip(go.Transform, "WaterSurface", WaterSurface, 0.3f, true).AddComponent<TriggerEvent>();
        // Centred at -5 and 4 high, this trigger covers y -7 to -3, so a body sinks 1.5 below the
        // surface before touching it.
        water.dieCheckEvent = Strip(go.Transform, "DieCheck", WaterSurface - 3.5f, 4f, true).AddComponent<TriggerEvent>();
        // The swim floor is solid, not a trigger. Its top lies at -1.8, just under the surface and
        // well above the death zone at -3, so a body resting on it stays out of that zone. The
        // ground layer and tag let it count as ground.
        var swim = Strip(go.Transform, "WaterSwimPlatform", WaterSurface - 0.55f, 0.5f, false);
        swim.Layer = LevelMapBuilder.GroundLayer;
        swim.Tag = LevelMapBuilder.GroundTag;
        var platform = swim.AddComponent<WaterSwimPlatform>();
        platform.collider2D = swim.GetComponent<BoxCollider2D>();
        platform.collideEvent = swim.AddComponent<CollideEvent>();
        manager.dieCheckBox = water;
        manager.waterSwimPlatform = platform;

        GameObject Strip(Transform parent, string name, float y, float height, bool trigger)
        {
            var strip = new GameObject(name, parent);
            // Position is set in world space after parenting, so y is a world height and the
            // parent's own -2.5 is not added.
            strip.Transform.Position = new Vector3(middle, y, 0f);
            var box = strip.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(length, height);
            box.IsTrigger = trigger;
            return strip;
        }
    }
}
