/*
 * Tests the reader of paid-ad messages, which arrive as plain JSON or buried in a log line.
 * TryParse reads the text as JSON first and falls back to searching for single name and value
 * pairs. A message is accepted only if it names a non-empty ad unit; a missing or unusable revenue
 * becomes 0. A table covers chosen shapes, and a run of random edits checks that the same rules
 * hold for damaged text.
 */
using System.Text;
using Orvalen;

namespace Game.Tests.framework.monetization;

public sealed class AdPaidEventTests
{
    /// <summary>
    /// Each row holds the text, whether it is accepted, and the expected unit, revenue and format.
    /// Rejected rows carry null and 0 as fillers, which the test does not compare. In the array row
    /// the root is no object, so the unit is found by the pair search; 1e999 is beyond the range of
    /// a double and gives 0.
    /// </summary>
    public static TheoryData<string?, bool, string?, double, string?> Messages => new()
    {
        // JSON with only a unit and a revenue: the other fields stay empty.
        { """{"AdUnitIdentifier":"unit-1","Revenue":0.0012}""", true, "unit-1", 0.0012, null },
        { """  {"AdFormat":"NATIVE","AdUnitIdentifier":"u","CountryCode":"VN","NetworkName":"net","Placement":"AOA_Resume","Revenue":1.5E-2,"Extra":[1,2]}  """, true, "u", 0.015, "NATIVE" },
        // A log prefix fails the JSON read; the pairs are found one by one.
        { """NativeAdPlugin: onPaidEvent {"AdFormat":"NATIVE","AdUnitIdentifier":"u2","Revenue":-3e-4} (precision: ESTIMATED)""", true, "u2", -0.0003, "NATIVE" },
        // A quoted revenue: the JSON read fails on its kind, the pattern does not match it.
        { """{"AdUnitIdentifier":"u3","Revenue":"0.5"}""", true, "u3", 0, null },
        { """{"AdFormat":"NATIVE","Revenue":0.5}""", false, null, 0, null },
        { """{"AdUnitIdentifier":"","Revenue":0.5}""", false, null, 0, null },
        { "\"AdUnitIdentifier\" : \"spaced\" and \"Revenue\" :  .25", true, "spaced", 0.25, null },
        // Case matters, in both shapes.
        { """{"adUnitIdentifier":"u4","Revenue":1}""", false, null, 0, null },
        { """[{"AdUnitIdentifier":"inArray"}]""", true, "inArray", 0, null },
        { """{"AdUnitIdentifier":"u5","Revenue":1e999}""", true, "u5", 0, null },
        { "", false, null, 0, null },
        { "   \t\n ", false, null, 0, null },
        { null, false, null, 0, null },
        { "no pairs at all", false, null, 0, null },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void APaidMessageIsReadAsJsonFirstThenPairByPair(string? text, bool parsed, string? unit, double revenue, string? format)
    {
        Assert.Equal(parsed, AdPaidEvent.TryParse(text, out var result));
        if (!parsed)
        {
            // A refused message must leave no half-filled result behind, and there are no fields
            // to compare.
            Assert.Null(result);
            return;
        }
        Assert.Equal(unit, result!.AdUnitIdentifier);
        // Compared to 12 decimals, since revenues can be tiny fractions and a coarse tolerance
        // would hide an error.
        Assert.Equal(revenue, result.Revenue, 12);
        Assert.Equal(format, result.AdFormat);
    }

    /// <summary>
    /// 0.0000025 is 2.5 micros and goes to the even 2, while 3.5 goes to 4; -2.5 goes to -2.
    /// Rounding halves away from zero would give 3 and -3 and fail.
    /// </summary>
    [Theory]
    [InlineData(0.0012, 1200)]
    [InlineData(0.0000025, 2)]
    [InlineData(0.0000035, 4)]
    [InlineData(-0.0000025, -2)]
    [InlineData(0.012345, 12345)]
    public void RevenueMicrosRoundsAHalfToTheEvenNeighbour(double revenue, long micros) =>
        Assert.Equal(micros, new AdPaidEvent { Revenue = revenue }.RevenueMicros());

    [Fact]
    public void TenThousandMutatedMessagesNeverThrowAndAnAcceptedOneAlwaysNamesItsUnit()
    {
        string[] seeds =
        [
            """{"AdFormat":"NATIVE","AdUnitIdentifier":"unit-1","CountryCode":"US","NetworkName":"net","Placement":"AOA","Revenue":0.0012}""",
            """NativeAdPlugin: onPaidEvent {"AdUnitIdentifier":"u2","Revenue":-3e-4} (precision: ESTIMATED)""",
        ];
        // Made of JSON punctuation, number characters and the letters of the key names, so that
        // edits tend to break syntax, numbers and names. An accented letter and a null character
        // are included too.
        const string alphabet = "{}[]\":,.-+eE0123456789 \\\tAdUnitIdentifierRevenue\u00e9\u0000";
        // The fixed seed makes the messages repeatable, so a failure can be run again.
        var random = new Random(20261227);
        var accepted = 0;
        for (var i = 0; i < 10_000; i++)
        {
            var text = new StringBuilder(seeds[i % seeds.Length]);
            var edits = 1 + random.Next(8);
            for (var e = 0; e < edits; e++)
            {
                var at = text.Length == 0 ? 0 : random.Next(text.Length);
                // Removing or replacing a character needs one to exist. On empty text those two
                // cases fail their guard and drop to the default, which then removes nothing.
                switch (random.Next(4))
                {
                    case 0 when text.Length > 0: text.Remove(at, 1); break;
                    case 1: text.Insert(at, alphabet[random.Next(alphabet.Length)]); break;
                    case 2 when text.Length > 0: text[at] = alphabet[random.Next(alphabet.Length)]; break;
                    // Cuts out 0 to 5 characters, limited to what is left: at position 8 of 10, at
                    // most 2.
                    default: text.Remove(at, Math.Min(text.Length - at, random.Next(6))); break;
                }
            }
            var ok = AdPaidEvent.TryParse(text.ToString(), out var result);
            Assert.Equal(ok, result != null);
            if (!ok) continue;
            accepted++;
            Assert.False(string.IsNullOrEmpty(result!.AdUnitIdentifier));
            // An edit can stretch an exponent beyond the range of a double; such a revenue must
            // not come out as infinity.
            Assert.True(double.IsFinite(result.Revenue));
        }
        // The mutations leave many messages readable, so both answers were exercised.
        Assert.InRange(accepted, 1000, 9999);
    }
}
