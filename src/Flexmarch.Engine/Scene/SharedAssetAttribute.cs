namespace Flexmarch.Engine;

/// <summary>
/// Marks data that copies of an object tree share instead of copying: meshes, materials, textures, clips,
/// controllers, skins and the like. On a type it covers every field holding one (and subclasses); on a field,
/// just that field. Any other mutable reference a copy would share is reported once when it is first copied.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute
{
}
