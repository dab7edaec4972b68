/*
 * Checks the saved values behind the chicken games through their static readers, writing raw
 * preference keys where a reader's exact test matters. A GameHarness comes first in each test,
 * because it supplies the preferences that the readers and Prefs work on. The theme and skin tests
 * then build live components on top of that store, to show what carries over between instances and
 * what happens when a saved value has no meaning.
 */
using Engine.Storage;
using Game.Tests.Harness;
using Orvalen;
using Pexund.Minigame.HoriEndless;
using Pexund.Minigame.StickBridge;

namespace Game.Tests.minigames.music_voice.shared;

/// <summary>The chicken games' saved keys and their readers, and the theme turns both games share.</summary>
public sealed class ChickenSavedDataTests
{
    [Fact]
    public void TheEquippedSkinIsUnsetBeforeTheGameManagerWokeAndOriginalAfter()
    {
        using var unbooted = new GameHarness(games: new MiniGameTable([]), boot: false);
        Assert.Equal(-1, (int)ScreamChickenDataManager.GetEquipSkin());
        // The second harness is made while the first is still in scope, and the static reader then
        // answers for the booted one.
        using var booted = new GameHarness(games: new MiniGameTable([]));
        Assert.Equal(TypeSkin.ORIGINAL, ScreamChickenDataManager.GetEquipSkin());
        Assert.True(ScreamChickenDataManager.GetSkinUnlocked(TypeSkin.ORIGINAL));
    }

    [Fact]
    public void FlagReadersDifferAndCountsStartAtOne()
    {
        using var game = new GameHarness(games: new MiniGameTable([]));
        ScreamChickenDataManager.SetSkinUnlocked(TypeSkin.CAT, false);
        Assert.Equal(TypeSkin.ORIGINAL, ScreamChickenDataManager.GetEquipSkin());
        // The value 2 is neither 0 nor 1, so it tells the readers apart: unlocked and endless
        // accept it as true, while the showed and tried flags read it as false.
        Prefs.SetInt(ScreamChickenDataManager.DATA_SKIN_UNLOCK_ + "DOG", 2);
        Prefs.SetInt(ScreamChickenDataManager.EndlessKey, 2);
        Prefs.SetInt(ScreamChickenDataManager.SkinShowedKey + "DOG", 2);
        Prefs.SetInt(ScreamChickenDataManager.InstrumentTriedKey + "HARP", 2);
        Assert.True(ScreamChickenDataManager.GetSkinUnlocked(TypeSkin.DOG));
        Assert.True(ScreamChickenDataManager.GetEndless());
        Assert.False(ScreamChickenDataManager.IsFreeShowed(TypeSkin.DOG));
        Assert.False(ScreamChickenDataManager.IsFreeTried(TypeInstrument.HARP));
        // No amount was stored before, so one increase must leave exactly 1.
        ScreamChickenDataManager.IncreaseSpecialItemAmount(TypeSpecialItem.WINTER);
        Assert.Equal(1, Prefs.GetInt("DATA_SPECIAL_ITEM_AMOUNT_WINTER", 0));
    }

    [Fact]
    public void ThemesAlternateSpecialAndNormalInTurnAcrossRuns()
    {
        using var game = new GameHarness(games: new MiniGameTable([]));
        var seen = new List<TypeTheme>();
        // Each run gets a new controller, so the turn has to live outside the instance. Runs 0, 2,
        // 4 and 6 give HALLOWEEN; runs 1, 3 and 5 walk through the three normal themes, and run 7
        // wraps round to RIVER.
        for (var run = 0; run < 8; run++)
        {
            var theme = new Engine.GameObject("Theme").AddComponent<ThemeController>();
            theme.arrNormalThemes = [TypeTheme.RIVER, TypeTheme.MOUNTAINS, TypeTheme.WINTER];
            theme.DecideTheme();
            seen.Add(theme.CurrentTheme);
        }
        Assert.Equal(
            [TypeTheme.HALLOWEEN, TypeTheme.RIVER, TypeTheme.HALLOWEEN, TypeTheme.MOUNTAINS, TypeTheme.HALLOWEEN, TypeTheme.WINTER, TypeTheme.HALLOWEEN, TypeTheme.RIVER],
            seen);
    }

    [Fact]
    public void AWearerOfNoKnownSkinPutsOnTheOriginalChicken()
    {
        using var game = new GameHarness(games: new MiniGameTable([]));
        var changer = PlayerSkinChanger.Create(new Engine.GameObject("Holder").Transform, "Skin", 0);
        // 99 matches no TypeSkin. The changer falls back to ORIGINAL for what is worn, but the
        // stored 99 stays as it was, so a reader can still return an undefined enum value.
        Prefs.SetInt(ScreamChickenDataManager.EquippedKey, 99);
        changer.ChangeSkin(ScreamChickenDataManager.GetEquipSkin());
        Assert.Equal(TypeSkin.ORIGINAL, changer.TypeSkin);
        Assert.Equal(99, (int)ScreamChickenDataManager.GetEquipSkin());
        changer.ChangeSkin(TypeSkin.DINO);
        Assert.Equal("DINO", changer.GetSkeleton()!.Rig!.Skin?.Name);
    }
}
