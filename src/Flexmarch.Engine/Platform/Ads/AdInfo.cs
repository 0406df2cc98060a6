namespace Flexmarch.Engine;

/// <summary>What the mediation service tells about one advertisement: its unit and the creative that filled it.</summary>
public sealed record AdInfo(string AdUnitId, string Creative)
{
    public override string ToString() => $"{AdUnitId}: {Creative}";
}
