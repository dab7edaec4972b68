/*
 * Keeps a label's text equal to that of its next sibling, which Start looks up once and LateUpdate
 * then checks each frame.
 */
using Engine;
using Engine.UI;

namespace Pexund.Minigame.StickBridge;

/// <summary>A shadow label that copies the text of the label after it.</summary>
public sealed class TextMirror : Behaviour
{
    private Text? own;
    private Text? source;

    protected override void Start()
    {
        own = GetComponent<Text>();
        var parent = Transform.Parent;
        if (parent == null) return;
        var index = Transform.GetSiblingIndex();
        // As last child, or before a sibling without Text, it finds no source and copies nothing.
        if (index + 1 < parent.ChildCount) source = parent.GetChild(index + 1).GameObject.GetComponent<Text>();
    }

    protected override void LateUpdate()
    {
        // Comparing references avoids comparing characters each frame.
        if (own != null && source != null && !ReferenceEquals(own.Value, source.Value)) own.Value = source.Value;
    }
}
