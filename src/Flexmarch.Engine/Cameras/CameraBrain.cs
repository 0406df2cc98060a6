namespace Flexmarch.Engine;

/// <summary>
/// Sits on the object of the real <see cref="Camera"/> and shows the live <see cref="VirtualCamera"/> through it:
/// each frame after LateUpdate it writes the object's world position and rotation and the camera's field of view.
/// When the live camera changes it blends from what the camera showed to the new camera over
/// <see cref="DefaultBlend"/> seconds with an ease in-out curve (a change during a blend starts a new blend from
/// the blended view, so the picture never jumps). The blend starts from the outgoing camera and keeps moving with
/// it: a camera riding on a moving object carries the start of the blend along with it, so a switch during a fast
/// move does not fall behind and then rush to catch up. The very first live camera is cut to. With no live camera the
/// real camera keeps its placement.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    /// <summary>Seconds a switch between virtual cameras takes; 0 or less cuts.</summary>
    public float DefaultBlend { get; set; } = 1f;

    /// <summary>When set, blends run on real time rather than game time.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The virtual camera the brain shows (or blends to) this frame; null when none is live.</summary>
    public VirtualCamera? ActiveVirtualCamera => _state.Live;

    /// <summary>True while a switch is still blending.</summary>
    public bool IsBlending => _state.Blending;

    /// <summary>How far the current blend has run, 0..1 before easing; 1 when not blending.</summary>
    public float BlendProgress => _state.Blending && _state.BlendDuration > 0f ? GameMath.Clamp01(_state.BlendElapsed / _state.BlendDuration) : 1f;

    [NotCopied] private readonly BrainState _state = new();

    protected internal override void OnEnable() => Runtime.Current.Cameras.Register(this);

    protected internal override void OnDisable() => Runtime.Current.Cameras.Unregister(this);

    /// <summary>One frame: follow the choice of live camera, advance a blend, write the real camera.</summary>
    internal void Apply(VirtualCamera? live, float deltaTime)
    {
        var t = Transform;
        if (!ReferenceEquals(live, _state.Live))
        {
            if (live is not null && _state.HasShown && DefaultBlend > 0f)
            {
                // Start from what is on screen now, which may itself be part-way through a blend. Out of a settled
                // camera, the start then rides on that camera's placement (keeping what its noise added).
                _state.BlendFrom = new CameraState(t.Position, t.Rotation, CurrentFieldOfView());
                _state.BlendFromCamera = _state.Blending || _state.Live is null || _state.Live.IsDestroyed ? null : _state.Live;
                if (_state.BlendFromCamera is { } from)
                {
                    var placed = from.Transform;
                    _state.BlendFromOffset = t.Position - placed.Position;
                    _state.BlendFromTurn = Quaternion.Normalize(t.Rotation * Quaternion.Conjugate(placed.Rotation));
                }
                _state.BlendElapsed = 0f;
                _state.BlendDuration = DefaultBlend;
                _state.Blending = true;
            }
            else
            {
                _state.Blending = false;
            }
            _state.Live = live;
        }
        if (live is null)
        {
            _state.Blending = false;
            return;
        }

        var shown = live.State;
        if (_state.Blending)
        {
            _state.BlendElapsed += deltaTime;
            float p = _state.BlendElapsed / _state.BlendDuration;
            if (p >= 1f) _state.Blending = false;
            else
            {
                if (_state.BlendFromCamera is { IsDestroyed: false } from)
                {
                    var placed = from.Transform;
                    _state.BlendFrom = new CameraState(placed.Position + _state.BlendFromOffset, Quaternion.Normalize(_state.BlendFromTurn * placed.Rotation), _state.BlendFrom.FieldOfView);
                }
                shown = CameraState.Lerp(_state.BlendFrom, shown, EaseInOut(p));
            }
        }

        t.SetPositionAndRotation(shown.Position, shown.Rotation);
        var camera = OutputCamera();
        if (camera is not null) camera.FieldOfView = shown.FieldOfView;
        _state.HasShown = true;
    }

    /// <summary>Smooth start and stop with the halfway point at one half.</summary>
    internal static float EaseInOut(float t)
    {
        t = GameMath.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    private float CurrentFieldOfView() => OutputCamera()?.FieldOfView ?? _state.Live?.State.FieldOfView ?? 60f;

    private Camera? OutputCamera()
    {
        if (_state.Camera is null || _state.Camera.IsDestroyed) _state.Camera = GetComponent<Camera>();
        return _state.Camera;
    }
}
