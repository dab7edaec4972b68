using System.Numerics;
using Engine;
using Engine.Physics2D;
using Orvalen;

namespace OnelineGame;

// Pressing and dragging over cells: a step to a neighbour of the head, an undo onto the cell before
// it, and (on a press only) a cut back to an earlier cell of the path.
public sealed partial class OneLineGameplayControl
{
    public const long VibrateMilliseconds = 40;
    private const float ProbeRadius = 0.001f;

    public void HandlePointerDown(Touch touch)
    {
        if (GameManager.gameState != GameState.PLAYING) return;
        isDraging = true;
        if (!RaycastBlock(touch, out var index) || currentBlock == null) return;
        var cell = hitResult[index].GetComponent<OneLineBlock>()!;
        if (cell.isFiled || cell.isWall)
        {
            if (cell.nextBlock == currentBlock && cell.isFiled) DropHead();
            else if (cell == currentBlock || cell.isWall || !listCurrentBlocks.Contains(cell)) return;
            else CutBackTo(cell);
            BecomeHead(cell);
            return;
        }
        if (TryStep(cell)) Vibration.Vibrate(VibrateMilliseconds);
    }

    public void HandleDrag(Touch touch)
    {
        if (GameManager.gameState != GameState.PLAYING || !isDraging) return;
        if (!RaycastBlock(touch, out var index) || currentBlock == null) return;
        var cell = hitResult[index].GetComponent<OneLineBlock>()!;
        if (cell.isWall) return;
        if (cell.isFiled)
        {
            if (cell.nextBlock != currentBlock) return;
            DropHead();
            BecomeHead(cell);
            return;
        }
        if (TryStep(cell)) Vibration.Vibrate(VibrateMilliseconds);
    }

    public void HandlePointerUp(Touch touch)
    {
        if (GameManager.gameState == GameState.PLAYING) isDraging = false;
    }

    /// <summary>The cell under the pointer; among overlapping cells the one nearest the head (the later one at a tie).</summary>
    public bool RaycastBlock(Touch touch, out int index)
    {
        index = -1;
        var camera = mainCamera ?? OneLineCamera.Main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(touch.Position);
        var count = Physics2D.OverlapCircle(world, ProbeRadius, hitResult);
        var head = currentBlock != null ? currentBlock.Centre : world;
        var best = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var cell = hitResult[i].GetComponent<OneLineBlock>();
            if (cell == null) continue;
            var distance = Vector2.Distance(cell.Centre, head);
            if (distance > best) continue;
            best = distance;
            index = i;
        }
        return index >= 0;
    }

    /// <summary>The step rule: an open, unfilled cell next to the head in its row or column joins the path.</summary>
    private bool TryStep(OneLineBlock cell)
    {
        if (currentBlock == null || cell.isWall || cell.isFiled) return false;
        if (Vector2.Distance(cell.Centre, currentBlock.Centre) > 1.0001f || !cell.IsConnect(currentBlock)) return false;
        listCurrentBlocks.Add(cell);
        currentBlock.nextBlock = cell;
        currentBlock = cell;
        cell.isFiled = true;
        AudioManager.instance?.PlaySoundPipe();
        CheckWin(showEndMarker);
        return true;
    }

    private void DropHead()
    {
        if (currentBlock == null) return;
        currentBlock.isFiled = false;
        listCurrentBlocks.Remove(currentBlock);
    }

    /// <summary>After an undo or a cut: the cell's link goes, it is the head, and the next note and a buzz follow.</summary>
    private void BecomeHead(OneLineBlock cell)
    {
        cell.nextBlock = null;
        currentBlock = cell;
        AudioManager.instance?.PlaySoundPipe();
        Vibration.Vibrate(VibrateMilliseconds);
    }

    private void ShowEndMarker() => currentBlock?.objBlockEnd?.SetActive(true);

    private void CutBackTo(OneLineBlock cell)
    {
        var at = listCurrentBlocks.IndexOf(cell);
        for (var i = listCurrentBlocks.Count - 1; i > at; i--)
        {
            var cut = listCurrentBlocks[i];
            cut.isFiled = false;
            if (cut.nextBlock != null)
            {
                cut.nextBlock.isFiled = false;
                cut.nextBlock = null;
            }
            listCurrentBlocks.RemoveAt(i);
        }
    }
}
