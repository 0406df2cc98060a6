namespace Flexmarch.Engine;

/// <summary>
/// Calls animation events on the components of the animated object. The receiving operation of each
/// (component type, name) is looked up once in the type's <see cref="ComponentTypeInfo"/> and kept as a
/// delegate, so firing an event allocates nothing.
/// </summary>
internal static class AnimationEventDispatcher
{
    /// <summary>
    /// Fires <paramref name="e"/> on every component of <paramref name="owner"/>'s object that has the operation;
    /// when none has it, warns once per owner and name and carries on.
    /// </summary>
    public static void Dispatch(Component owner, AnimationEvent e, AnimationClip clip, ref HashSet<string>? warned)
    {
        var go = owner.GameObject;
        var components = go.ComponentList;
        int count = components.Count;
        bool received = false;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var receiver = ComponentTypeInfo.Of(c.GetType()).EventReceiver(e.FunctionName);
            if (receiver is null) continue;
            received = true;
            try
            {
                receiver(c, e);
            }
            catch (Exception ex) when (!Runtime.Current.RethrowExceptions)
            {
                Log.Exception($"Animation event {e.FunctionName} on {c.GetType().Name} of {go.Name}", ex);
            }
        }
        if (received) return;
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(e.FunctionName))
            Log.Warning($"Animation event \"{e.FunctionName}\" of clip \"{clip.Name}\" has no receiver on {go.Name}.");
    }
}
