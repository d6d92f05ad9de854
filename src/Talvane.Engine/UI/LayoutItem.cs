using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>What a layout group knows of one child: the size it would like and its share of spare space per axis.</summary>
public readonly record struct LayoutItem(Vector2 Preferred, Vector2 Flexible = default);
