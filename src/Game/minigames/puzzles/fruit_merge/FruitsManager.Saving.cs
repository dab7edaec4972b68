using System.Collections;
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Diagnostics;

namespace Orvalen.FruitMerge;

/// <summary>The free-play board kept between visits: each fruit's type, position and angle, the score and the waiting fruit.</summary>
public sealed partial class FruitsManager
{
    /// <summary>Starts the saving routine (free play only).</summary>
    public void TakeSave()
    {
        if (!isChallenge) StartCoroutine(SaveAtEndOfFrame());
    }

    public void SavePostion() => TakeSave();

    private IEnumerator SaveAtEndOfFrame()
    {
        yield return Yielders.EndOfFrame;
        listFruits.RemoveAll(static f => f == null || f.GameObject.IsDestroying || f.GameObject.IsDestroyed || f.isMerge);
        var board = 0;
        foreach (var fruit in listFruits)
        {
            if (fruit.fruitState == FruitState.Ready)
            {
                Prefs.SetInt("numReady", (int)fruit.fruitType - 1);
                continue;
            }
            var at = fruit.Transform.Position;
            Prefs.SetFloat($"Obj{board}_X", at.X);
            Prefs.SetFloat($"Obj{board}_Y", at.Y);
            Prefs.SetFloat($"Obj{board}_Z", QuaternionZ(fruit.Transform.Rotation));
            Prefs.SetInt($"Obj{board}_Type", (int)fruit.fruitType);
            board++;
        }
        Prefs.SetInt("numFruits", board);
        Prefs.SetInt("Score_Fruit", scoreNow);
    }

    /// <summary>The z part of the unit rotation quaternion for an angle in degrees (w kept at or above 0).</summary>
    public static float QuaternionZ(float degrees)
    {
        var theta = degrees % 360f;
        if (theta > 180f) theta -= 360f;
        if (theta <= -180f) theta += 360f;
        return MathF.Sin(theta * MathF.PI / 360f);
    }

    /// <summary>The angle in degrees of a unit rotation quaternion about z with w at or above 0.</summary>
    public static float AngleOfQuaternionZ(float z) => 2f * MathF.Asin(Math.Clamp(z, -1f, 1f)) * 180f / MathF.PI;

    public static Vector2 GetSavedPosition(int i) => new(Prefs.GetFloat($"Obj{i}_X", 0f), Prefs.GetFloat($"Obj{i}_Y", 0f));

    public static int GetSavedType(int i) => Prefs.GetInt($"Obj{i}_Type", 0);

    public static float GetSavedRotateZ(int i) => Prefs.GetFloat($"Obj{i}_Z", 0f);

    /// <summary>Restores the saved board; an entry of an unknown type is left out.</summary>
    public void SetNewLevel()
    {
        var count = Math.Max(0, Prefs.GetInt("numFruits", 0));
        numFruits = 0;
        for (var i = 0; i < count; i++)
        {
            var type = GetSavedType(i);
            if (type < 1 || type > fruitCircle.Length)
            {
                Log.Warn($"Saved fruit {i} has type {type}, outside 1..{fruitCircle.Length}; it is left out");
                continue;
            }
            var fruit = Spawn(type - 1, GetSavedPosition(i), AngleOfQuaternionZ(GetSavedRotateZ(i)));
            listFruits.Add(fruit);
            if (fruit.rgBody != null) fruit.rgBody.GravityScale = gravityScale;
            fruit.fruitState = FruitState.Dropping;
            if (fruit.circleCol != null) fruit.circleCol.IsTrigger = false;
            numFruits++;
        }
    }
}
