using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Orvalen;

namespace LevelBomb;

/// <summary>
/// The pass-the-bomb level scene: a playroom floor, four friends round a rug (the player's seat at
/// the front, passing on round the circle), the blast, the tutorial hand and the kit. The scene's
/// controller registers the level itself, so the kit's own registering object is left out.
/// </summary>
public sealed class BombScene : SceneBuilder
{
    public static readonly Vector3 CircleCentre = new(0f, -1.6f, 0f);

    /// <summary>Seats in passing order: the player at the front, then round to the right, the back and the left.</summary>
    public static readonly Vector3[] SeatOffsets = [new(0f, -5.4f, 0f), new(5.2f, 0f, 0f), new(0f, 5.6f, 0f), new(-5.2f, 0f, 0f)];

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Bomb", LevelBombController.FuseMinSeconds, []);
        screens.LevelManager.GameObject.SetActive(false);
        GameObject.Destroy(screens.LevelManager.GameObject);

        var game = new GameObject("LevelBombController").AddComponent<LevelBombController>();
        game.missionTime = screens.MissionTime;
        game.uiGameWin = screens.Win;
        game.uiGameLose = screens.Lose;
        game.uiLoseNormal = screens.LoseNormal;

        var sounds = new GameObject("SoundManager", game.Transform);
        var sound = sounds.AddComponent<SoundManager>();
        sound.audioSource = sounds.AddComponent<Engine.Audio.AudioSource>();
        sound.audioBomb = BombSounds.Bomb();
        sound.audioTake = BombSounds.Take();

        var floor = new GameObject("Floor", game.Transform).AddComponent<SpriteRenderer>();
        floor.Sprite = Sprites.FromRecipe(BombArt.FloorRecipe(), 10f, 4f);
        floor.SortingOrder = -10;
        BombSeatBuilder.Picture("Rug", BombArt.RugRecipe(), CircleCentre, -5, game.Transform, 62f);

        var looks = BombSeatBuilder.Looks();
        for (var i = 0; i < SeatOffsets.Length; i++)
        {
            var seat = BombSeatBuilder.Build(game.Transform, i, CircleCentre + SeatOffsets[i], isPlayer: i == 0, looks);
            game.listPlayer.Add(seat);
            if (seat.IsPlayer) game.player = seat;
        }

        var blast = BombSeatBuilder.Picture("FxBomb", BombArt.BlastRecipe(), Vector3.Zero, 40, game.Transform);
        blast.GameObject.AddComponent<BombBlast>();
        blast.GameObject.SetActive(false);
        game.fxBomb = blast.GameObject;

        var tut = new GameObject("HandTut", game.Transform);
        tut.Transform.LocalPosition = CircleCentre + SeatOffsets[0] + new Vector3(2.4f, -0.6f, 0f);
        var hand = BombSeatBuilder.Picture("Hand", BombArt.HandTutRecipe(), Vector3.Zero, 45, tut.Transform);
        hand.Transform.LocalRotation = 35f;
        hand.GameObject.AddComponent<TutHandPress>();
        BombSeatBuilder.Picture("Label", LabelRecipe("Tap to pass the bomb!"), new Vector3(-0.4f, 2.6f, 0f), 45, tut.Transform);
        game.handTut = tut;
    }

    private static SpriteRecipe LabelRecipe(string text)
    {
        var r = new SpriteRecipe(560, 100);
        var pill = new RoundedRectShape(new Rect(5, 5, 550, 90), 45);
        r.Shadow(pill, 6, new(0, -4), new Color(0f, 0f, 0f, 0.3f));
        r.Fill(pill, Color.FromHex("#2A1F3D"));
        r.Text(text, new(280, 50), 46, Color.White);
        return r;
    }
}
