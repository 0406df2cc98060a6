using System.Collections;

namespace Flexmarch.Engine;

/// <summary>
/// A component with resumable routines and delayed calls. Routines advance once per frame after the updates;
/// they stop when stopped by handle, all at once, or when the object is deactivated or destroyed (disabling the
/// component alone does not stop them).
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Runtime.Current.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls the parameterless operation <paramref name="methodName"/> of this component after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = ComponentTypeInfo.Of(GetType()).Operation(methodName);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        Runtime.Current.Routines.Start(this, InvokeAfter(method, delay), allowInactive: true);
    }

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => Runtime.Current.Routines.StopInvokes(this);

    public bool IsInvoking() => Runtime.Current.Routines.HasInvokes(this);

    private IEnumerator InvokeAfter(Action<Component> method, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        if (!IsDestroyed) method(this);
    }
}
