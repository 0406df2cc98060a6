namespace Flexmarch.Engine.Tests.Scene;

/// <summary>A behaviour that writes each lifecycle moment it receives into a shared journal.</summary>
public class Recorder : Behaviour
{
    public Journal? Journal;
    public string Label = "";

    private void Note(string moment) => Journal?.Add($"{Label}.{moment}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A shared log of moments; as a plain reference it is shared with copies rather than copied.</summary>
public sealed class Journal : List<string>
{
}
