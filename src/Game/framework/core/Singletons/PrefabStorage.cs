/*
 * Keeps one scene object per runtime as the parent of spawned objects. Awake fills the slot,
 * Instance searches the scene only when it is empty, and OnDestroy empties it if it still holds
 * this object.
 */
using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>The scene container under which pooled and spawned objects live.</summary>
public sealed class PrefabStorage : Behaviour
{
    private static readonly RuntimeLocal<PrefabStorage> instance = new();

    public static PrefabStorage? Instance
    {
        get
        {
            if (instance.Value is { } kept) return kept;
            if (!Runtime.HasCurrent) return null;
            var found = GameObject.FindObjectsOfType<PrefabStorage>();
            for (var i = 1; i < found.Length; i++)
            {
                Log.Warn("There shouldn't be more than one PrefabStorage!");
                GameObject.DestroyImmediate(found[i].GameObject);
            }
            if (found.Length == 0) return null;
            instance.Value = found[0];
            return found[0];
        }
    }

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void DestroyAll()
    {
        // Counting down keeps the remaining indices valid if a child leaves the list as it is
        // destroyed.
        for (var i = Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(Transform.GetChild(i).GameObject);
    }
}
