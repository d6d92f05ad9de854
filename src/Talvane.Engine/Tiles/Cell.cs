namespace Talvane.Engine.Tiles;

/// <summary>A cell of a grid: column and row, y up.</summary>
public readonly record struct Cell(int X, int Y);
