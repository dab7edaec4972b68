/*
 * Wires the DoReMi minigame together when Build runs. It starts with an inactive manager object,
 * then makes the camera, canvas, theme data, moving track, ball and panels, and stores each part
 * in the fields of those that need it. Order matters: the track comes before the ball, the ball
 * before the pumpkin that hangs on it, and the manager wakes last. Scenery and the random track
 * hang under the moving track while the ball is a root object of its own, so in play the world
 * slides past the ball.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Scenes;
using Engine.ThreeD;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

/// <summary>
/// DoReMi as code: the camera over a long road, the ball with its pumpkin twin, the seasonal
/// decorations, the designed, karaoke and random tracks as templates, and the screens around it.
/// </summary>
public sealed class DoReMiScene : SceneBuilder
{
    public const string PromptName = "TapToPlay";
    public const string PlayAreaName = "PlayArea";

    public override void Build(Scene scene)
    {
        var content = DoReMiContent.Current;
        var root = new GameObject("DoReMi");
        root.AddComponent<LobbyManager>();
        // Fields first, the manager last: its wake reads the mode and sets the level up at once.
        var holder = new GameObject("DoReMiManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<DoReMiManager>();

        var camera = Camera(out var follow);
        var canvas = Canvas.Create("DoReMiUI", 5).RectTransform;
        // Added to the canvas before anything else, so the note labels pinned here lie under the
        // play area, the buttons and the panels.
        var pins = canvas.AddChild("Pins", Anchors.Stretch);

        var skin = holder.AddComponent<SkinManager>();
        skin.sky = camera;
        skin.skyboxs = content.Skies;
        // The scene's sky starts as the day sky, so a Christmas first applied here (which keeps the
        // sky it finds) shows the game's own sky rather than the engine's plain default.
        camera.SkyColor = content.Skies[0];
        // Ball, road and pillar looks are parallel arrays: SkinManager clamps a theme number to
        // the length of texBall and then uses it in all three. Taking them from the same theme
        // list keeps the lengths and the order equal.
        skin.texBall = [.. content.Themes.Select(t => t.Ball)];
        skin.texRoad = [.. content.Themes.Select(t => t.Road)];
        skin.texPillar = [.. content.Themes.Select(t => t.Pillar)];
        manager.skinManager = skin;

        // The kit keeps the pin layer, the camera and the pillar material, so each note spawned
        // later from its templates shares the same labels layer and the same theme material.
        var kit = new DoReMiTrackKit(pins, camera, skin.matPillar);
        // Templates only: the pieces of a track appear when one is instantiated. The array keeps
        // the order of content.Tracks, so a place in that list is also the index here.
        manager.objMap = [.. content.Tracks.Select(kit.Track)];
        manager.objMapKaraoke = [.. content.Karaoke.Select(kit.Track)];

        // Track and ball point at each other. The track is built first because Ball needs it, and
        // the link back is set once the ball exists.
        var track = Track(skin, content, kit, out var mapRandom);
        manager.mapRandom = mapRandom;
        var ball = Ball(skin, follow, track);
        manager.squereMove = ball;
        // Child 0 of the tweened node is Roll, the node that carries both the plain ball and the
        // pumpkin, so turning it turns whichever is shown. A child placed before Roll under Inner
        // would be picked up here instead.
        manager.doRotateBall = ball.tweenAnim!.GameObject.Transform.GetChild(0).GameObject.GetComponent<Transform3D>();
        // MapMove slides only while it has a movement whose isDoneGame is false, so without this
        // link the track would stand still.
        track.movement = ball;
        // Both helpers are iterators and build nothing until they are enumerated; the spread runs
        // them here, once the ball and track they attach to exist.
        skin.objMapHallowen = [.. Halloween(track, ball)];
        skin.objChristmas = [.. Christmas(track)];

        Screen(canvas, manager, ball, content);
        // Must stay the last step, since it wakes the manager. By now its tracks, skin, ball and
        // screen fields are set; moved higher, the wake would meet null fields and empty arrays.
        holder.SetActive(true);
    }

    /// <summary>
    /// Builds the camera and hands back its follower through the out parameter, because the target
    /// to follow is set later, in Ball.
    /// </summary>
    private static Camera3D Camera(out CameraFollow follow)
    {
        var go = new GameObject("DoReMiCamera");
        // Off to the side of the pillars, so the blocks the ball has passed never swallow the view.
        go.AddComponent<Transform3D>().LocalPosition = new Vector3(4.2f, 5.6f, -12f);
        var camera = go.AddComponent<Camera3D>();
        camera.FieldOfView = 56f;
        // With the camera at z -12, fog begins near z 28 and is full near z 88, roughly from the
        // second to the seventh note of a designed track. Renderers with IgnoreFog set keep their
        // colour beyond that.
        camera.FogStart = 40f;
        camera.FogEnd = 100f;
        follow = go.AddComponent<CameraFollow>();
        follow.distance = 12f;
        follow.lookAhead = new Vector3(-3.6f, -1.6f, 16f);
        return camera;
    }

    /// <summary>
    /// Builds the node that slides towards the ball, with road, ground and clouds as its children
    /// so that they move along with it. The random track is a child too and comes back through the
    /// out parameter.
    /// </summary>
    private static MapMove Track(SkinManager skin, DoReMiContent content, DoReMiTrackKit kit, out MapRandom mapRandom)
    {
        var go = new GameObject("MapMove");
        go.AddComponent<Transform3D>();
        var move = go.AddComponent<MapMove>();
        var road = DoReMiTrackKit.Solid(go, "Road", Shape3D.Box, new Vector3(0f, -0.75f, 150f), new Vector3(4.4f, 0.5f, 1f), Color.White);
        // The length is put in the scale, not in the size, because MatChange reads LocalScale.Z to
        // tile the texture: 340 / 1.93 gives about 176 repeats. Centred on z 150, the road runs
        // from -20 to 320, so a designed track of 25 notes, with its finish at 316, is the longest
        // that still ends on it.
        road.GetComponent<Transform3D>()!.LocalScale = new Vector3(1f, 1f, 340f);
        skin.matRoad.Use(road);
        road.GameObject.AddComponent<MatChange>().objectRenderer = road;
        DoReMiTrackKit.Solid(go, "Ground", Shape3D.Box, new Vector3(0f, -1.2f, 150f), new Vector3(120f, 0.4f, 360f), Color.FromHex("#9FE08A"));
        for (var i = 0; i < 30; i++)
        {
            // Even clouds go left and odd ones right. The remainders spread them without
            // randomness: cloud 5 stands at x 9, y 6 and z 40.
            var side = i % 2 == 0 ? -1f : 1f;
            var cloud = DoReMiTrackKit.Solid(go, "Cloud" + i.ToString(CultureInfo.InvariantCulture), Shape3D.Sphere, new Vector3(side * (7f + (i % 4 * 2f)), 1f + (i % 3 * 2.5f), (i * 10f) - 10f), new Vector3(2.6f), Color.White);
            cloud.GetComponent<Transform3D>()!.LocalScale = new Vector3(1.6f, 0.8f, 1f);
        }
        var random = new GameObject("MapRandom", go.Transform);
        random.AddComponent<Transform3D>();
        mapRandom = random.AddComponent<MapRandom>();
        // MapRandom stores positions in this array in the preferences, so reordering
        // content.Segments changes what an already stored track plays.
        mapRandom.objMap = [.. content.Segments.Select(kit.Segment)];
        var end = new GameObject("PointEnd", random.Transform);
        mapRandom.pointEnd = end.AddComponent<Transform3D>();
        var finish = DoReMiTrackKit.Finish(end, 0f);
        // MapRandom.Init raises PointEnd to y 4.17. The arch is lowered by the same amount so that
        // it stands on the road; change both numbers together.
        finish.GetComponent<Transform3D>()!.LocalPosition = new Vector3(0f, -4.17f, 0f);
        // Starts off, which also keeps the arch of the random track out of sight until this object
        // is switched on.
        random.SetActive(false);
        return move;
    }

    /// <summary>
    /// Builds the ball as nested nodes: the outer one has the movement, the collider and the pose
    /// that the camera follows, Inner is the tweened node, and Roll holds the visible meshes.
    /// Tweening or rolling therefore leaves the collider and the camera target alone.
    /// </summary>
    private static SquereMovement Ball(SkinManager skin, CameraFollow follow, MapMove track)
    {
        var go = new GameObject("Squere");
        var pose = go.AddComponent<Transform3D>();
        var ball = go.AddComponent<SquereMovement>();
        go.AddComponent<SphereCollider3D>().Radius = 0.5f;
        ball.mapMove = track;
        ball.cameraFollow = follow;
        follow.target = pose;
        ball.numMoc = DoReMiContent.Current.NoteHeights;
        ball.microInput = go.AddComponent<MicrophoneInput>();
        var inner = new GameObject("Inner", go.Transform).AddComponent<Transform3D>();
        ball.tweenAnim = inner;
        var roll = new GameObject("Roll", inner.Transform).AddComponent<Transform3D>();
        var normal = DoReMiTrackKit.Solid(roll.GameObject, "BallNormal", Shape3D.Sphere, Vector3.Zero, new Vector3(1f), Color.White);
        normal.Tiling = new Vector2(3f, 2f);
        normal.IgnoreFog = true;
        skin.matBall.Use(normal);
        // Halloween hides only this mesh. Roll stays active, so the pumpkin beside it can still be
        // shown and turned.
        skin.objBallNormal = normal.GameObject;
        var sounds = go.AddComponent<SoundAll>();
        var source = go.AddComponent<AudioSource>();
        // Looped, so a note goes on sounding until the source is stopped or given something else.
        source.Loop = true;
        sounds.fxSound = source;
        sounds.audioClips = DoReMiNotes.All();
        ball.soundAll = sounds;
        return ball;
    }

    /// <summary>
    /// Yields the two objects that SkinManager switches together for Halloween: the pumpkin on the
    /// ball and the graves along the track. Both start hidden.
    /// </summary>
    private static IEnumerable<GameObject> Halloween(MapMove track, SquereMovement ball)
    {
        // Hung under Roll next to the plain ball, so it takes over the same movement and rotation.
        var pumpkin = new GameObject("Pumpkin", ball.tweenAnim!.Transform.GetChild(0));
        pumpkin.AddComponent<Transform3D>();
        var body = DoReMiTrackKit.Solid(pumpkin, "Body", Shape3D.Sphere, Vector3.Zero, new Vector3(1.05f), Color.FromHex("#FF8A1F"));
        // Squashed to about 1.21 wide and 0.95 high. This is looks only: the collider on the outer
        // node keeps its radius of 0.5, so the theme does not change what the ball hits.
        body.GetComponent<Transform3D>()!.LocalScale = new Vector3(1.15f, 0.9f, 1.15f);
        body.IgnoreFog = true;
        DoReMiTrackKit.Solid(pumpkin, "Stem", Shape3D.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.16f, 0.3f, 0.16f), Color.FromHex("#3FA34D"));
        DoReMiTrackKit.Solid(pumpkin, "EyeLeft", Shape3D.Box, new Vector3(-0.2f, 0.1f, -0.5f), new Vector3(0.18f, 0.18f, 0.05f), Color.FromHex("#2B1F45"));
        DoReMiTrackKit.Solid(pumpkin, "EyeRight", Shape3D.Box, new Vector3(0.2f, 0.1f, -0.5f), new Vector3(0.18f, 0.18f, 0.05f), Color.FromHex("#2B1F45"));
        DoReMiTrackKit.Solid(pumpkin, "Grin", Shape3D.Box, new Vector3(0f, -0.15f, -0.5f), new Vector3(0.5f, 0.1f, 0.05f), Color.FromHex("#2B1F45"));
        pumpkin.SetActive(false);
        yield return pumpkin;
        var graves = new GameObject("Graves", track.Transform);
        graves.AddComponent<Transform3D>();
        for (var i = 0; i < 16; i++)
        {
            // Graves alternate sides, each with a lantern on the opposite side 6 further on. Grave
            // 1 stands at x 5.5, z 16 and its lantern at x -5, z 22. The nearest grave edge is 3.9
            // from the centre, clear of the road's half width of 2.2.
            var side = i % 2 == 0 ? -1f : 1f;
            DoReMiTrackKit.Solid(graves, "Grave" + i.ToString(CultureInfo.InvariantCulture), Shape3D.Box, new Vector3(side * (4.5f + (i % 3)), 0f, (i * 12f) + 4f), new Vector3(1.2f, 1.8f, 0.4f), Color.FromHex("#8A86A8"));
            DoReMiTrackKit.Solid(graves, "Lantern" + i.ToString(CultureInfo.InvariantCulture), Shape3D.Sphere, new Vector3(-side * 5f, 1.5f, (i * 12f) + 10f), new Vector3(0.7f), Color.FromHex("#FFB02E")).IgnoreFog = true;
        }
        graves.SetActive(false);
        yield return graves;
    }

    /// <summary>
    /// Yields one parent for all the trees, so SkinManager can show or hide them with a single
    /// switch. The socks are not here: they belong to the notes and are switched through the
    /// manager.
    /// </summary>
    private static IEnumerable<GameObject> Christmas(MapMove track)
    {
        var trees = new GameObject("ChristmasTrees", track.Transform);
        trees.AddComponent<Transform3D>();
        for (var i = 0; i < 16; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var tree = new GameObject("Pine" + i.ToString(CultureInfo.InvariantCulture), trees.Transform);
            tree.AddComponent<Transform3D>().LocalPosition = new Vector3(side * (5f + (i % 3)), 0f, (i * 12f) + 2f);
            DoReMiTrackKit.Solid(tree, "Trunk", Shape3D.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 1f, 0.4f), Color.FromHex("#8B5A3C"));
            // Tiers are 0.9 high and 0.9 apart, so they stack without gaps, and each is 0.6
            // narrower than the one below: 2.2, 1.6, then 1.0.
            for (var k = 0; k < 3; k++)
                DoReMiTrackKit.Solid(tree, "Tier" + k.ToString(CultureInfo.InvariantCulture), Shape3D.Cylinder, new Vector3(0f, 1.2f + (k * 0.9f), 0f), new Vector3(2.2f - (k * 0.6f), 0.9f, 2.2f - (k * 0.6f)), Color.FromHex("#2E9E55"));
            DoReMiTrackKit.Solid(tree, "Snow", Shape3D.Sphere, new Vector3(0f, 3.9f, 0f), new Vector3(0.6f), Color.White);
            DoReMiTrackKit.Solid(tree, "Star", Shape3D.Sphere, new Vector3(0f, 4.3f, 0f), new Vector3(0.35f), Color.FromHex("#FFD23B")).IgnoreFog = true;
        }
        trees.SetActive(false);
        yield return trees;
    }

    /// <summary>
    /// Adds the controls and panels in drawing order, later ones over earlier ones, and gives the
    /// manager and the ball the references they switch or write to during play.
    /// </summary>
    private static void Screen(RectTransform canvas, DoReMiManager manager, SquereMovement ball, DoReMiContent content)
    {
        // Taps on the open road start and steer the ball; it lies under every control.
        canvas.AddChild(PlayAreaName, Anchors.Stretch);
        var level = canvas.AddChild("Level", Anchors.Top, new Vector2(0, -70), new Vector2(460, 110));
        var pill = level.AddImage(UISprites.RoundedRect(55), new Color(0.24f, 0.17f, 0.55f, 0.85f));
        manager.txtLevelNum = level.AddChild("Text", Anchors.Stretch).AddText("LEVEL 1", 64);
        // The pill is the parent of the text, so hiding the text alone would leave an empty pill;
        // this component is given both.
        var follow = level.GameObject.AddComponent<ShownWith>();
        follow.backdrop = pill;
        follow.shown = manager.txtLevelNum.GameObject;
        manager.btnBackChoose = canvas.AddChild("BtnBackChoose", Anchors.TopLeft, new Vector2(40, -60), new Vector2(140, 120)).AddButton("<", color: ShellArt.Ink, fontSize: 80);
        manager.btnOpenTut = canvas.AddChild("BtnOpenTut", Anchors.TopRight, new Vector2(-40, -200), new Vector2(120, 120)).AddButton("?", color: ShellArt.Sky, fontSize: 80);
        manager.btnCamera = LevelCameraButton.Build(canvas);

        var bar = canvas.AddChild("PowerBar", Anchors.Left, new Vector2(50, 60), new Vector2(70, 900));
        bar.AddImage(UISprites.RoundedRect(35), new Color(1f, 1f, 1f, 0.7f));
        // Inset by 16 in both directions, which leaves 54 of the bar's 70 width, so a corner
        // radius of 27 keeps the ends round like the 35 of the frame.
        var fill = bar.AddChild("Fill", Anchors.Stretch, size: new Vector2(-16, -16)).AddImage(UISprites.RoundedRect(27), Color.FromHex("#FF5A7A"), ImageType.Filled);
        fill.FillMethod = FillMethod.Vertical;
        var power = bar.GameObject.AddComponent<PowerBar>();
        power.powerBar = fill;
        // PowerBar reads this pose's height every frame and multiplies it by 0.125: height 4 fills
        // half the bar and height 8 all of it.
        power.pointSquere = ball.Pose;
        manager.objPowerBar = bar.GameObject;
        var micIcon = bar.AddChild("PowerVoice", Anchors.Bottom, new Vector2(0, -110), new Vector2(100, 100));
        micIcon.AddImage(UISprites.RoundedRect(50), ShellArt.Pink);
        micIcon.AddChild("Icon", Anchors.Center, size: new Vector2(80, 80)).AddImage(UISprites.FromRecipe(DoReMiArt.Microphone()));
        manager.objPowerVoice = micIcon.GameObject;
        // Takes the same place as the microphone icon, so the two would overlap if shown together;
        // the manager gets each as its own object.
        var tapIcon = bar.AddChild("PowerTap", Anchors.Bottom, new Vector2(0, -110), new Vector2(100, 100));
        tapIcon.AddImage(UISprites.RoundedRect(50), ShellArt.Sky);
        tapIcon.AddChild("Icon", Anchors.Center, size: new Vector2(70, 86)).AddImage(UISprites.FromRecipe(DoReMiArt.Finger(false)));
        manager.objPowerTap = tapIcon.GameObject;

        var prompt = canvas.AddChild(PromptName, Anchors.Bottom, new Vector2(0, 240), new Vector2(860, 260));
        prompt.AddImage(UISprites.RoundedRect(60), new Color(1f, 1f, 1f, 0.94f));
        // Lets taps through to the play area underneath, so a tap on the prompt still counts as a
        // tap on the road.
        prompt.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        manager.txtToPlay = prompt.AddChild("Title", Anchors.Top, new Vector2(0, -30), new Vector2(820, 110)).AddText("SING TO PLAY", 84, ShellArt.Pink);
        var keys = prompt.AddChild("Keys", Anchors.Bottom, new Vector2(0, 30), new Vector2(820, 90)).AddText("", 38, ShellArt.Ink);
        manager.txtStandInKeys = keys;
        prompt.GameObject.SetActive(false);
        manager.objTapToPlay = prompt.GameObject;

        manager.textWarning = canvas.AddChild("TextWarning", Anchors.Center, new Vector2(0, 300), new Vector2(980, 130)).AddText("No microphone found: plug one in to sing", 52, Color.FromHex("#E0313F"));
        manager.textWarning.GameObject.SetActive(false);

        var hand = canvas.AddChild("TutTap", Anchors.Center, new Vector2(220, -120), new Vector2(260, 320));
        var finger = hand.AddChild("Finger", Anchors.Center, size: new Vector2(160, 200));
        finger.AddImage(UISprites.FromRecipe(DoReMiArt.Finger(true)));
        ball.aniHand = finger.GameObject.AddComponent<TutorialHandMotion>();
        ball.txtTut = hand.AddChild("Text", Anchors.Bottom, new Vector2(0, -20), new Vector2(300, 80)).AddText("TAP TAP", 56, ShellArt.Ink);
        // The hand is only a hint, so it must not catch the taps it asks for.
        hand.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        hand.GameObject.SetActive(false);
        manager.objTutTap = hand.GameObject;

        // The tutorial, choosers and win screen are added last so that they cover the controls
        // above.
        manager.objTut = DoReMiPanels.Tutorial(canvas, manager);
        manager.UIChooseSkinDoReMi = DoReMiPanels.ThemeOffer(canvas, content);
        manager.UIChooseModeDoReMi = DoReMiPanels.ModeChooser(canvas);
        var win = WinScreenBuilder.Build(canvas);
        win.GameObject.AddComponent<WinScreenResult>().win = win;
        manager.uIWin = win;
    }
}
