/*
 * Carries out the boosters on the board that the other parts of FruitsManager share: listFruits,
 * numFruits, the score and the saved state. A removal or upgrade begins with StartSelectMode,
 * which sets the mode flags and shows the instruction. UpSizeSelectMode then replaces the chosen
 * fruit at once, while DeleteSelectMode starts a knife swing whose four callbacks finish the
 * removal. A shake runs from RotateVibra to OnCompleteVibra, which brings back what the shake hid.
 */
using System.Numerics;
using Engine;

namespace Orvalen.FruitMerge;

/// <summary>What the booster panel's effects do to the board: remove the small fruits, remove or upgrade a chosen fruit, shake the box.</summary>
public sealed partial class FruitsManager
{
    public const string RemoveText = "TAP TO REMOVE A FRUIT";
    public const string UpgradeText = "TAP TO UPGRADE A FRUIT";

    public Engine.UI.Text? txtTut;
    public KnifeSwing? objKnife;
    public FruitCircle? fruitChoose;
    public BoxShake[] doRotateVibra = [];
    public UIBoosterFruits? uIBoosterFruits;

    private readonly Action[] onKnifeStep;

    /// <summary>The knife's four steps in the order its swing calls them.</summary>
    public IReadOnlyList<Action> KnifeSteps => onKnifeStep;

    public void DeleteAllFruitSizeSmall()
    {
        soundAll?.PlayFxSound(5);
        foreach (var fruit in listFruits)
        {
            if (fruit == null || fruit.GameObject.IsDestroying || fruit.fruitState == FruitState.Ready) continue;
            if (fruit.fruitType is not (FruitType.One or FruitType.Two)) continue;
            DestoryFruits(fruit);
        }
        // The list is pruned only after the loop, because removing entries inside a foreach would
        // throw.
        listFruits.RemoveAll(static f => f == null || f.GameObject.IsDestroying);
        SavePostion();
    }

    /// <summary>Enters the select mode of the removal (true) or the upgrade (false).</summary>
    public void ChangeSelectMode(bool isDeleteMode)
    {
        isDeleteFruit = isDeleteMode;
        // Set in both modes; only isDeleteFruit and isUpSize, which are opposites here, tell them
        // apart.
        isStopSelectFruits = true;
        isUpSize = !isDeleteMode;
    }

    /// <summary>A booster's select mode starts: the panel makes way for the instruction.</summary>
    public void StartSelectMode(bool isDeleteMode)
    {
        ChangeSelectMode(isDeleteMode);
        objUIBooster?.SetActive(false);
        objTut?.SetActive(true);
        if (txtTut != null) txtTut.Value = isDeleteMode ? RemoveText : UpgradeText;
    }

    /// <summary>The waiting fruit is back: the instruction goes and the panel returns.</summary>
    public void EndSelectMode()
    {
        objTut?.SetActive(false);
        objUIBooster?.SetActive(true);
    }

    public void UpSizeSelectMode(FruitCircle fruit)
    {
        // Types start at 1 and templates at 0, so the type number is already the index of the next
        // size: a Three gives index 3, the template of Four. The largest type falls past the end
        // and is left as it is.
        var index = (int)fruit.fruitType;
        if (index >= fruitCircle.Length) return;
        var at = fruit.Transform.Position;
        var made = Spawn(index, new Vector2(at.X, at.Y), fruit.Transform.Rotation);
        Settle(made);
        listFruits.Add(made);
        Splash(index, new Vector2(at.X, at.Y), made.circleCol!.Radius * FruitCircle.RestScale);
        soundAll?.PlayFxSound(2);
        scoreNow += made.fruitScore;
        CheckTxtScore();
        // Marks the old fruit so that the end-of-frame save drops it from listFruits. numFruits
        // stays the same, as one fruit replaces one.
        fruit.isMerge = true;
        GameObject.Destroy(fruit.GameObject);
        Vibration.Vibrate(70);
        SavePostion();
    }

    public void DeleteSelectMode(FruitCircle fruit)
    {
        // The knife callbacks find their target through this field, so it is set before the swing
        // starts.
        fruitChoose = fruit;
        if (objKnife == null) return;
        var at = fruit.Transform.Position;
        objKnife.Transform.Position = new Vector3(at.X, at.Y, 0f);
        objKnife.GameObject.SetActive(true);
        objKnife.Swing(onKnifeStep);
    }

    /// <summary>
    /// Moves the knife back onto the fruit, which may have moved since it was chosen.
    /// </summary>
    public void SetUpKnifeFollowFruit()
    {
        if (objKnife == null || fruitChoose == null || fruitChoose.GameObject.IsDestroying) return;
        objKnife.Transform.Position = fruitChoose.Transform.Position;
    }

    public void DeleteOnCompleteKnifeMove()
    {
        if (fruitChoose == null || fruitChoose.GameObject.IsDestroying) return;
        fruitChoose.TurnOnEmoDead();
        soundAll?.PlayFxSound(3);
        var at = fruitChoose.Transform.Position;
        SplashDelete(new Vector2(at.X, at.Y), 3f);
    }

    public void OnCompleteMoveHammer() => soundAll?.PlayFxSound(4);

    /// <summary>
    /// Last knife step, where the fruit really goes. It may have vanished during the swing, so the
    /// removal is conditional, but the knife is hidden and the select mode ended either way.
    /// </summary>
    public void DeleteOnCompleteKnifeFade()
    {
        if (fruitChoose != null && !fruitChoose.GameObject.IsDestroying)
        {
            var at = fruitChoose.Transform.Position;
            // Minus 1 picks the splash of the fruit's own type; merges and upgrades use that of
            // the new, larger one.
            Splash((int)fruitChoose.fruitType - 1, new Vector2(at.X, at.Y), fruitChoose.WorldRadius);
            fruitChoose.isMerge = true;
            GameObject.Destroy(fruitChoose.GameObject);
            numFruits--;
            soundAll?.PlayFxSound(5);
            SavePostion();
        }
        objKnife?.GameObject.SetActive(false);
        if (fruitReady != null && !fruitReady.GameObject.IsDestroying) fruitReady.StopSelect();
        else EndSelectMode();
    }

    public void RotateVibra()
    {
        foreach (var shake in doRotateVibra) shake.Restart(this);
        // The waiting fruit and the top check stay inactive until OnCompleteVibra turns them on
        // again.
        fruitReady?.GameObject.SetActive(false);
        objTopCheck?.SetActive(false);
    }

    public void OnCompleteVibra()
    {
        fruitReady?.GameObject.SetActive(true);
        objTut?.SetActive(false);
        objUIBooster?.SetActive(true);
        objTopCheck?.SetActive(true);
        // Saves the positions the fruits have been shaken into.
        SavePostion();
    }
}
