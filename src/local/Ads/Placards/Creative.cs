namespace Bumpvale.Local;

/// <summary>One of our own advertisements. They sell nothing: each is a tip for the game.</summary>
/// <param name="Detail">What a click on the advertisement reveals.</param>
sealed record Creative(string Id, Sprite Icon, Func<Theme, Color> Accent, string Headline, string Line, string Detail)
{
    /// <summary>Marks every placard.</summary>
    public const string Mark = "Advertisement";

    public static IReadOnlyList<Creative> All { get; } =
    [
        new(
            "get-above",
            Icons.FastForward,
            theme => theme.Primary,
            "Get above the bricks",
            "One ball that slips through a gap does the work of ten.",
            "Aim at the wall below the gap, and let the bounce carry the volley in."),
        new(
            "every-ball",
            Icons.Check,
            theme => theme.Positive,
            "Every ball counts",
            "The rows only get tougher. Your volley should too.",
            "Go for the extra ball first: it pays you back in every turn that follows."),
        new(
            "new-look",
            Icons.Star,
            theme => theme.Reward,
            "Bounce in style",
            "The coins that you pick up buy new ball skins.",
            "Coins outlive a lost game, so there is no hurry to spend them."),
    ];
}
