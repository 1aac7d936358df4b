using ChieuBai.Engine.Scene;

namespace ChieuBai.Engine.Widgets;

/// <summary>Lays its children out in rows of fixed cells, left to right and top down, from its top left corner.</summary>
public class Grid : Node
{
    public Grid(float cellWidth, float cellHeight, int columns, string name = "Grid") : base(name)
    {
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        Columns = Math.Max(columns, 1);
    }

    public float CellWidth { get; set; }
    public float CellHeight { get; set; }
    public int Columns { get; set; }

    /// <summary>Places the children in their cells; call after adding or removing some.</summary>
    public void Reposition()
    {
        int i = 0;
        foreach (var c in Children)
        {
            if (!c.Visible) continue;
            int row = i / Columns, col = i % Columns;
            c.X = col * CellWidth + CellWidth / 2;
            c.Y = -row * CellHeight - CellHeight / 2;
            i++;
        }
        int rows = (i + Columns - 1) / Columns;
        Width = Math.Min(i, Columns) * CellWidth;
        Height = rows * CellHeight;
    }
}
