namespace Engine;

/// <summary>
/// Marks a settable property of an engine component that a copy must not take over: a live
/// reading (a playback position, a velocity), a world-space view of a local value, or a value the
/// component's own clone hook copies in a better way.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class NotClonedAttribute : Attribute
{
}
