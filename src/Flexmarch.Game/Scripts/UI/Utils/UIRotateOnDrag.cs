namespace Flexmarch.Game;

/// <summary>
/// Turns a target (the shop's turntable) slowly about its own up axis, and by hand while a finger drags across
/// this element: each pixel sideways turns it <see cref="rotationSpeed"/> degrees about the world's up axis.
/// </summary>
public class UIRotateOnDrag : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public Transform targetToRotate = null!;

    /// <summary>Degrees per pixel of drag; × 100 gives the idle turn in degrees per second.</summary>
    public float rotationSpeed = 0.2f;

    public bool pointerDown;

    public void OnPointerDown(PointerEventData eventData) => pointerDown = true;

    public void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    public void OnDrag(PointerEventData eventData)
        => targetToRotate.Rotate(Vector3.UnitY, -(eventData.Delta.X * rotationSpeed), Space.World);

    protected override void Update()
    {
        if (pointerDown) return;
        targetToRotate.Rotate(Vector3.UnitY, rotationSpeed * 100f * Time.DeltaTime, Space.Self);
    }
}
