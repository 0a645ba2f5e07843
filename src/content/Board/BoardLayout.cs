namespace Bumpvale.Content;

/// <summary>
/// The board's measures, in world units. They make a row's sixth step down the tutorial's danger row, and its eighth
/// the end of the game.
/// </summary>
public static class BoardLayout
{
    public const int Columns = 7;
    public const float Width = 5.6f;
    public const float Top = 3.6f;
    public const float Floor = -3.5f;
    public const float Gap = 0.05f;
    public const float BallRadius = 0.1f;
    public const float LauncherY = Floor + BallRadius;
    public const float CellSide = (Width - Gap * (Columns + 1)) / Columns;
    public const float Pitch = CellSide + Gap;
}

/// <summary>What lies over what on the board. A falling brick adds 10 to its own.</summary>
static class BoardOrder
{
    public const int Background = -10;
    public const int Lines = -9;
    public const int Preview = -1;
    public const int Cell = 0;
    public const int CellLight = 1;
    public const int CellText = 2;
    public const int Beam = 5;
    public const int Ball = 15;
    public const int Effect = 20;
}
