/*
 * Assembles the cat dance level in code and wires its parts together through the fields of
 * CatRotateController. Build creates the controller first, then the club and band, the player's
 * cat, the lane, the sounds and the result screens, and fills the panel last because that needs
 * the finished lane. The helpers Lane, Effect, Rig and Sounds each make one kind of object and
 * return the component or object to be wired. Sorting orders decide what covers what in the world,
 * and LaneY and ZoneX tie the ring, the notes and the panel to the same spot.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Rigs;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.CatRotate;

/// <summary>
/// The cat dance's level scene: the club with its lights and DJ, the band, the player's cat, the
/// lane along the bottom, the dance's panel, the skin popup and the result screens.
/// </summary>
public sealed class CatDanceScene : SceneBuilder
{
    /// <summary>
    /// Track, hit ring and lane object use this height, and CatDancePanel derives the combo and
    /// lesson positions from it.
    /// </summary>
    public const float LaneY = -9.6f;
    public const float ZoneX = -5.2f;
    /// <summary>
    /// Scales the lane object and so its notes' local positions: 0.06 local units are 0.24 in the
    /// world. Sprite densities in Lane multiply by it, so picture sizes stay the same if it
    /// changes.
    /// </summary>
    public const float LaneScale = 4f;
    public const float NoteWorldSize = 1.5f;

    /// <summary>
    /// The number of spots sets the number of dancers. They take band entries 0 to 2 and the DJ
    /// takes entry 3, so AnimalRig.Band needs at least four.
    /// </summary>
    private static readonly Vector3[] DancerSpots = [new(-4.7f, -1.3f, 1f), new(4.7f, -1.3f, 1f), new(0f, 0.3f, 1.5f)];

    public override void Build(Scene scene)
    {
        new GameObject("CatRotateLevel").AddComponent<LobbyManager>();
        var game = new GameObject("CatRotateController").AddComponent<CatRotateController>();

        // Sorting orders from back to front: club -20, floor -15, DJ glows -13, DJ -12, desk -11,
        // dancers -8 to -6, nova -3, cat -2, bubble 0, emoji 1, track 2, ring 3, notes 5, hit
        // effects 6.
        WorldPicture.Add("Club", Sprites.FromRecipe(CatDanceArt.ClubRecipe(), 10f, 4f), new Vector3(0, 0, 10), -20);
        var floor = Rig("DanceFloor", DanceFloorRig.Data, null, Vector3.Zero, 1f, -15);
        var band = new GameObject("AnimalManage").AddComponent<AnimalManage>();
        band.controller = game;
        band.Background = floor;
        band.nameSkins = Array.ConvertAll(AnimalRig.Band, static l => l.Name);
        band.AnimalsDance = new SkeletonAnimation[DancerSpots.Length];
        for (var i = 0; i < DancerSpots.Length; i++) band.AnimalsDance[i] = Rig("Dancer" + i, AnimalRig.Data, AnimalRig.Band[i].Name, DancerSpots[i], 0.85f, -8 + i);
        game.fxDJCalm = WorldPicture.Add("DjCalm", Sprites.FromRecipe(CatDanceArt.BurstRecipe(new Color(0.55f, 0.36f, 1f, 0.5f)), 70f), new Vector3(0, 5.6f, 3), -13).GameObject;
        game.objFxDJFast = WorldPicture.Add("DjFast", Sprites.FromRecipe(CatDanceArt.BurstRecipe(new Color(1f, 0.31f, 0.64f, 0.55f)), 75f), new Vector3(0, 5.9f, 3), -13).GameObject;
        // Only the calm glow shows at first; the fast one waits inactive in nearly the same place.
        game.objFxDJFast.SetActive(false);
        band.AnimalDJ = Rig("AnimalDJ", AnimalRig.Data, AnimalRig.Band[3].Name, new Vector3(0, 4.3f, 2), 0.95f, -12);
        // Order -11 puts the desk just in front of the DJ at -12, hiding the lower part of the
        // animal.
        WorldPicture.Add("DjDesk", Sprites.FromRecipe(CatDanceArt.DjDeskRecipe(), 100f), new Vector3(0, 4.5f, 1.9f), -11);

        var nova = WorldPicture.Add("FxNova", Sprites.FromRecipe(CatDanceArt.BurstRecipe(Color.FromHex("#FFD23F")), 45f), new Vector3(0, -3.8f, 0.6f), -3).GameObject;
        var flash = nova.AddComponent<DanceBurst>();
        flash.keep = true;
        flash.rise = 0f;
        nova.SetActive(false);
        game.fxNova = nova;

        var cat = Rig("PlayerCat", AnimalRig.Data, AnimalRig.PlayerCats[0].Name, new Vector3(0, -7.6f, 0.5f), 1.3f, -2);
        // The animator only holds parameters here. CatBlend reads them in its update and plays the
        // matching animations on the skeleton, while the band gets the same animator as aniPlayer.
        var animator = cat.GameObject.AddComponent<Animator>();
        animator.Controller = CatController();
        var blend = cat.GameObject.AddComponent<CatBlend>();
        blend.animator = animator;
        blend.skeleton = cat;
        band.aniPlayer = animator;
        var skins = cat.GameObject.AddComponent<SkinManagerAll>();
        skins.skeletonMecanim = cat;
        // Skin names and the popup's pictures further down both follow the order of PlayerCats, so
        // one index means the same cat in both.
        skins.skinNames = Array.ConvertAll(AnimalRig.PlayerCats, static l => l.Name);
        game.skinManagerAll = skins;
        game.animalManage = band;

        var emoji = WorldPicture.Add("Emoji", Sprites.FromRecipe(CatDanceArt.EmojiRecipe(2), 110f), new Vector3(3.2f, -2.2f, 0.3f), 1);
        // The bubble is a child of the emoji, so it moves and hides with it, and its lower order
        // keeps it behind the face.
        WorldPicture.Add("Bubble", Sprites.FromRecipe(CatDanceArt.BubbleRecipe(), 100f), new Vector3(0, -0.05f, 0.01f), 0, emoji);
        emoji.GameObject.AddComponent<PopOnEnable>();
        game.renderEmoji = emoji.GetComponent<SpriteRenderer>();
        // The position in this array is the face number of EmojiRecipe, so the order must stay 0,
        // 1, 2.
        game.spritesEmoji = [Sprites.FromRecipe(CatDanceArt.EmojiRecipe(0), 110f), Sprites.FromRecipe(CatDanceArt.EmojiRecipe(1), 110f), Sprites.FromRecipe(CatDanceArt.EmojiRecipe(2), 110f)];

        WorldPicture.Add("LaneTrack", Sprites.FromRecipe(CatDanceArt.LaneRecipe(), 100f), new Vector3(0, LaneY, 0.2f), 2);
        var zone = WorldPicture.Add("HitZone", Sprites.FromRecipe(CatDanceArt.HitZoneRecipe(), 100f), new Vector3(ZoneX, LaneY, 0.1f), 3);
        // Must come before CatDancePanel.Build, which stores the start hint in tapTapCat and would
        // fail on null.
        game.tapTapCat = Lane(game);
        game.beatParts = [zone, game.objFxDJFast.Transform];

        var sounds = new GameObject("SoundAll");
        game.soundAll = Sounds(sounds, CatDanceSounds.Effects());
        // Music has its own object and audio source, so effects and music can be controlled
        // separately. With looping off, a track ends instead of starting over.
        game.soundAllBG = Sounds(new GameObject("SoundAllBG"), CatDanceSounds.Music());
        game.soundAllBG.fxSound!.Loop = false;

        var results = Canvas.Create("CatRotateResults", InGameBarBuilder.ResultCanvasOrder).RectTransform;
        game.uiWin = WinScreenBuilder.Build(results);
        game.uILoseHighscore = LosePanelBuilder.BuildHighscore(results);
        var pictures = Array.ConvertAll(AnimalRig.PlayerCats, static l => UISprites.FromRecipe(AnimalRig.Head(l, 300)));
        game.uIChooseSkinAll = SkinPopupBuilder.BuildTrial(results, pictures, "cat_rotate", "video_skin_cat_rotate", "PICK YOUR CAT");
        CatDancePanel.Build(game);
    }

    /// <summary>
    /// Builds the lane at the ring's centre, so a note's local x of 0 means the middle of the ring.
    /// CatDanceAutoPlayer relies on this and finds the lane by its object name.
    /// </summary>
    private static TapTapCat Lane(CatRotateController game)
    {
        var laneObject = new GameObject("TapTapCat");
        laneObject.Transform.Position = new Vector3(ZoneX, LaneY, 0f);
        laneObject.Transform.LocalScale = new Vector3(LaneScale, LaneScale, 1f);
        var lane = laneObject.AddComponent<TapTapCat>();
        lane.controller = game;

        // Cancels the lane's scale: 170 * 4 / 1.5 is about 453 pixels per unit, so a note is 0.375
        // local units wide and 1.5 in the world.
        var ppu = 170f * LaneScale / NoteWorldSize;
        // The template's name differs from the "PointTap" that the auto player looks for, and it
        // is left inactive, so it is not taken for a note in play.
        var template = WorldPicture.Add("PointTapTemplate", Sprites.FromRecipe(CatDanceArt.NoteRecipe(0), ppu), Vector3.Zero, 5, laneObject.Transform).GameObject;
        var note = template.AddComponent<PointTap>();
        note.spriteRendererTap = template.GetComponent<SpriteRenderer>();
        note.spritePoint = new Sprite[CatDanceArt.NoteColors.Length];
        for (var i = 0; i < note.spritePoint.Length; i++) note.spritePoint[i] = Sprites.FromRecipe(CatDanceArt.NoteRecipe(i), ppu);
        note.spriteFail = Sprites.FromRecipe(CatDanceArt.FailRecipe(), ppu);
        template.SetActive(false);
        lane.pointTap = note;

        // The same sum for the 240 pixel bursts: 400 pixels per unit, which makes them 2.4 world
        // units wide.
        var burstPpu = 240f * LaneScale / 2.4f;
        lane.fxUpPerfect = Effect("FxPerfect", CatDanceArt.BurstRecipe(Color.FromHex("#FFD23F")), burstPpu, laneObject.Transform);
        lane.fxUpGreat = Effect("FxGreat", CatDanceArt.BurstRecipe(Color.FromHex("#3FE0FF")), burstPpu, laneObject.Transform);
        lane.fxDown = Effect("FxDown", CatDanceArt.BurstRecipe(Color.FromHex("#6A6480")), burstPpu, laneObject.Transform);
        return lane;
    }

    /// <summary>
    /// Makes a hidden burst at the lane's origin, the ring's centre, drawn above the notes.
    /// </summary>
    private static GameObject Effect(string name, SpriteRecipe recipe, float ppu, Transform parent)
    {
        var fx = WorldPicture.Add(name, Sprites.FromRecipe(recipe, ppu), Vector3.Zero, 6, parent).GameObject;
        fx.AddComponent<DanceBurst>();
        fx.SetActive(false);
        return fx;
    }

    /// <summary>
    /// Makes a posed skeleton with its renderer. The skin may be null, as for the dance floor,
    /// which names none.
    /// </summary>
    private static SkeletonAnimation Rig(string name, RigData data, string? skin, Vector3 at, float scale, int order)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(data, skin);
        var renderer = obj.AddComponent<SkeletonRenderer>();
        renderer.RecipeDensity = 1.5f;
        renderer.SortingOrder = order;
        return skeleton;
    }

    /// <summary>
    /// Declares parameters without states or transitions. The names must match the strings CatBlend
    /// reads; a "Blend" of 4, for example, gives it half intensity.
    /// </summary>
    private static AnimatorController CatController() => new AnimatorController("cat")
        .AddParameter("Blend", AnimatorParameterType.Float)
        .AddParameter("Blend1", AnimatorParameterType.Float)
        .AddParameter("isDance", AnimatorParameterType.Bool)
        .AddParameter("isEnd", AnimatorParameterType.Bool);

    /// <summary>
    /// Puts the audio source on the same object as the SoundAll that uses it, and returns the
    /// latter ready wired.
    /// </summary>
    private static SoundAll Sounds(GameObject obj, AudioClip[] clips)
    {
        var sound = obj.AddComponent<SoundAll>();
        sound.fxSound = obj.AddComponent<AudioSource>();
        sound.audioClips = clips;
        return sound;
    }
}
