/*
 * Keeps a camera on a line through a pivot, with its place worked out anew from pivot, rotation,
 * size and length on each Update. Dragging changes the rotation or the pivot, and the wheel
 * changes size; none of them moves the camera directly, so a position set from outside lasts until
 * the next Update. A second, separate component polls particle emitters and removes its object
 * when none is playing.
 */
namespace Halden;

/// <summary>
/// Looks around a scene through a camera with the mouse: Alt and drag orbits, Alt, Command and drag pans (Shift: faster), and the
/// wheel zooms towards the pivot. The owner runs <see cref="Update"/> every frame.
/// </summary>
public sealed class CameraPreviewController
{
    const float TurnPerPixel = 0.003f;

    public bool isEditorEventControll;
    public Vector3 pivot;
    Camera? _camera;
    Placement? _transform;
    public float size;
    public float zoomSpeed = 1;
    public float totalMotion;
    public Vector3 startPos;
    public float length;
    public Vector3 prevMousePosition;

    public CameraPreviewController(Camera camera)
    {
        this.camera = camera;
        startPos = camera.Placement.Position;
        // The pivot is still at the origin here, so length is the camera's starting distance from
        // the origin. Moving the pivot later does not change it.
        length = Vector3.Distance(pivot, startPos);
    }

    public Camera? camera
    {
        get => _camera;
        set
        {
            _camera = value;
            // A null camera leaves the old placement behind, but Update stops on the null camera
            // first. A new camera keeps the length and startPos measured in the constructor.
            if (value != null)
                _transform = value.Placement;
        }
    }

    public void Update()
    {
        if (_camera == null || _transform == null)
            return;
        var (dx, dy) = PointerMovement();
        bool gestured = !isEditorEventControll && Touches.PrimaryHeld && Keys.Held(Key.Alt) && Gesture(dx, dy);
        if (!gestured)
            Zoom();
        // With length 10 and size 4 the camera sits at -6 on its own z axis from the pivot; at
        // size 10 it is on the pivot.
        _transform.Position = pivot + Vector3.Transform(new Vector3(0, 0, size - length), _transform.Rotation);
    }

    (float X, float Y) PointerMovement()
    {
        var pointer = new Vector3(Touches.PrimaryPosition, 0);
        if (Touches.PrimaryPressed)
        {
            // A new press starts from its own position, so the distance from the last known
            // position does not count as a drag.
            prevMousePosition = pointer;
            return (0, 0);
        }
        if (Touches.PrimaryReleased)
            return (0, 0);
        var delta = pointer - prevMousePosition;
        prevMousePosition = pointer;
        return (delta.X, delta.Y);
    }

    bool Gesture(float dx, float dy)
    {
        if (Keys.Held(Key.Command))
        {
            // The pivot is moved against the pointer in pixels and projected back, so the pan
            // matches the drag at the pivot's distance.
            var screen = _camera!.WorldToPixel(pivot);
            var moved = _camera.PixelToWorld(screen - new Vector3(dx, dy, 0));
            pivot += (moved - pivot) * (Keys.Held(Key.Shift) ? 4 : 1);
            return true;
        }
        // Pitch turns about the camera's right axis and yaw about the fixed Y axis; yaw about the
        // camera's own up would tilt the horizon. A drag of 100 pixels turns 0.3 radians.
        var turned = Quaternion.CreateFromAxisAngle(_transform!.Right, -dy * TurnPerPixel) * _transform.LocalRotation;
        _transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, dx * TurnPerPixel) * turned;
        return true;
    }

    void Zoom()
    {
        float notches = Wheel.Notches;
        float amount = notches * (!isEditorEventControll && Keys.Held(Key.Shift) ? 9 : 3);
        if (MathF.Abs(amount) < 1e-6f)
            return;
        if (size > length)
        {
            size = length;
            return;
        }
        totalMotion += amount;
        // At zoomSpeed 1, one notch adds 3 * 0.003 = 0.009, or 0.027 with Shift.
        size += amount * zoomSpeed * 0.003f;
    }
}

/// <summary>Removes its object once the particles on it and below it have all died out.</summary>
public sealed class AutoDestructParticle : Component
{
    readonly List<ParticleEmitter> _emitters = [];

    protected override void OnFrame()
    {
        // The list is reused from frame to frame, so the last frame's emitters must go first. An
        // object without emitters passes the loop and is removed on its first frame.
        _emitters.Clear();
        Owner.CollectInChildren(_emitters);
        foreach (var emitter in _emitters)
        {
            if (emitter.IsPlaying)
                return;
        }
        Life.Destroy(Owner);
    }
}
