namespace Bumpvale.Engine;

/// <summary>A sprite that texts can show. Unless it takes the text's colour it keeps its own.</summary>
public sealed record InlineSprite(Sprite Sprite, bool TakesTextColor = false);

/// <summary>The fonts and colours from which the game's screens and the platform's overlays are both made.</summary>
public sealed record Theme
{
    public static Theme Current =>
        App.Current.Package.Theme ?? throw new InvalidOperationException("The package has no theme.");

    public required Font Bold { get; init; }

    public required Font Medium { get; init; }

    /// <summary>Behind everything, and for text on a bright colour.</summary>
    public required Color Night { get; init; }

    /// <summary>Wells and tracks within a panel.</summary>
    public required Color Well { get; init; }

    public required Color Panel { get; init; }

    /// <summary>A button that lies on a panel.</summary>
    public required Color Raised { get; init; }

    public required Color Ink { get; init; }

    public required Color Muted { get; init; }

    public required Color Primary { get; init; }

    public required Color Positive { get; init; }

    public required Color Reward { get; init; }

    public IReadOnlyList<InlineSprite> InlineSprites { get; init; } = [];
}
