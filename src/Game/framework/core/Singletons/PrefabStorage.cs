using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>The scene container under which pooled and spawned objects live.</summary>
public sealed class PrefabStorage : Behaviour
{
    private static PrefabStorage? instance;

    public static PrefabStorage? Instance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed && Runtime.HasCurrent && instance.IsOfCurrentRuntime) return instance;
            instance = null;
            var found = GameObject.FindObjectsOfType<PrefabStorage>();
            for (var i = 1; i < found.Length; i++)
            {
                Log.Warn("There shouldn't be more than one PrefabStorage!");
                GameObject.DestroyImmediate(found[i].GameObject);
            }
            if (found.Length > 0) instance = found[0];
            return instance;
        }
    }

    private Runtime? runtime;

    private bool IsOfCurrentRuntime => runtime == Runtime.Current;

    protected override void Awake()
    {
        runtime = Runtime.Current;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void DestroyAll()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(Transform.GetChild(i).GameObject);
    }
}
