/*
 * Asks the player for a star rating. RequestTicket yields a ticket after a delay, and Launch opens
 * the sheet, or returns the section's LaunchError after a delay if one is set. In ShowSheet,
 * Choose keeps the chosen count, the star colours and the Submit button in step, and Close removes
 * the sheet and completes the task. The result is NoError with or without a rating, so the caller
 * cannot tell which it was.
 */
using Bumpvale.Platform;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Local;

/// <summary>The section "review" of <c>local-services.json</c>.</summary>
public sealed record ReviewSection
{
    public const string Name = "review";

    public ReviewError RequestError { get; init; }

    public ReviewError LaunchError { get; init; }

    public float DelaySeconds { get; init; } = 0.1f;
}

/// <summary>The store's review sheet, as a modal panel above the game. The rating goes to the log.</summary>
public sealed class LocalStoreReview(IDeviceInfo device, LocalServicesFile services) : IStoreReview
{
    const int MaxStars = 5;

    ReviewSection Section => services.Section<ReviewSection>(ReviewSection.Name);

    public Task<ReviewTicket> RequestTicket() =>
        Time.ResultAfter(Section.DelaySeconds, () => new ReviewTicket(Section.RequestError));

    public Task<ReviewError> Launch(ReviewTicket ticket)
    {
        var error = Section.LaunchError;
        return error == ReviewError.NoError ? ShowSheet() : Time.ResultAfter(Section.DelaySeconds, () => error);
    }

    Task<ReviewError> ShowSheet()
    {
        var closed = new TaskCompletionSource<ReviewError>();
        var root = ScreenCanvas("Review", 0);
        int chosen = 0;
        // The lambda reads chosen when the button is pressed, so it passes on the last star
        // tapped.
        var submit = TextButton("Submit", ButtonStyle.Positive, () => Close(chosen)).Out(out Button submitButton);
        var stars = SideBySide(16);
        for (int count = 1; count <= MaxStars; count++)
            stars.Add(Star(count));
        // Mutes the stars and disables Submit. It has to follow the loop, since it colours the
        // stars already added.
        Choose(0);

        root.Holding(Modal(
            Heading($"Enjoying {device.ProductName}?"),
            BodyText("Tap a star to rate it."),
            stars,
            submit,
            TextButton("Not now", ButtonStyle.Quiet, () => Close(0))));
        Overlay.Show(root, OverlayKind.Modal, onBack: () => Close(0));
        return closed.Task;

        // As a parameter, count is separate for each star; a lambda over the loop variable would
        // see 6 for all five.
        SceneObject Star(int count) =>
            Clickable(Icons.Star, Color.White, () => Choose(count)).Named($"Star {count}").Sized(124, 124);

        void Choose(int count)
        {
            chosen = count;
            submitButton.Interactable = count > 0;
            // The index starts at 0, so a count of 3 lights stars 0, 1 and 2.
            foreach (var (index, star) in stars.Children.Index())
                star.Require<Image>().Color = index < count ? Theme.Current.Reward : Theme.Current.Muted;
        }

        void Close(int rating)
        {
            root.Hidden().Destroy();
            if (rating > 0)
                Log.Info($"[Store] The player gave {rating} of {MaxStars} stars.");
            closed.TrySetResult(ReviewError.NoError);
        }
    }
}
