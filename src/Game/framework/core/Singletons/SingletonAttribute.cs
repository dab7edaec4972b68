/// <summary>Names the template a singleton is made from when none exists, and whether it outlives scene changes.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonAttribute : Attribute
{
    public SingletonAttribute(string name, bool isDontDestroy)
    {
        Name = name;
        IsDontDestroy = isDontDestroy;
    }

    public SingletonAttribute(string name) : this(name, false) { }

    public string Name { get; }
    public bool IsDontDestroy { get; }
}
