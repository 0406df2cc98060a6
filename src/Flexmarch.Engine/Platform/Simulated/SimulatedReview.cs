namespace Flexmarch.Engine.Platform;

/// <summary>
/// An in-app review without a store: the request answers after a moment, and the launch shows a small rating
/// dialog in the window that ends the flow when the player rates or dismisses it (as on a phone, the game is not
/// told which). Either step can be told to fail.
/// </summary>
public sealed class SimulatedReview : IReviewService
{
    public bool FailRequest { get; set; }

    public bool FailLaunch { get; set; }

    public double RequestSeconds { get; set; } = 0.3;

    /// <summary>The dialog on screen now, if any.</summary>
    public SimulatedReviewDialog? Showing { get; internal set; }

    public int Launches { get; private set; }

    public IReviewManager CreateManager() => new Manager(this);

    private sealed class Manager(SimulatedReview review) : IReviewManager
    {
        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            var op = new ReviewOperation<ReviewInfo>();
            PlatformOverlay.Current.After(review.RequestSeconds, () =>
                op.Finish(review.FailRequest ? ReviewErrorCode.PlayStoreNotFound : ReviewErrorCode.NoError, new ReviewInfo(this)));
            return op;
        }

        public ReviewOperation LaunchReviewFlow(ReviewInfo info)
        {
            var op = new ReviewOperation();
            if (info is null || !ReferenceEquals(info.Issuer, this) || info.Used)
            {
                op.Finish(ReviewErrorCode.InvalidRequest);
                return op;
            }
            info.Used = true;
            if (review.FailLaunch)
            {
                PlatformOverlay.Current.After(0, () => op.Finish(ReviewErrorCode.ErrorValueNotSet));
                return op;
            }
            // A card still up from a flow whose scene was left: this launch ends with it, as the platform's own
            // review sheet would stay on screen across the game's scene load, rather than failing and sending the
            // game to the store page.
            if (review.Showing is { } open)
            {
                open.AlsoWhenClosed(() => op.Finish(ReviewErrorCode.NoError));
                return op;
            }
            review.Launches++;
            review.Showing = SimulatedReviewDialog.Open(() =>
            {
                review.Showing = null;
                op.Finish(ReviewErrorCode.NoError);
            });
            return op;
        }
    }
}
