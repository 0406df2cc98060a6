namespace Flexmarch.Engine;

/// <summary>The configuration an initialised mediation service reports.</summary>
public sealed record AdConfiguration(string AppKey, IReadOnlyList<AdFormat> Formats)
{
    public override string ToString() => $"app {AppKey}, formats {string.Join(", ", Formats)}";
}
