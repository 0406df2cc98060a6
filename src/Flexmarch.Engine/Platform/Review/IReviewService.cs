namespace Flexmarch.Engine;

/// <summary>The platform's in-app review: a manager per flow, which requests the flow and then launches it.</summary>
public interface IReviewService
{
    IReviewManager CreateManager();
}

/// <summary>One review flow: request it, then launch it with the token the request gave.</summary>
public interface IReviewManager
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
