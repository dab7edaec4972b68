/*
 * Builds a mini shop by hand from JSON and a canvas, then drives it through its scroll fields and
 * button handlers while the harness advances time. Saved skins and item amounts live in the
 * harness preferences, so anything that decides how the shop opens must be stored before Shop() is
 * called. Purchases are judged by what they leave in those preferences, and bad data by the error
 * log and the hidden strip.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.shared;

/// <summary>The mini shop's card stops, its exchange of special items, and the data it accepts.</summary>
public sealed class MiniShopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class per test case, so the preferences start fresh and
    /// Dispose ends the harness after each case.
    /// </summary>
    private readonly GameHarness harness = new(games: new MiniGameTable([]));

    private const string FourCards = """
        { "items": [
          { "typeSkin": "ORIGINAL", "item": "EXPIRED", "price": 0 },
          { "typeSkin": "OWL", "item": "PUMPKIN", "price": 10 },
          { "typeSkin": "TURKEY", "item": "PUMPKIN", "price": 20 },
          { "typeSkin": "PENGUIN", "item": "WINTER", "price": 15 } ] }
        """;

    /// <summary>
    /// The data, strip, scroll bar, cards and buttons are wired before Initialize, and one frame
    /// runs before the shop is handed over. There are six card objects for the four default
    /// entries, so the data and not the object count sets the number of stops. The button array is
    /// indexed by TypeButtonBehavior cast to int.
    /// </summary>
    private MiniShop Shop(string json = FourCards)
    {
        var canvas = Canvas.Create("Shop").RectTransform;
        var shop = canvas.GameObject.AddComponent<MiniShop>();
        shop.dataShop = D_MiniShop.Parse(json);
        shop.strip = canvas.AddChild("Strip", Anchors.Stretch).GameObject;
        var bar = canvas.AddChild("Bar", Anchors.Center, default, new(400, 20));
        shop.scrollBar = bar.GameObject.AddComponent<Scrollbar>();
        shop.arrItems = Enumerable.Range(0, 6).Select(i => canvas.AddChild("Card" + i, Anchors.Center).GameObject.AddComponent<ItemMiniShop>()).ToArray();
        shop.arrBtn = Enumerable.Range(0, 5).Select(i => (Button?)canvas.AddChild("Btn" + i, Anchors.Center).AddButton("")).ToArray();
        shop.Initialize();
        harness.Host.Step();
        return shop;
    }

    /// <summary>
    /// Four cards put the stops a third apart, so the borders between them lie at 1/6, 1/2 and 5/6.
    /// 0.45 falls below 1/2 and goes to card 1, 0.7 lies between 1/2 and 5/6 and goes to card 2,
    /// and 0.95 goes to card 3.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 1)]
    [InlineData(0.7f, 2)]
    [InlineData(0.95f, 3)]
    public void AReleasedScrollGlidesToTheNearestStop(float released, int card)
    {
        var shop = Shop();
        Assert.Equal([0f, 1f / 3f, 2f / 3f, 1f], shop.pos, (a, b) => MathF.Abs(a - b) < 1e-5f);
        shop.scrollPos = released;
        shop.scrollBar!.Value = released;
        harness.Host.Advance(2);
        Assert.Equal(card, shop.currentIndex);
        Assert.InRange(shop.scrollBar.Value, shop.pos[card] - 0.01f, shop.pos[card] + 0.01f);
    }

    [Fact]
    public void AScrollReleasedOnABorderMatchesNoCard()
    {
        var shop = Shop();
        // 0.5 is exactly halfway between the stops at 1/3 and 2/3. It belongs to neither, so the
        // index keeps its opening 0 and the bar stays where it was let go.
        shop.scrollPos = 0.5f;
        shop.scrollBar!.Value = 0.5f;
        harness.Host.Advance(1);
        Assert.Equal(0, shop.currentIndex);
        Assert.Equal(0.5f, shop.scrollBar.Value);
    }

    [Fact]
    public void TheExactPriceBuysTheSkinAndOneShortBuysNothing()
    {
        var shop = Shop();
        // Moves from ORIGINAL to the OWL card, which costs 10 PUMPKIN; 9 is therefore one short
        // and 10 leaves exactly 0.
        shop.OnClickBtnNext();
        Prefs.SetInt("DATA_SPECIAL_ITEM_AMOUNT_PUMPKIN", 9);
        shop.OnClickBtnBehaviour(TypeButtonBehavior.PURCHASE);
        Assert.False(ScreamChickenDataManager.GetSkinUnlocked(TypeSkin.OWL));
        Assert.True(harness.Host.LogSink.Contains("--- NOT ENOUGH SPECIAL ITEM ---", Engine.Diagnostics.LogLevel.Error));
        Prefs.SetInt("DATA_SPECIAL_ITEM_AMOUNT_PUMPKIN", 10);
        shop.OnClickBtnBehaviour(TypeButtonBehavior.PURCHASE);
        Assert.Equal(0, ScreamChickenDataManager.GetSpecialItemAmount(TypeSpecialItem.PUMPKIN));
        Assert.Equal(TypeSkin.OWL, ScreamChickenDataManager.GetEquipSkin());
        Assert.True(shop.arrBtn[(int)TypeButtonBehavior.SELECTED]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheEquippedSkinsCardIsCentredWhenTheShopOpens()
    {
        // Unlocking TURKEY also makes it the equipped skin. It is the third entry, hence index 2
        // and the stop at 2/3.
        ScreamChickenDataManager.SetSkinUnlocked(TypeSkin.TURKEY, true);
        var shop = Shop();
        Assert.Equal(2, shop.currentIndex);
        Assert.Equal(2f / 3f, shop.scrollPos, 5);
    }

    [Fact]
    public void ShopDataWithFewerThanTwoCardsIsRefusedAndTheStripStaysHidden()
    {
        // Parse reports bad data through the log and IsUsable instead of throwing. A single card
        // is refused because stops are spaced 1 / (count - 1) apart, which has no value for one.
        var data = D_MiniShop.Parse("""{ "items": [ { "typeSkin": "OWL", "item": "PUMPKIN", "price": 10 } ] }""");
        Assert.False(data.IsUsable);
        Assert.True(harness.Host.LogSink.Contains("needs two or more", Engine.Diagnostics.LogLevel.Error));
        var shop = Shop("""{ "items": [ { "typeSkin": "OWL", "item": "PUMPKIN", "price": 10 } ] }""");
        harness.Host.Step(3);
        Assert.Equal(0, harness.Runtime.UnhandledCount);
        Assert.False(shop.strip!.ActiveSelf);
    }

    [Fact]
    public void TheShippedShopDataIsUsable()
    {
        var data = D_MiniShop.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", D_MiniShop.AssetKey)));
        Assert.True(data.IsUsable);
        // Equal counts mean that no skin is offered on two cards.
        Assert.Equal(data.arrItems.Length, data.arrItems.Select(c => c.typeSkin).Distinct().Count());
    }

    public void Dispose() => harness.Dispose();
}
