/*
 * Opens a level in a full game, disposes it and checks that nothing survives into the next
 * runtime. The singletons are held in static members, so a leftover would be visible to a host
 * created later in the same process.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.core;

public sealed class TeardownTests
{
    [Fact]
    public void DisposingTheGameDestroysEveryObjectAndTheNextRuntimeStartsWithoutThem()
    {
        var game = new GameHarness();
        var level = game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        var manager = game.Manager;
        var data = game.Data;
        var sound = SoundManager.Instance!;
        var service = GameService.Instance!;
        var storage = PrefabStorage.Instance!;
        var materials = ExtraMaterialManager.Instance;
        // Some of them are kept across scene changes: those go last.
        Assert.Same(game.Runtime.Scenes.Persistent, sound.GameObject.Scene);
        Assert.Same(game.Runtime.Scenes.Persistent, service.GameObject.Scene);

        game.Dispose();

        // The references were taken before Dispose because the static Instance members no longer
        // lead to these objects afterwards. The type name passed as message tells which object
        // survived.
        Assert.All(new Behaviour[] { level, manager, data, sound, service, storage, materials }, b => Assert.True(b.IsDestroyed, b.GetType().Name));
        Assert.Equal(0, game.Runtime.UnhandledCount);

        // A fresh host without the game makes none of these objects, so a non-null Instance here
        // could only come from the disposed one.
        using var next = new HeadlessHost();
        Assert.Null(GameManager.Instance);
        Assert.Null(PlayerDataManager.Instance);
        Assert.Null(LevelManager.Instance);
        Assert.Null(PrefabStorage.Instance);
        Assert.False(ExtraMaterialManager.HaveInstance);
        Assert.Null(SoundManager.Instance);
        Assert.False(SoundManager.Instantiated);
        Assert.Null(GameService.Instance);
    }
}
