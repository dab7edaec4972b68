namespace Engine.Tests.Drawing;

/// <summary>Tests that open the canvas window: run one after another, next to everything else.</summary>
[CollectionDefinition(TestWindow.Collection)]
public sealed class CanvasWindowCollection;
