using Engine;
using Engine.ThreeD;

/// <summary>
/// Dresses ball, road and pillars in a theme; Halloween (8) swaps the ball for a pumpkin under a
/// night sky, Christmas (9) adds snowy trees and socks on the notes and keeps the sky it found.
/// </summary>
public sealed class SkinManager : Behaviour
{
    public const int Halloween = 8;
    public const int Christmas = 9;

    public DoReMiMaterial matBall = new("Ball");
    public DoReMiMaterial matRoad = new("Road");
    public DoReMiMaterial matPillar = new("Pillar");
    public DoReMiLook[] texBall = [];
    public DoReMiLook[] texRoad = [];
    public DoReMiLook[] texPillar = [];
    public GameObject[] objMapHallowen = [];
    public GameObject[] objChristmas = [];
    public GameObject? objBallNormal;
    public Color[] skyboxs = [];

    /// <summary>The camera whose sky is the scene's sky material.</summary>
    public Camera3D? sky;

    public bool ChristmasShown { get; private set; }

    public void ChangeMatAll(int numChange)
    {
        if (texBall.Length == 0) return;
        var n = Math.Clamp(numChange, 0, texBall.Length - 1);
        if (DoReMiManager.Ins is { } manager) manager.numRd = n;
        matBall.SetBaseMap(texBall[n]);
        matRoad.SetBaseMap(texRoad[n]);
        matPillar.SetBaseMap(texPillar[n]);
        if (n == Christmas)
        {
            objBallNormal?.SetActive(true);
            foreach (var o in objMapHallowen) o.SetActive(false);
            ShowChristmas(true);
            return;
        }
        if (n == Halloween)
        {
            objBallNormal?.SetActive(false);
            ShowHalloween(true);
            ShowChristmas(false);
            SetSky(1);
            return;
        }
        objBallNormal?.SetActive(true);
        ShowHalloween(false);
        ShowChristmas(false);
        SetSky(0);
    }

    private void SetSky(int index)
    {
        if (sky != null && index < skyboxs.Length) sky.SkyColor = skyboxs[index];
    }

    public void ShowHalloween(bool show)
    {
        foreach (var o in objMapHallowen) o.SetActive(show);
    }

    public void ShowChristmas(bool show)
    {
        ChristmasShown = show;
        foreach (var o in objChristmas) o.SetActive(show);
        DoReMiManager.Ins?.ChangeChristmas(show);
    }
}
