/*
 * Keeps a random track as a count and one template index per place in the preferences, and builds
 * it from them. SetLvlNew draws and stores a layout without building it; Init checks the stored
 * one, redraws it if it does not fit, and spawns the pieces. Init only adds to the list, so
 * DeleteAll must clear an earlier track first.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.ThreeD;

/// <summary>
/// The track past the designed ones: five to seven segments drawn from the templates, kept in the
/// preference store so a replay plays the same track until the next win draws a new one.
/// </summary>
public sealed class MapRandom : Behaviour
{
    public const string CountKey = "countObjDore";
    public const string SegmentKey = "ObjDo";
    public const float SegmentLength = 8f;

    public Prefab[] objMap = [];
    public List<SkinNot> listObjMap = new();
    public Transform3D? pointEnd;

    private Random random = Random.Shared;

    /// <summary>
    /// Takes effect from the next draw; a seeded source makes the layout repeatable.
    /// </summary>
    public void UseRandom(Random source) => random = source;

    public void SetLvlNew()
    {
        // The upper bound is exclusive, so this gives 5, 6 or 7.
        var count = random.Next(5, 8);
        Prefs.SetInt(CountKey, count);
        for (var i = 0; i < count; i++) SaveObjDo(i, random.Next(objMap.Length));
    }

    public void SaveObjDo(int index, int value) => Prefs.SetInt(SegmentKey + index.ToString(CultureInfo.InvariantCulture), value);

    public int GetValueObjDo(int index) => Prefs.GetInt(SegmentKey + index.ToString(CultureInfo.InvariantCulture), 0);

    public void Init()
    {
        if (DoReMiManager.Ins is { } manager) manager.isMapRandom = true;
        if (!StoredLayoutFits())
        {
            Log.Warn("The stored random DoReMi track does not fit the segments; a new one is drawn");
            SetLvlNew();
        }
        var count = Prefs.GetInt(CountKey, 6);
        for (var i = 0; i < count; i++)
        {
            var segment = objMap[GetValueObjDo(i)].Instantiate(Transform);
            var pose = segment.GetComponent<Transform3D>()!;
            // Pieces are set end to end by world z: 8, 16, 24 and so on. With six of them the last
            // starts at 48 and the finish stands at 56.
            pose.Position = pose.Position with { Z = 8f + (SegmentLength * i) };
            listObjMap.Add(segment.GetComponent<SkinNot>()!);
        }
        if (pointEnd != null) pointEnd.LocalPosition = new Vector3(0f, 4.17f, 8f + (SegmentLength * count));
    }

    /// <summary>A count outside 5 to 7 or a template index past the list would build past the templates.</summary>
    private bool StoredLayoutFits()
    {
        // With nothing stored this reads as six pieces of template 0, which passes the check.
        var count = Prefs.GetInt(CountKey, 6);
        if (count is < 5 or > 7 || objMap.Length == 0) return false;
        for (var i = 0; i < count; i++)
        {
            var value = GetValueObjDo(i);
            if (value < 0 || value >= objMap.Length) return false;
        }
        return true;
    }

    /// <summary>
    /// Skips pieces that are already destroyed, then empties the list so that the next Init starts
    /// clean.
    /// </summary>
    public void DeleteAll()
    {
        foreach (var segment in listObjMap)
            if (segment != null && !segment.IsDestroyed) GameObject.Destroy(segment.GameObject);
        listObjMap.Clear();
    }

    public void ChangeChristmas(bool show)
    {
        foreach (var segment in listObjMap)
            if (segment != null && !segment.IsDestroyed) segment.objSock?.SetActive(show);
    }
}
