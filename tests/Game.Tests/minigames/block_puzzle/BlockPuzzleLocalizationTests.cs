/*
 * Starts a LocalizationManager inside a fresh GameHarness and checks which language code and texts
 * it ends up with. Inputs such as a stored code or a replaced strings asset go in before Open is
 * called, because the manager makes its choice while it starts. Open supplies the device language,
 * which counts only when no code is stored.
 */
using BlockPuzzle;
using Engine;
using Game.Tests.Harness;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The stand-alone game's texts: which language loads, and English behind every bad code or file.</summary>
public sealed class BlockPuzzleLocalizationTests
{
    [Theory]
    [InlineData(null, "tr", "TR", "KLASİK")]
    [InlineData(null, "fr", "FR", "CLASSIQUE")]
    [InlineData(null, "zh", "EN", "CLASSIC")]
    [InlineData("de", "tr", "DE", "KLASSISCH")]
    [InlineData("../../secret", "tr", "EN", "CLASSIC")]
    [InlineData("JA", "en", "JA", "CLASSIC")]
    public void TheStoredCodeOrTheDeviceLanguageChoosesTheStrings(string? stored, string device, string code, string classic)
    {
        using var game = new GameHarness();
        // A stored code outranks the device language even when it is unusable: "../../secret" on a
        // "tr" device ends in EN, not TR.
        if (stored != null) game.Runtime.Prefs!.SetString(LocalizationManager.CurrentLangCodeKey, stored);
        var manager = Open(game, device);
        // A listed language without its own strings (Japanese here) reads the English ones.
        Assert.Equal(code == "JA" ? "EN" : code, manager.currentLangCode);
        Assert.Equal(classic, manager.GetText("classic"));
        // A tag without an entry comes back as the tag itself.
        Assert.Equal("no_such_tag", manager.GetText("no_such_tag"));
    }

    [Theory]
    [InlineData("<strings><string name=\"classic\" text=\"KLASİK\"")]
    [InlineData("<!DOCTYPE strings [<!ENTITY x \"KLASİK\">]><strings><string name=\"classic\" text=\"&x;\" /></strings>")]
    public void AStringsFileThatDoesNotReadFallsBackToEnglish(string text)
    {
        using var game = new GameHarness();
        // The replaced Turkish file is either cut off in mid-element or keeps its word behind a
        // DTD entity, and both must be refused whole.
        game.Runtime.Assets.Override(LocalizationManager.AssetFolder + "strings-tr.xml", text);
        var manager = Open(game, "tr");
        Assert.Equal("EN", manager.currentLangCode);
        Assert.Equal("CLASSIC", manager.GetText("classic"));
    }

    [Fact]
    public void ChoosingALanguageStoresItAndTellsTheTexts()
    {
        using var game = new GameHarness();
        var manager = Open(game, "en");
        var told = 0;
        manager.OnLanguageChanged += () => told++;
        manager.ChooseLanguage("TR");
        Assert.Equal("TR", game.Runtime.Prefs!.GetString(LocalizationManager.CurrentLangCodeKey));
        Assert.Equal("OYNA", manager.GetText("play"));
        Assert.Equal(1, told);
    }

    private static LocalizationManager Open(GameHarness game, string device)
    {
        var holder = new GameObject("Localization");
        // The holder stays inactive until deviceLanguage is set, so the manager's start-up finds
        // the test's value once the holder is switched on.
        holder.SetActive(false);
        var manager = holder.AddComponent<LocalizationManager>();
        manager.deviceLanguage = device;
        holder.SetActive(true);
        game.Host.Step(2);
        return manager;
    }
}
