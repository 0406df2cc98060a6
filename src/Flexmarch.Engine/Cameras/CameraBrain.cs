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
    public VirtualCamera? ActiveVirtualCamera => _live;

    /// <summary>True while a switch is still blending.</summary>
    public bool IsBlending => _blending;

    /// <summary>How far the current blend has run, 0..1 before easing; 1 when not blending.</summary>
    public float BlendProgress => _blending && _blendDuration > 0f ? GameMath.Clamp01(_blendElapsed / _blendDuration) : 1f;

    [NotCopied] private VirtualCamera? _live;
    [NotCopied] private bool _hasShown;
    [NotCopied] private bool _blending;
    [NotCopied] private float _blendElapsed;
    [NotCopied] private float _blendDuration;
    [NotCopied] private CameraState _blendFrom;
    [NotCopied] private VirtualCamera? _blendFromCamera;
    [NotCopied] private Vector3 _blendFromOffset;
    [NotCopied] private Quaternion _blendFromTurn = Quaternion.Identity;
    [NotCopied] private Camera? _camera;

    protected internal override void OnEnable() => Runtime.Current.Cameras.Register(this);

    protected internal override void OnDisable() => Runtime.Current.Cameras.Unregister(this);

    /// <summary>One frame: follow the choice of live camera, advance a blend, write the real camera.</summary>
    internal void Apply(VirtualCamera? live, float deltaTime)
    {
        var t = Transform;
        if (!ReferenceEquals(live, _live))
        {
            if (live is not null && _hasShown && DefaultBlend > 0f)
            {
                // Start from what is on screen now, which may itself be part-way through a blend. Out of a settled
                // camera, the start then rides on that camera's placement (keeping what its noise added).
                _blendFrom = new CameraState(t.Position, t.Rotation, CurrentFieldOfView());
                _blendFromCamera = _blending || _live is null || _live.IsDestroyed ? null : _live;
                if (_blendFromCamera is { } from)
                {
                    var placed = from.Transform;
                    _blendFromOffset = t.Position - placed.Position;
                    _blendFromTurn = Quaternion.Normalize(t.Rotation * Quaternion.Conjugate(placed.Rotation));
                }
                _blendElapsed = 0f;
                _blendDuration = DefaultBlend;
                _blending = true;
            }
            else
            {
                _blending = false;
            }
            _live = live;
        }
        if (live is null)
        {
            _blending = false;
            return;
        }

        var shown = live.State;
        if (_blending)
        {
            _blendElapsed += deltaTime;
            float p = _blendElapsed / _blendDuration;
            if (p >= 1f) _blending = false;
            else
            {
                if (_blendFromCamera is { IsDestroyed: false } from)
                {
                    var placed = from.Transform;
                    _blendFrom = new CameraState(placed.Position + _blendFromOffset, Quaternion.Normalize(_blendFromTurn * placed.Rotation), _blendFrom.FieldOfView);
                }
                shown = CameraState.Lerp(_blendFrom, shown, EaseInOut(p));
            }
        }

        t.SetPositionAndRotation(shown.Position, shown.Rotation);
        var camera = OutputCamera();
        if (camera is not null) camera.FieldOfView = shown.FieldOfView;
        _hasShown = true;
    }

    /// <summary>Smooth start and stop with the halfway point at one half.</summary>
    internal static float EaseInOut(float t)
    {
        t = GameMath.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    private float CurrentFieldOfView() => OutputCamera()?.FieldOfView ?? _live?.State.FieldOfView ?? 60f;

    private Camera? OutputCamera()
    {
        if (_camera is null || _camera.IsDestroyed) _camera = GetComponent<Camera>();
        return _camera;
    }
}
