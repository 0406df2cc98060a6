/*
 * Builds a live copy of a game object tree in passes whose order matters. CopyTree first creates
 * the objects and components and records each source with its copy in a map; fields are carried
 * over only when that map is whole, since a field may refer to anything in the tree. Placement,
 * parenting and activation follow, and Awake waits for the end of the deferral scope around it
 * all.
 */
namespace Flexmarch.Engine;

/// <summary>
/// Copies object trees. Every object and component is created anew, then each component's fields are carried
/// over by <see cref="ValueCopier"/>'s rule, with every reference into the source tree pointed at the copy.
/// </summary>
internal static class Instantiator
{
    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate {original.GetType().Name}.", nameof(original)),
        };
        var runtime = Runtime.Current;
        GameObject copyRoot;
        // Keyed by reference, so a component type that overrides Equals cannot make two sources
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        using (runtime.Lifecycle.DeferAwake())
        {
            copyRoot = CopyTree(sourceRoot.Transform, null, map);
            copyRoot.Name = sourceRoot.Name + "(Clone)";
            var copier = new ValueCopier(map, runtime);
            foreach (var (src, dst) in map)
                if (src is Component sc && src is not Transform) copier.CopyFields(sc, (Component)dst);
            // A separate loop, so OnCopied runs only once the fields of the whole tree are in
            // place.
            foreach (var dst in map.Values)
                if (dst is Component dc && dst is not Transform) dc.OnCopied();

            // Place, then parent; a template copy becomes a live scene object.
            var st = sourceRoot.Transform;
            var ct = copyRoot.Transform;
            ct.SetLocalPositionAndRotation(st.LocalPosition, st.LocalRotation);
            ct.LocalScale = st.LocalScale;
            if (parent is not null)
            {
                if (position.HasValue || worldPositionStays)
                {
                    ct.SetParent(parent, true);
                }
                else
                {
                    ct.SetParent(parent, false);
                }
            }
            if (position.HasValue) ct.Position = position.Value;
            if (rotation.HasValue) ct.Rotation = rotation.Value;
            // The copy was built as a scene root, so its activity is worked out again under its
            // final parent; below an inactive parent it turns inactive here, and the end of the
            // scope leaves it asleep.
            runtime.Lifecycle.RefreshActivation(copyRoot);
        }
        // Passing a component copies its whole object and returns the matching component, not the
        // copied root.
        return (T)map[original];
    }

    private static GameObject CopyTree(Transform source, Transform? parent, Dictionary<object, object> map)
    {
        var sgo = source.GameObject;
        var go = new GameObject(sgo.Name, parent);
        // Switch off before components arrive so nothing wakes until the tree is whole.
        go.Tag = sgo.Tag;
        go.Layer = sgo.Layer;
        if (!sgo.ActiveSelf) go.SetActive(false);
        map[sgo] = go;
        map[source] = go.Transform;
        go.Transform.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        go.Transform.LocalScale = source.LocalScale;
        foreach (var c in sgo.ComponentList)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // The true admits a non-public parameterless constructor; a type with no parameterless
            // constructor makes this throw.
            var copy = (Component)Activator.CreateInstance(c.GetType(), true)!;
            copy.Enabled = c.Enabled;
            map[c] = copy;
            go.AddComponent(copy);
        }
        foreach (var child in source.ChildList)
            if (!child.IsDestroyed) CopyTree(child, go.Transform, map);
        return go;
    }
}
