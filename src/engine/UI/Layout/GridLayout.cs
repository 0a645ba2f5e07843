namespace Bumpvale.Engine;

/// <summary>Places its object's active children in equal cells, row by row, and makes the rectangle hold them.</summary>
public sealed class GridLayout : Component, ISelfSizing
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    public Vector2 Spacing { get; init; }

    /// <summary>Lays the children out now. It also happens when enabled and before each frame is drawn.</summary>
    public void Arrange()
    {
        var pitch = CellSize + Spacing;
        int count = 0;
        foreach (var child in SceneObject.ChildList)
        {
            if (!child.Active)
                continue;

            var (row, column) = Math.DivRem(count++, Columns);
            var cell = child.Rect;
            cell.AnchorMin = cell.AnchorMax = Anchor.TopLeft;
            cell.SizeDelta = CellSize;
            cell.AnchoredPosition = new Vector2(column, -row) * pitch + CellSize * (cell.Pivot - Anchor.TopLeft);
        }

        int rows = (count + Columns - 1) / Columns;
        SceneObject.Rect.Size = Vector2.Max(new Vector2(Columns, rows) * pitch - Spacing, Vector2.Zero);
    }

    void ISelfSizing.Resize() => Arrange();

    protected override void OnEnabled() => Arrange();

    protected override void OnLateFrame() => Arrange();
}
