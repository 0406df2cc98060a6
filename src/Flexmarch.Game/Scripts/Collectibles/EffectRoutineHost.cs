namespace Flexmarch.Game;

/// <summary>
/// An object of its own that runs effects outliving their pick-up: a pick-up switches itself off when touched,
/// which would stop a routine running on it. One host per runtime, made on first use in the running scene, so it
/// goes with the scene when the level reloads.
/// </summary>
public sealed class EffectRoutineHost : Behaviour
{
    private static EffectRoutineHost? _current;
    private static Runtime? _runtime;

    /// <summary>The running scene's host, made when there is none (or the last one was destroyed or switched off).</summary>
    public static EffectRoutineHost Current
    {
        get
        {
            if (!ReferenceEquals(_runtime, Runtime.Current) || !IsAlive(_current) || !_current!.IsActiveAndEnabled)
            {
                _current = new GameObject("EffectRoutines").AddComponent<EffectRoutineHost>();
                _runtime = Runtime.Current;
            }
            return _current;
        }
    }
}
