using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen.StrikingTiger;

/// <summary>
/// The animal: each tap on the left half of the screen throws it up and to the left, elsewhere up
/// and to the right. It keeps inside the screen's sides; a block ends the run, a row's checkpoint
/// scores, and the kill line under the view ends a fall.
/// </summary>
public sealed class PlayerController : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public const string ObstacleTag = "Obstacle";
    public const string CheckPointTag = "BoxCheckItem";
    public const string FinishTag = "Finish";
    public const long ScoreVibrateMs = 40;

    public Rigidbody2D? rigiBody;
    public float forceX;
    public float forceY;
    public Camera? mainCamera;
    public bool isStartMove;
    public bool isLeft;

    /// <summary>Half the animal's width, kept inside the screen's sides.</summary>
    public float halfWidth = 0.4f;

    private LevelController? Level => LevelController.Instance;

    protected override void Update()
    {
        if (Level is not { isDoneGame: false } level) return;
        Move(level);
    }

    /// <summary>A press that began this frame, not on a control, jumps.</summary>
    public void Move(LevelController level)
    {
        if (!Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        level.HideHighScore();
        if (!isStartMove)
        {
            isStartMove = true;
            if (rigiBody != null) rigiBody.BodyType = RigidbodyType2D.Dynamic;
            level.OnFirstJump();
        }
        var x = GetPositionInput().X;
        isLeft = x < Screen.Width / 2;
        if (rigiBody != null)
        {
            rigiBody.Velocity = Vector2.Zero;
            rigiBody.AddForce(new Vector2(isLeft ? -forceX : forceX, forceY), ForceMode2D.Force);
        }
        level.soundAll?.PlayFxSound(LevelController.SoundJump);
    }

    /// <summary>The mouse while fewer than two touches are down, else the first touch.</summary>
    public static Vector2 GetPositionInput() => Input.TouchCount < 2 ? Input.MousePosition : Input.GetTouch(0).Position;

    protected override void FixedUpdate() => CheckBounds();

    public void CheckBounds()
    {
        var camera = mainCamera;
        if (camera == null) return;
        var p = Transform.Position;
        var screen = camera.WorldToScreenPoint(new Vector2(p.X, p.Y));
        if (screen.X > Screen.Width) Place(camera.ScreenToWorldPoint(new Vector2(Screen.Width, screen.Y)).X - halfWidth, p.Y);
        else if (screen.X < 0f) Place(camera.ScreenToWorldPoint(new Vector2(0f, screen.Y)).X + halfWidth, p.Y);
        if (screen.Y < 0f) GameObject.SetActive(false);
    }

    private void Place(float x, float y)
    {
        var at = new Vector3(x, y, 0f);
        Transform.Position = at;
        if (rigiBody != null) rigiBody.Position = new Vector2(x, y);
    }

    /// <summary>The knock of a crash: thrown back against the side it jumped to, and down.</summary>
    public void SetUpLose()
    {
        if (rigiBody == null || rigiBody.BodyType != RigidbodyType2D.Dynamic) return;
        var x = ArcadeDraws.Range(400, 601);
        var fx = isLeft ? x : -x;
        var fy = -ArcadeDraws.Range(400, 601);
        rigiBody.AddForce(new Vector2(fx, fy), ForceMode2D.Force);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != ObstacleTag) return;
        Log.Error("End game -----");
        Level?.LoseGame();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (tag == CheckPointTag) Level?.OnCheckPoint(other.GameObject);
        else if (tag == FinishTag) Level?.LoseGame();
    }
}
