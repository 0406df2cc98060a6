namespace Flexmarch.Game;

/// <summary>
/// Turns the first finger on the screen into the run signal and the sideways steering value. The value is this
/// frame's movement as a fraction of the screen width: no dead zone, no smoothing, no scaling by frame time.
/// </summary>
public class TouchInputHandler : Behaviour, IInputHandler
{
    private Vector2 _previousTouchPosition;

    /// <inheritdoc />
    public bool IsMoving { get; private set; }

    /// <inheritdoc />
    public float HorizontalDelta { get; private set; }

    /// <inheritdoc />
    public Vector2 GetMovementInput() => new(HorizontalDelta, 0f);

    protected override void Update() => UpdateInput();

    private void UpdateInput()
    {
        if (Input.TouchCount == 0)
        {
            IsMoving = false;
            HorizontalDelta = 0f;
            return;
        }

        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // Only a began phase starts the run: a second finger left behind after the first lifts does not.
                IsMoving = true;
                _previousTouchPosition = touch.Position;
                break;
            case TouchPhase.Moved:
                HorizontalDelta = (touch.Position.X - _previousTouchPosition.X) / Screen.Width;
                _previousTouchPosition = touch.Position;
                break;
            case TouchPhase.Stationary:
                HorizontalDelta = 0f;
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                IsMoving = false;
                HorizontalDelta = 0f;
                break;
        }
    }
}
