/*
 * Draws one board cell and carries its changes through to the shared BoardModel, which holds the
 * id. A highlight changes only pictures, while a try writes its id into the board and UndoTry puts
 * the earlier one back. ConvertToFilledBlock and SetBlockImage fill the cell; SetEmpty and
 * ClearBlock empty the model at once and let the picture fade after it. Ids below 10 are plain
 * blocks, and ids above 10 are gems drawn over base picture 10. The board and theme must be set
 * before use.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Text;
using Engine.Tweening;

namespace BlockPuzzle;

/// <summary>
/// One cell of the board: its block picture, the gem drawn over it and the glow flashed behind it.
/// Whether it is filled and with which id lives in the board model, so the rules and the pictures
/// never disagree.
/// </summary>
public sealed partial class Block : Behaviour
{
    public int rowID;
    public int columnID;
    public SpriteRenderer? blockImage;
    public SpriteRenderer? gem;
    public SpriteRenderer? glowSprite;
    public bool isBomb;
    public int bombCounter;
    public Color hightLightColor = new(0.6f, 0.6f, 0.6f, 0.6f);
    public float startScale = 1f;
    public bool isTry;
    /// <summary>
    /// The id to return to after a preview; meaningful only while isTry is true.
    /// </summary>
    public int previousID = -1;

    /// <summary>Set from the drop that completed one of this cell's lines until its break: previews leave it alone.</summary>
    public bool isBreaking;

    public TextRenderer? txtCounter;
    public GamePlay? gamePlay;
    public BreakBurst? breakParticle;
    public BoardModel? board;
    public ShapeThemeData? theme;

    /// <summary>
    /// Both glow tweens are kept alive after finishing, so a later flash can restart them instead
    /// of making new ones.
    /// </summary>
    private Tween glowTween;
    private Tween fadeTween;

    public bool isFilled => board!.IsFilled(rowID, columnID);

    public int blockID => board!.IdAt(rowID, columnID);

    private SpriteRenderer Image => blockImage!;

    /// <summary>
    /// Tints the pictures without touching the board, so the cell still counts as it did before.
    /// </summary>
    public void SetHighlightImage(int id)
    {
        Image.Color = hightLightColor;
        ShowPictures(id, hightLightColor);
    }

    /// <summary>
    /// Blanks the pictures without asking the board, so it belongs on cells that were only
    /// highlighted.
    /// </summary>
    public void StopHighlighting()
    {
        Image.Sprite = null;
        Image.Color = Color.White with { A = 0f };
        if (gem != null)
        {
            gem.Sprite = null;
            gem.Color = Color.White;
        }
    }

    public void SetBlockImage(int id)
    {
        // A block laid on a cell whose break is still shrinking its old picture must not be faded with it.
        Tweener.Kill(Image.Transform, true);
        Tweener.Kill(Image, true);
        Image.Color = Color.White;
        board!.Set(rowID, columnID, id);
        ShowPictures(id, Color.White);
    }

    public void TryBlockImage(int tryID)
    {
        if (blockID > 9 || isBomb || isBreaking) return;
        // Only the first try saves the id. A cell holding 3 that is tried as 5 and then as 7 still
        // goes back to 3.
        if (!isTry) previousID = blockID;
        board!.Set(rowID, columnID, tryID);
        Image.Sprite = theme!.GetSpriteCurrentTheme(tryID);
        Image.Color = Color.White;
        isTry = true;
    }

    /// <summary>Gives a previewed cell its own picture back.</summary>
    public void UndoTry()
    {
        if (!isTry) return;
        isTry = false;
        if (previousID <= 9) ConvertToFilledBlock(previousID);
    }

    /// <summary>
    /// Sets the cell outright, dropping any animation in progress. Id 10 changes no sprite, though
    /// it is still written to the board.
    /// </summary>
    public void ConvertToFilledBlock(int id)
    {
        // A gem flight runs as a coroutine on this cell; left going, it would move the new gem and
        // then blank it.
        StopAllCoroutines();
        Tweener.Kill(Image.Transform, true);
        Tweener.Kill(Image, true);
        if (glowSprite != null)
        {
            Tweener.Kill(glowSprite, true);
            Tweener.Kill(glowSprite.Transform, true);
        }
        Image.Transform.LocalScale = new Vector3(startScale);
        if (isBomb && id != BoardModel.Empty) RemoveCounter();
        if (id < 10)
        {
            Image.Sprite = theme!.GetSpriteCurrentTheme(id);
            if (gem != null) gem.Sprite = null;
        }
        else if (id > 10)
        {
            Image.Sprite = theme!.GetSpriteCurrentTheme(10);
            if (gem != null)
            {
                Tweener.Kill(gem, true);
                gem.Sprite = theme.GetSpriteCurrentTheme(id);
                gem.Color = Color.White;
                gem.Transform.LocalScale = Vector3.One;
                // A flight may have carried the gem away from the cell, so its place is set again.
                gem.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
            }
        }
        Image.Color = Color.White;
        board!.Set(rowID, columnID, id);
    }

    /// <summary>Empties the cell as a board set-up does: the picture fades out.</summary>
    public void SetEmpty()
    {
        if (isBomb) RemoveCounter();
        isTry = false;
        isBreaking = false;
        // The model is empty from here on, while the old picture takes 0.2 s to fade.
        board!.Clear(rowID, columnID);
        if (gem != null) gem.Sprite = null;
        Tweener.Kill(Image);
        Image.TweenFade(0f, 0.2f);
    }

    public void ShowPlaceEffect(Color targetColor)
    {
        if (glowSprite == null) return;
        // Takes the new colour but keeps the present alpha, so a repeated flash does not jump.
        glowSprite.Color = targetColor with { A = glowSprite.Alpha };
        // The fade is finished first, so that it and the rise do not both drive the alpha.
        if (fadeTween.IsActive) fadeTween.Complete();
        if (!glowTween.IsActive)
            glowTween = glowSprite.TweenFade(1f, 0.3f).SetAutoKill(false).OnComplete(FadeGlowOut);
        glowTween.Restart();
    }

    public void ClearBlock(Color color)
    {
        // A cell on a broken row and column is reached twice: only its first break counts.
        if (Image.Sprite == null || !isFilled) return;
        // Read before the board is cleared below, because the target count and the flight need it.
        var id = blockID;
        isTry = false;
        isBreaking = false;
        if (glowSprite != null)
        {
            glowSprite.Transform.LocalScale = Vector3.Zero;
            // The 1.2 s growth matches the whole flash: 0.3 s rising and 0.9 s fading.
            glowSprite.Transform.TweenScale(1f, 1.2f);
        }
        ShowPlaceEffect(color);
        breakParticle?.Play(Transform.Position, theme?.GetColor(blockID) ?? color);
        var picture = Image.Transform;
        Tweener.Kill(picture);
        picture.TweenScale(0f, 0.15f).OnComplete(EndBreak);
        // The target is asked last, so GamePlay.BreakTargetBlock is called only for non-bomb cells
        // in ADVANCE mode. If it returns true the gem renderer flies off; otherwise its picture is
        // removed here.
        var counted = !isBomb && GameController.Instance?.gameMode == GameMode.ADVANCE && gamePlay != null && gamePlay.BreakTargetBlock(id);
        if (counted) StartFlight(id);
        else if (gem != null) gem.Sprite = null;
        Image.TweenFade(0f, 0.2f);
        board!.Clear(rowID, columnID);
        if (isBomb) RemoveCounter();
    }

    public void ConvertToBomb(int counterValue)
    {
        // Comes first because it clears old tweens and gem and writes both picture and board,
        // which would overwrite the bomb's own values set below.
        ConvertToFilledBlock(-1);
        Image.Sprite = gamePlay?.BombSprite;
        Image.Color = Color.White;
        isBomb = true;
        // The bomb cell has no block id; the flag passed here marks it in the model.
        board!.Set(board.Index(rowID, columnID), BoardModel.Empty, true);
        SetCounter(counterValue);
    }

    public void SetCounter(int counterValue)
    {
        bombCounter = counterValue;
        if (txtCounter == null) return;
        txtCounter.GameObject.SetActive(true);
        txtCounter.Text = CounterText(counterValue);
    }

    /// <summary>One move less on the bomb; returns what is left.</summary>
    public int DecreaseCounter()
    {
        // Nothing stops the count at zero, so the result can be 0 or negative.
        SetCounter(bombCounter - 1);
        return bombCounter;
    }

    /// <summary>
    /// Drops only the counter and the bomb flag; the picture and the board cell are left to the
    /// caller.
    /// </summary>
    public void RemoveCounter()
    {
        bombCounter = 0;
        isBomb = false;
        if (txtCounter == null) return;
        txtCounter.Text = "";
        txtCounter.GameObject.SetActive(false);
    }

    // Counters run 9 down to below 0; their texts are made once.
    private static readonly string[] counterTexts = MakeCounterTexts();

    /// <summary>
    /// Shifts the value by 9 to index the table: -9 is entry 0, 0 is entry 9 and 9 is entry 18.
    /// Other values are formatted on the spot.
    /// </summary>
    private static string CounterText(int value) => value >= -9 && value <= 9 ? counterTexts[value + 9] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] MakeCounterTexts()
    {
        var texts = new string[19];
        for (var i = 0; i < texts.Length; i++) texts[i] = (i - 9).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    private void EndBreak()
    {
        Image.Transform.LocalScale = new Vector3(startScale);
        // The shrink takes 0.15 s, and a new block may have been laid here meanwhile; its picture
        // must stay.
        if (!isFilled) Image.Sprite = null;
    }

    /// <summary>
    /// Runs when the rise completes and reuses the fade tween while it is active.
    /// </summary>
    private void FadeGlowOut()
    {
        if (!fadeTween.IsActive) fadeTween = glowSprite!.TweenFade(0f, 0.9f).SetAutoKill(false);
        fadeTween.Restart();
    }

    /// <summary>
    /// Leaves the board alone and tints only the gem; callers colour the block picture. A plain id
    /// does not remove a gem already shown.
    /// </summary>
    private void ShowPictures(int id, Color tint)
    {
        if (id < 10) Image.Sprite = theme!.GetSpriteCurrentTheme(id);
        else if (id > 10)
        {
            Image.Sprite = theme!.GetSpriteCurrentTheme(10);
            if (gem != null)
            {
                gem.Sprite = theme.GetSpriteCurrentTheme(id);
                gem.Transform.LocalScale = Vector3.One;
                gem.Color = tint;
            }
        }
    }
}
