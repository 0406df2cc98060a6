namespace Flexmarch.Engine.Hosting;

/// <summary>
/// The camera brain's phase of the frame, after LateUpdate: every enabled <see cref="VirtualCamera"/> follows,
/// looks and shakes, then every enabled <see cref="CameraBrain"/> shows the live one. Follow, look-at damping and
/// noise run on game time; blends on game time unless a brain ignores the time scale.
/// </summary>
public sealed class CameraSystem
{
    private readonly Runtime _runtime;
    private readonly List<VirtualCamera> _cameras = new();
    private readonly List<CameraBrain> _brains = new();
    private long _activations;

    internal CameraSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The virtual cameras enabled on active objects, in no particular order.</summary>
    public IReadOnlyList<VirtualCamera> VirtualCameras => _cameras;

    /// <summary>
    /// The camera the brains show: the highest priority among enabled virtual cameras on active objects, the most
    /// recently enabled on a tie; null when there is none.
    /// </summary>
    public VirtualCamera? LiveCamera
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in _cameras)
            {
                if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.Placement.ActivationStamp > best.Placement.ActivationStamp))
                    best = c;
            }
            return best;
        }
    }

    internal void Register(VirtualCamera camera)
    {
        camera.Placement.ActivationStamp = ++_activations;
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Unregister(VirtualCamera camera) => _cameras.Remove(camera);

    internal void Register(CameraBrain brain)
    {
        if (!_brains.Contains(brain)) _brains.Add(brain);
    }

    internal void Unregister(CameraBrain brain) => _brains.Remove(brain);

    internal void LateUpdate()
    {
        if (_cameras.Count == 0 && _brains.Count == 0) return;
        var clock = _runtime.Clock;
        float dt = (float)clock.DeltaTime;
        float realDt = (float)clock.UnscaledDeltaTime;

        for (int i = 0; i < _cameras.Count; i++) _cameras[i].UpdateState(dt);

        var live = LiveCamera;
        for (int i = 0; i < _brains.Count; i++)
        {
            var brain = _brains[i];
            brain.Apply(live, brain.IgnoreTimeScale ? realDt : dt);
        }
    }
}
