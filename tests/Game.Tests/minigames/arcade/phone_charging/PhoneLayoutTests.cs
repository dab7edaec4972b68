/*
 * Checks the phone table as text, without opening the level. The shipped table and the built-in
 * fallback must both pass PlugPlanCheck. The refusal tests fill or cut one small template, then
 * expect PhoneLayout.Parse to return null and name the problem through its out parameter.
 */
using Orvalen.Phone;

namespace Game.Tests.minigames.arcade.phone_charging;

/// <summary>The shipped phone table and the checks that keep a broken one out of the game.</summary>
public sealed class PhoneLayoutTests
{
    /// <summary>
    /// Walks up from the test's output folder until a parent holds the asset under "assets", so the
    /// test reads the real file wherever the build puts its binaries. Throws once the drive root
    /// has been passed.
    /// </summary>
    private static string ShippedText()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", PhoneLayout.AssetKey);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        throw new FileNotFoundException(PhoneLayout.AssetKey);
    }

    [Fact]
    public void TheShippedTableReadsAndItsPlanChargesFourPhonesThroughAStrip()
    {
        var layout = PhoneLayout.Parse(ShippedText(), out var problem);
        Assert.True(layout != null, problem);
        Assert.Null(PlugPlanCheck.FirstProblem(layout));
        // The pattern fails on null, so only a step whose plug is itself a non-wall socket,
        // meaning a strip being plugged in, satisfies this.
        Assert.Contains(layout.Plan, step => layout.SocketNamed(step.Plug) is { IsWall: false });
        Assert.Contains(layout.Phones, phone => phone.Plug == TypeCharger.LONG);
        Assert.Null(PlugPlanCheck.FirstProblem(PhoneLayout.Fallback()));
    }

    /// <summary>
    /// WALL, KIND and STEP2 are placeholders; the text is not valid JSON until WALL has been
    /// replaced by a number.
    /// </summary>
    private const string Table = """
        { "seconds": 30,
          "sockets": [ { "name": "Wall", "wall": true, "x": 0, "y": 6, "outlets": WALL },
                       { "name": "Strip", "wall": false, "x": 0, "y": 0, "outlets": 3, "plugX": 0, "plugY": 3 } ],
          "phones": [ { "name": "P1", "x": 0, "y": -9, "plug": "KIND", "plugX": 0, "plugY": -5 },
                      { "name": "P2", "x": 2, "y": -9, "plug": "SHORT", "plugX": 2, "plugY": -5 },
                      { "name": "P3", "x": 4, "y": -9, "plug": "SHORT", "plugX": 4, "plugY": -5 },
                      { "name": "P4", "x": 6, "y": -9, "plug": "SHORT", "plugX": 6, "plugY": -5 } ],
          "plan": [ { "plug": "Strip", "socket": "Wall", "outlet": 0 },
                    { "plug": "P1", "socket": "Strip", "outlet": 0 },
                    { "plug": "P2", "socket": "STEP2", "outlet": 2 },
                    { "plug": "P3", "socket": "Strip", "outlet": 1 },
                    { "plug": "P4", "socket": "Wall", "outlet": 1 } ] }
        """;

    /// <summary>
    /// With a long P1 in Strip outlet 0, outlet 1 is covered too, so P3 finds it taken. In the
    /// third case the strip has three outlets, so the refusal can only concern the wall, which has
    /// one.
    /// </summary>
    [Theory]
    [InlineData("2", "SHORT", "Strip", null)]
    [InlineData("2", "LONG", "Strip", "outlet 1 is taken")]
    [InlineData("1", "LONG", "Strip", "takes a long plug in outlet 0 but has no outlet 1")]
    [InlineData("2", "SHORT", "Nowhere", "no socket Nowhere")]
    [InlineData("2", "WIDE", "Strip", "WIDE")]
    public void ABrokenTableIsRefusedWithItsProblem(string wallOutlets, string kind, string step2Socket, string? problem)
    {
        var text = Table.Replace("WALL", wallOutlets).Replace("KIND", kind).Replace("STEP2", step2Socket);
        var layout = PhoneLayout.Parse(text, out var found);
        if (problem == null) Assert.True(layout != null, found);
        else
        {
            Assert.Null(layout);
            Assert.Contains(problem, found);
        }
    }

    [Fact]
    public void APlanLeavingAPhoneOnAStripWithoutPowerFallsShort()
    {
        // The removed text includes its trailing comma, so the plan stays valid JSON. P1, P2 and
        // P3 then sit on a dead strip and only P4, in the wall, is charged.
        var text = Table.Replace("WALL", "2").Replace("KIND", "SHORT").Replace("STEP2", "Strip")
            .Replace("""{ "plug": "Strip", "socket": "Wall", "outlet": 0 },""", "");
        Assert.Null(PhoneLayout.Parse(text, out var problem));
        Assert.Contains("charges 1 phones", problem);
    }
}
