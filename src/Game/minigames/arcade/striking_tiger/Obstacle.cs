using System.Numerics;
using Engine;

namespace Orvalen.StrikingTiger;

/// <summary>
/// One row of the tower: two blocks <see cref="distanceSafe"/> apart (centre to centre) with the
/// opening between them, a scoring checkpoint in the opening and, where a row has one, a small third
/// block above or below the opening. Rows are pooled: <see cref="Setup"/> lays a row out afresh each time it is used.
/// </summary>
public sealed class Obstacle : Behaviour
{
    public const float LeftMin = -4.5f;
    public const float LeftMax = -1.6f;
    public const float ThirdFrom = 2.13f;
    public const float ThirdTo = 3.13f;

    public GameObject? objObstcle1;
    public GameObject? objObstcle2;
    public GameObject? objObstcle3;
    public GameObject? objCheckPoint;
    public float distanceSafe = 6f;

    /// <summary>The template this row was made from, whose waiting rows it rejoins.</summary>
    public int kind;

    /// <summary>Its own place while it waits.</summary>
    public Vector3 parkedAt;

    public void Setup()
    {
        var left = ArcadeDraws.Range(LeftMin, LeftMax);
        if (objObstcle1 != null) objObstcle1.Transform.LocalPosition = new Vector3(left, 0f, 0f);
        if (objObstcle2 != null) objObstcle2.Transform.LocalPosition = new Vector3(left + distanceSafe, 0f, 0f);
        if (objObstcle3 != null)
        {
            var y = objObstcle3.Transform.LocalPosition.Y;
            objObstcle3.Transform.LocalPosition = new Vector3(ArcadeDraws.Range(left + ThirdFrom, left + ThirdTo), y, 0f);
        }
        if (objCheckPoint != null)
        {
            objCheckPoint.Transform.LocalPosition = new Vector3(left + (distanceSafe / 2f), 0f, 0f);
            objCheckPoint.SetActive(true);
        }
    }

    /// <summary>True once the row has gone below the bottom of the screen.</summary>
    public bool IsObjectBelowScreen(Engine.Drawing.Camera? camera) =>
        camera != null && camera.WorldToScreenPoint(new Vector2(Transform.Position.X, Transform.Position.Y)).Y < 0f;
}
