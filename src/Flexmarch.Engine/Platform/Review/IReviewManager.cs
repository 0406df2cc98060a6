namespace Flexmarch.Engine;

/// <summary>One review flow: request it, then launch it with the token the request gave.</summary>
public interface IReviewManager
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
