namespace Flexmarch.Engine;

/// <summary>How an in-app review step ended; <see cref="NoError"/> on success.</summary>
public enum ReviewErrorCode
{
    NoError,
    ErrorValueNotSet,
    PlayStoreNotFound,
    InvalidRequest,
    RequestFlowFailed,
}
