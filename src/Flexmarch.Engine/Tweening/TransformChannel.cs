namespace Flexmarch.Engine;

/// <summary>Which local value of a transform a punch or a shake works on.</summary>
internal enum TransformChannel
{
    Position,
    Scale,
    Rotation,
}
