namespace Bumpvale.Platform;

public enum ReviewError
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    StoreNotFound,
}

/// <summary>The store's leave to show its review sheet once.</summary>
public sealed record ReviewTicket(ReviewError Error = ReviewError.NoError);

/// <summary>The store's in-app review. The app never learns whether it was shown, or what was answered.</summary>
public interface IStoreReview
{
    Task<ReviewTicket> RequestTicket();

    /// <summary>Ends when the sheet has closed.</summary>
    Task<ReviewError> Launch(ReviewTicket ticket);
}
