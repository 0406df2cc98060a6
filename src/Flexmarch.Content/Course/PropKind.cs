namespace Flexmarch.Content.Course;

/// <summary>The scenery pieces that stand beside the track; <see cref="GymProps.NameOf"/> gives each its template name.</summary>
public enum PropKind
{
    DumbbellRack,
    Bench,
    Treadmill,
    Fan,
    Plant,
    Banner,
    Kettlebells,
    Bars,
    PunchingBag,
    BallRack,
    Lockers,
    WaterCooler,
}
