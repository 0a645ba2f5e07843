using System.Text.Json;

namespace Plinkara.Scripts;

/// <summary>A snapshot of the game. The names and their order are those of the stored JSON.</summary>
/// <param name="data">The rows, lowest first. Without any, only the coins count.</param>
public readonly record struct SaveData(int score, int balls, int coins, float pointerPosX, RowSaveable[]? data)
{
    /// <exception cref="JsonException">The text is not a saved game.</exception>
    public static SaveData FromJson(string json) => JsonSerializer.Deserialize<SaveData>(json);

    public bool HasRows() => data is { Length: > 0 };

    public string ToJson() => JsonSerializer.Serialize(this with { data = data ?? [] });
}

public readonly record struct RowSaveable(BlockSaveable[]? blocks, float posy);

/// <summary>One cell. Only a brick has hit points or is double.</summary>
public readonly record struct BlockSaveable(int hp, bool isDouble, float posx, RowObject.ObjectType type)
{
    /// <summary>A brick without hit points stands for no cell at all.</summary>
    public bool IsEmpty() => type == RowObject.ObjectType.BRICK && hp <= 0;
}
