using System.Globalization;
using static Plinkara.Scripts.RowObject;

namespace Plinkara.Scripts;

/// <summary>
/// The tutorial's scripted rows as text: ":" between rows and "," between cells, each of which is "c" for a coin, "+"
/// for a ball, or a brick's hit points.
/// </summary>
static class TutorialMap
{
    public const string Default =
        "0,7,3,3,8,3,3 : 0,0,5,4,4,4,4 : 4,0,c,2,2,2,5 : 5,0,0,5,4,4,+ : 0,1,+,0,0,2,0 : 5,5,5,5,5,5,5";

    public const int RowCount = 6;

    /// <summary>Null unless the text holds six rows that fit the board and could be saved.</summary>
    public static BlockSaveable[][]? Parse(string text, RowsGenerator grid)
    {
        var rows = string.Concat(text.Where(character => !char.IsWhiteSpace(character))).Split(':').Take(RowCount)
            .Select(row => row.Split(',').Select(ParseCell).ToArray())
            .ToArray();
        if (rows.Length < RowCount || rows.Any(row => row.Length > grid.numberOfBrickPerRow || row.Contains(null)))
            return null;

        return [.. rows.Select(row => row.Select(Place).ToArray())];

        BlockSaveable Place(BlockSaveable? cell, int column) =>
            cell!.Value with { posx = grid.GetPosXForPlace(column) };
    }

    static BlockSaveable? ParseCell(string cell) => cell switch
    {
        "c" => new() { hp = 1, type = ObjectType.COIN },
        "+" => new() { hp = 1, type = ObjectType.PLUS },
        _ when int.TryParse(cell, CultureInfo.InvariantCulture, out int hp) && hp <= StoredGame.MaxHitPoints =>
            new() { hp = hp, type = ObjectType.BRICK },
        _ => null,
    };
}
