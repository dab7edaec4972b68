/*
 * Measures a frame of two voice-driven games, each running in its own headless host. Setup brings
 * both to mid-run through the same Open routine, and both hosts stay alive until Cleanup, so
 * either benchmark can step its own.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Minigame.Zirto;
using Orvalen;

namespace Benchmarks;

/// <summary>One headless frame of each voice game mid-run: the animal stage's road and DoReMi's track under a steady voice.</summary>
[MemoryDiagnoser]
public class VoiceGameFrameBenchmarks
{
    private HeadlessHost stage = null!;
    private HeadlessHost doremi = null!;

    [GlobalSetup]
    public void Setup()
    {
        stage = Open(AnimalSoundGame.Entry(), AnimalSoundScene.StartButtonName, 0.047f);
        doremi = Open(DoReMiGame.Entry(), DoReMiPanels.VoiceButton, 0.047f);
    }

    private static HeadlessHost Open(MiniGame game, string startButton, float voice)
    {
        var host = new HeadlessHost();
        GameBoot.Register(host.Runtime, new MiniGameTable([game]));
        var boot = GameBoot.Start(host.Runtime, 0.2f);
        // The property pattern also fails while the instance is null, so this waits for the
        // service to exist and for its config.
        host.RunUntil(() => boot.IsDone && GameService.Instance is { IsGetConfigDone: true }, 1200);
        // Near silence is held through loading and the tap on the start button; the playing voice
        // is set only once the run has begun.
        host.SetLoudness(0.001f);
        GameManager.Instance!.LoadAddressbleLevel((int)game.Level);
        host.RunUntil(() => !GameManager.Instance.IsLevelLoading && LevelManager.Instance != null, 600);
        host.Advance(1.5);
        host.Tap(GameObject.Find(startButton)!);
        host.Advance(0.5);
        host.SetLoudness(voice);
        host.Advance(2);
        return host;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        stage.Dispose();
        doremi.Dispose();
    }

    [Benchmark]
    public void AnimalStageFrame() => stage.Step();

    [Benchmark]
    public void DoReMiFrame() => doremi.Step();
}
