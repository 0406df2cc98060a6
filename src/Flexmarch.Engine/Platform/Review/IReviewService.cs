namespace Flexmarch.Engine;

/// <summary>The platform's in-app review: a manager per flow, which requests the flow and then launches it.</summary>
public interface IReviewService
{
    IReviewManager CreateManager();
}
