namespace Flexmarch.Engine;

/// <summary>A failure reported by the mediation service: a code and a readable message.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
