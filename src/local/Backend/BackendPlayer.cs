using Quorvant.Gameapi.Offers;

namespace Bumpvale.Local;

/// <summary>The built-in backend's only account. It lasts for one launch.</summary>
public sealed class BackendPlayer
{
    /// <summary>Empty until the first status request.</summary>
    public string UserId { get; internal set; } = "";

    /// <summary>The platform's coins, which are not the game's.</summary>
    public int Balance { get; internal set; }

    /// <summary>Every offer that was made to the player, oldest first, whatever became of it.</summary>
    public List<UserOffer> Offers { get; } = [];

    /// <summary>The latest score whose signature verified.</summary>
    public int? LastScore { get; internal set; }
}

/// <summary>The section "player" of <c>local-services.json</c>: what the built-in backend says of the player.</summary>
public sealed record PlayerSection
{
    public const string Name = "player";

    /// <summary>By default the id that the client names, or else one derived from its device id.</summary>
    public string? UserId { get; init; }

    public string AdVariant { get; init; } = "";

    public bool HighlyTrusted { get; init; }

    /// <summary>The server game variables, which override remote configuration.</summary>
    public Dictionary<string, object?> GameVariables { get; init; } = [];

    public bool UseUnifiedId { get; init; }

    public bool UseRampId { get; init; }
}
