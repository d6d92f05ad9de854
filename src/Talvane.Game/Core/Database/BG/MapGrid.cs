namespace Com.Talvane.Core.BG;

/// <summary>A world map's grid of map ids, rows by columns; 0 marks an empty cell. Read-only once built.</summary>
public sealed class MapGrid
{
    private readonly int[,] _cells;

    internal MapGrid(int[,] cells) => _cells = cells;

    public int RowCount => _cells.GetLength(0);

    public int ColumnCount => _cells.GetLength(1);

    public int this[int row, int column] => _cells[row, column];
}
