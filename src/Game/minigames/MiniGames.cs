namespace Orvalen;

/// <summary>
/// The mini-games this build ships: one line per game, added with the game's own folder. Nothing
/// else needs to change for a game to appear in the lobby, join the challenge draw and be playable
/// by the program's test options.
/// </summary>
public static class MiniGames
{
    public static MiniGameTable Shipped() => new(
    [
        XRayGame.Entry(),
        ChopWood.ChopWoodGame.Entry(),
        FlowerGame.Entry(),
        CatvsZombie.CatvsZombieGame.Entry(),
        Keyboard.KeyboardGame.Entry(),
        ToothGame.Entry(),
        BlockPuzzle.BlockPuzzleGame.Entry(),
        MusicBoxGame.Entry(),
        Pexund.Minigame.StickBridge.StickBridgeGame.Entry(),
        Pexund.Minigame.HoriEndless.ScreamChickenGame.Entry(),
        ChickenFlightGame.Entry(),
        Minigame.Zirto.AnimalSoundGame.Entry(),
        DoReMiGame.Entry(),
        DrawLine.DrawLineGame.Entry(),
        Cut50Game.Items(),
        Cut50Game.Meat(),
        Kneading.KneadingGame.Entry(),
        PinWoodGame.PinWoodEntry.Entry(),
        DropToy.DropToyEntry.Entry(),
        PushGame.Entry(),
        LevelBomb.BombGame.Entry(),
        GunGame.Entry(),
        SpinnerGame.Entry(),
        OnelineGame.OneLineGame.Entry(),
        CatchCandyGame.Entry(),
        Orvalen.Minecraft.BlockStopGame.Entry(),
        Orvalen.StrikingTiger.TigerGame.Entry(),
        Phone.PhoneGame.Entry(),
        TestTube.TestTubeGame.Entry(),
        Egg.EggGame.Entry(),
        FruitMerge.FruitMergeGame.Entry(),
        SpotDifference.SpotDifferenceGames.Color(),
        SpotDifference.SpotDifferenceGames.Icon(),
        Dravune.Game9.FruitSticksGame.Entry(),
        ChopScrewGame.Entry(),
        MasterChef.ChefChopGame.Entry(),
        VerticalCutGame.Entry(),
        Hydra.HydraGame.Entry(),
        .. TapCorrect.TapGames.All(),
        Dravune.Game1.RhythmBoxGame.Entry(),
        Orvalen.CatRotate.CatDanceGame.Entry(),
        Minigame.Zirto.FacePuzzleGame.Entry(),
        GlassGame.Entry(),
        RedLight.RedLightGame.Entry(),
        Dravune.Game2.CandyGame.Entry(),
        ConnectDotsGame.Entry(),
    ]);
}
