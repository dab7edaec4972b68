/*
 * Builds the level in code and ties it together by filling the public fields of FlyManager,
 * ChickenFly, MapLoop and EggSpawn. Chicken, camera rig, ground and egg sit side by side under one
 * root, so each can move by its own rule. At run time FlyManager.Update drives ChickenFly, which
 * moves itself and the rig, while MapLoop reads the chicken's distance and follows it.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Scenes;
using Engine.ThreeD;
using Orvalen;

/// <summary>The chicken flight's level scene as code: the field that loops under the chicken, the chicken and its egg, the camera rig and the screens.</summary>
public sealed class ChickenFlightScene : SceneBuilder
{
    public static readonly Vector3 CameraFromRig = new(5.5f, 3.2f, -7.5f);

    public override void Build(Scene scene)
    {
        new GameObject("LobbyManager").AddComponent<LobbyManager>();
        var root = new GameObject("ChickenFlight");
        root.AddComponent<Transform3D>();
        var manager = root.AddComponent<FlyManager>();

        var chickenRoot = new GameObject("ChickenFly", root.Transform);
        chickenRoot.AddComponent<Transform3D>();
        var chicken = chickenRoot.AddComponent<ChickenFly>();
        // Weave3D overwrites its own object's local position, so the sway gets a node between the
        // chicken's root and its picture. The height and distance read from the root stay free of
        // it.
        var weave = new GameObject("Weave", chickenRoot.Transform);
        weave.AddComponent<Transform3D>();
        chicken.doMoveZicZac = weave.AddComponent<Weave3D>();
        manager.chickenSkin = FlightArt.Chicken(weave);
        manager.chickenFly = chicken;

        // A sibling of the chicken, not its child: ChickenFly moves the rig only along z, so the
        // camera keeps its height of 3.2 while the chicken climbs.
        var rig = new GameObject("PointCamera", root.Transform);
        chicken.pointCamera = rig.AddComponent<Transform3D>();
        var cameraObject = new GameObject("FlyCamera", rig.Transform);
        cameraObject.AddComponent<Transform3D>().LocalPosition = CameraFromRig;
        var camera = cameraObject.AddComponent<Camera3D>();
        camera.FieldOfView = 55f;
        camera.SkyColor = Color.FromHex("#9AD8FF");
        camera.FogStart = 35f;
        camera.FogEnd = 90f;
        camera.LookAt = new Vector3(0f, 0.8f, 3f);

        var ground = new GameObject("MapLoop", root.Transform);
        ground.AddComponent<Transform3D>();
        ground.AddComponent<MapLoop>().chicken = chicken;
        FlightArt.Field(ground);

        var egg = new GameObject("Egg", root.Transform);
        egg.AddComponent<Transform3D>();
        var eggSpawn = egg.AddComponent<EggSpawn>();
        eggSpawn.chicken = chicken;
        var eggBody = new GameObject("EggBody", egg.Transform);
        eggBody.AddComponent<Transform3D>();
        eggSpawn.rgEgg = eggBody.AddComponent<Ballistic3D>();
        eggSpawn.rgEgg.Bounciness = 0.3f;
        FlightArt.Egg(eggBody);
        // Stays off until FlyManager.EndFly turns it on; ChickenFlightPlayer waits for an object
        // of this name before it ends its turn.
        egg.SetActive(false);
        manager.eggSpawn = eggSpawn;

        manager.fxWind = FlightArt.Wind(chickenRoot);
        manager.fxStun = FlightArt.Stars(chickenRoot, "FxStun", Color.FromHex("#FFE27A"), 1.2f);
        manager.fxExplo = FlightArt.Stars(chickenRoot, "FxExplo", Color.White, 2.2f);

        var microphone = root.AddComponent<MicrophoneInput>();
        manager.microphoneInput = microphone;
        manager.microInput = microphone;
        var sound = new GameObject("SoundAll", root.Transform).AddComponent<SoundAll>();
        sound.fxSound = sound.GameObject.AddComponent<AudioSource>();
        // EndFly asks for sound 0 or 1 at random, one number for each of these two clips.
        sound.audioClips = [SoundRecipes.Cry(640f, 71), SoundRecipes.Cry(560f, 72)];
        manager.soundAll = sound;
        ChickenFlightScreens.Build(manager);
    }
}
