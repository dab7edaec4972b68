/*
 * Simulates a burst of falling pieces by hand, one slot per piece in three parallel arrays built
 * in Awake: the transform, its velocity and its spin. Play gives the slots fresh starting values
 * and sets the shared age to zero. Update then moves the pieces until age reaches Seconds, when it
 * calls Stop to hide them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A burst of paper bits over a screen: made once, then each play throws the same pieces up from
/// the bottom edge and lets them flutter down. No allocation per play or per frame.
/// </summary>
public sealed class UIConfetti : Behaviour
{
    public const float Seconds = 2.2f;
    private static readonly Color[] Colors =
        [Color.FromHex("#FF5A7A"), Color.FromHex("#FFC93C"), Color.FromHex("#2ECC8F"), Color.FromHex("#4DA6FF"), Color.FromHex("#B06BFF")];

    public int pieces = 36;
    public float fromX = 540f;

    private RectTransform[] bits = [];
    private Vector2[] velocity = [];
    private float[] spin = [];
    /// <summary>
    /// Starting at the full duration counts as finished, so Update does nothing until Play sets it
    /// to zero.
    /// </summary>
    private float age = Seconds;
    private readonly Random random = new(7);

    public bool IsPlaying => age < Seconds;

    protected override void Awake()
    {
        var root = (RectTransform)Transform;
        var sprite = UISprites.RoundedRect(6, 0);
        bits = new RectTransform[pieces];
        velocity = new Vector2[pieces];
        spin = new float[pieces];
        for (var i = 0; i < pieces; i++)
        {
            bits[i] = root.AddChild("Bit" + i, Anchors.BottomLeft, Vector2.Zero, new Vector2(26, 40));
            bits[i].AddImage(sprite, Colors[i % Colors.Length]).RaycastTarget = false;
            bits[i].GameObject.SetActive(false);
        }
    }

    public void Play()
    {
        GameObject.SetActive(true);
        age = 0f;
        for (var i = 0; i < bits.Length; i++)
        {
            bits[i].GameObject.SetActive(true);
            bits[i].AnchoredPosition = new Vector2(fromX + ((float)random.NextDouble() - 0.5f) * 200f, -40f);
            // Sideways speed falls between -800 and 800, upward speed between 1900 and 3000.
            velocity[i] = new Vector2(((float)random.NextDouble() - 0.5f) * 1600f, 1900f + (float)random.NextDouble() * 1100f);
            spin[i] = ((float)random.NextDouble() - 0.5f) * 900f;
        }
    }

    public void Stop()
    {
        age = Seconds;
        foreach (var bit in bits) bit.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (age >= Seconds) return;
        var dt = Time.UnscaledDeltaTime;
        age += dt;
        for (var i = 0; i < bits.Length; i++)
        {
            // Sideways speed decays in proportion to itself, while gravity takes 2600 per second
            // off the upward speed. A piece thrown at 1900 peaks after about 0.73 s, then falls no
            // faster than 420, which gives the flutter.
            velocity[i] = new Vector2(velocity[i].X * (1f - (1.5f * dt)), Math.Max(velocity[i].Y - (2600f * dt), -420f));
            bits[i].AnchoredPosition += velocity[i] * dt;
            bits[i].Rotate(spin[i] * dt);
        }
        if (age >= Seconds) Stop();
    }
}
