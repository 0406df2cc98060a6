namespace Flexmarch.Content.CourseItems;

/// <summary>
/// One item on a segment's track: <see cref="X"/> across the track (−3.5 to 3.5, the runner keeps within ±2) and
/// <see cref="D"/> the distance from the segment's start (0 to 50; a gate's whole sequence must end before 48,
/// where the segment switches off). <see cref="Amount"/> is the item's number: a pick-up's or zone's change, the
/// left door's amount, a hole's limit, a brick wall's required muscle size. <see cref="Other"/> is the right door's
/// amount. <see cref="Width"/> and <see cref="Length"/> size zones and gates (0 takes the item's default).
/// </summary>
public readonly record struct ItemPlacement(ItemKind Kind, float X, float D, int Amount = 0, int Other = 0, float Width = 0f, float Length = 0f);
