/*
 * Opens a tap game through TapRun and checks that no active tool sprite overlaps the named bar in
 * screen height. The bar's rectangle is already in screen pixels while the sprite's bounds are in
 * world units, so the tool's two edges go through the main camera before they are compared. Width
 * plays no part in the check.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Orvalen;

namespace Game.Tests.minigames.arcade.tap_on_time;

/// <summary>The swinging tool stays clear of the bar above it, so the count, clock or ticks stay readable.</summary>
public sealed class TapLayoutTests
{
    [Theory]
    [InlineData(LEVEL_NAME.LVL_TAP_BOBA, TypeLevelPlay.NORMAL, "MissionCount")]
    [InlineData(LEVEL_NAME.LVL_TAP_PENCIL, TypeLevelPlay.NORMAL, "MissionCount")]
    [InlineData(LEVEL_NAME.LVL_TAP_NEEDLE, TypeLevelPlay.NORMAL, "MissionCount")]
    [InlineData(LEVEL_NAME.LVL_TAP_PENCIL, TypeLevelPlay.CHALLENGE, "MissionTime")]
    [InlineData(LEVEL_NAME.LVL_TAP_ALL, TypeLevelPlay.NORMAL, "Ticks")]
    public void TheToolSwingsBelowTheBarAboveIt(LEVEL_NAME level, TypeLevelPlay mode, string bar)
    {
        using var tap = new TapRun(level, mode);
        var barRect = ((RectTransform)GameObject.Find(bar)!.Transform).WorldRect;
        var camera = Camera.Main!;
        var tools = GameObject.FindObjectsOfType<SpriteRenderer>().Where(r => r.GameObject.Name == "Tool" && r.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(tools);
        foreach (var tool in tools)
        {
            var bounds = tool.WorldBounds;
            var a = camera.WorldToScreenPoint(new Vector3(bounds.X, bounds.Y, 0f)).Y;
            var b = camera.WorldToScreenPoint(new Vector3(bounds.X, bounds.Y + bounds.Height, 0f)).Y;
            // Sorting the edges keeps the check independent of which one the camera puts higher.
            var (low, high) = (MathF.Min(a, b), MathF.Max(a, b));
            var barLow = barRect.Y;
            var barHigh = barRect.Y + barRect.Height;
            // Touching edges count as clear: a tool at 300..500 passes under a bar at 500..600.
            Assert.True(high <= barLow || low >= barHigh, $"tool spans {low:0}..{high:0}, the {bar} bar {barLow:0}..{barHigh:0}");
        }
    }
}
