namespace Flexmarch.Engine;

/// <summary>The token a requested review flow hands back, good for one launch by the manager that requested it.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(object issuer) => Issuer = issuer;

    internal object Issuer { get; }

    internal bool Used { get; set; }
}
