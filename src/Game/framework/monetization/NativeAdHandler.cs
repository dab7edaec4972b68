/// <summary>Marks the native ads' object in the scene; it has no behaviour of its own.</summary>
public sealed class NativeAdHandler : Engine.Behaviour
{
}
