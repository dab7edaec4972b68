using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// What a copy of one component type takes from its template, worked out once per type.
/// Engine types give their settings through their public properties, so each setter keeps the
/// component's inner state (dirty flags, caches, the physics or audio side) in step; their live
/// state stays with the template. Game types give every instance field, as an editor-made
/// template's would be copied, except delegates and fields marked [NonSerialized].
/// </summary>
internal sealed class ClonePlan
{
    private static readonly ConcurrentDictionary<Type, ClonePlan> Plans = new();
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    private readonly PropertyInfo[] properties;
    private readonly FieldInfo[] fields;

    private ClonePlan(Type type)
    {
        var levels = new List<Type>();
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType) levels.Add(t);
        levels.Reverse();
        var props = new List<PropertyInfo>();
        var fieldList = new List<FieldInfo>();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var level in levels)
        {
            if (level.Assembly == EngineAssembly)
                props.AddRange(level.GetProperties(declared).Where(IsSetting));
            else
                fieldList.AddRange(level.GetFields(declared).Where(IsCopiedField));
        }
        properties = props.ToArray();
        fields = fieldList.ToArray();
    }

    public static ClonePlan For(Type type) => Plans.GetOrAdd(type, static t => new ClonePlan(t));

    public void Copy(Component template, Component copy, CloneMap map)
    {
        foreach (var p in properties) p.SetValue(copy, CloneValues.Copy(p.GetValue(template), map));
        foreach (var f in fields) f.SetValue(copy, CloneValues.Copy(f.GetValue(template), map));
    }

    private static bool IsSetting(PropertyInfo p) =>
        p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true }
        && p.GetIndexParameters().Length == 0
        && !typeof(Delegate).IsAssignableFrom(p.PropertyType)
        && !p.IsDefined(typeof(NotClonedAttribute));

    private static bool IsCopiedField(FieldInfo f) =>
        !f.IsLiteral && !f.IsDefined(typeof(NonSerializedAttribute)) && !typeof(Delegate).IsAssignableFrom(f.FieldType);
}
