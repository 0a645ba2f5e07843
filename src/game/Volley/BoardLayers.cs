namespace Plinkara.Scripts;

/// <summary>The board's physics layers.</summary>
public static class BoardLayers
{
    /// <summary>Balls never touch each other, not even one that is on its way back and has no body.</summary>
    public const int Balls = 8;

    /// <summary>Balls pass through it: a fast one would bounce back up before it was seen to be down.</summary>
    public const int Floor = 9;

    /// <summary>What the trajectory preview stops at.</summary>
    public const int PreviewMask = Physics.DefaultCastMask & ~(1 << Balls) & ~(1 << Floor);
}
