using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.CatRotate;

namespace Game.Tests.minigames.music_voice.cat_dance;

/// <summary>The framework booted with the cat dance (and the rhythm box to go on to), the dance opened at a saved level.</summary>
public sealed class CatDanceRun : IDisposable
{
    public CatDanceRun(int level, Action<Platform.Services.PlatformServices>? services = null)
    {
        Harness = new GameHarness(games: new MiniGameTable([CatDanceGame.Entry(), Dravune.Game1.RhythmBoxGame.Entry()]), services: services,
            beforeBoot: rt => rt.Prefs.SetInt(CatRotateController.LevelKey, level));
        Harness.OpenLevel(LEVEL_NAME.LVL_CAT_ROTATE);
        Host.RunUntil(() => Harness.Manager.UiController?.Loading is not { IsShown: true }, 240);
        Host.Step(2);
    }

    public GameHarness Harness { get; }
    public HeadlessHost Host => Harness.Host;
    public CatRotateController Game => CatRotateController.Ins ?? throw new InvalidOperationException("No cat dance");
    public TapTapCat Lane => Game.tapTapCat!;

    /// <summary>A tap on the dance floor, where no button is.</summary>
    public void TapFloor()
    {
        Host.Tap(ScreenPoints.Of(GameObject.Find("HitZone")!));
        Host.Step();
    }

    /// <summary>Closes the cat choice and starts the dance.</summary>
    public void Begin()
    {
        if (GameObject.Find("NoThanks") is { } decline)
        {
            Host.Advance(1);
            Host.Tap(decline);
            Host.Advance(1);
        }
        TapFloor();
    }

    /// <summary>Clears the lane and lays one note at lane position x.</summary>
    public PointTap NoteAt(float x)
    {
        foreach (var old in Lane.ListPointsTap) GameObject.Destroy(old.GameObject);
        Lane.ListPointsTap.Clear();
        var note = GameObject.Instantiate(Lane.pointTap!.GameObject, Lane.Transform).GetComponent<PointTap>()!;
        note.GameObject.Name = "PointTap";
        note.Transform.LocalPosition = new Vector3(x, 0, 0);
        note.GameObject.SetActive(true);
        Lane.ListPointsTap.Add(note);
        // Keep the lane from laying its own notes meanwhile.
        Lane.timeSpawnNew = 100f;
        return note;
    }

    public void Dispose() => Harness.Dispose();
}
