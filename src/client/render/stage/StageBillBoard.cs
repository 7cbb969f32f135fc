/// <summary>Turns a stage object towards whichever camera is about to draw it.</summary>
[Stored]
public sealed class StageBillBoard : Component
{
    public enum BillBoardType
    {
        /// <summary>Turns about the vertical axis only.</summary>
        Y = 0,

        /// <summary>Faces the camera fully, keeping the camera's up.</summary>
        ALL = 1,

        /// <summary>Faces the camera fully, keeping the world's up.</summary>
        VEC_ALL = 2,
    }

    public enum ForWardType { FRONT = 0, BACK = 1 }

    public BillBoardType type;
    public ForWardType forwardType;

    protected override void OnEnabled() => StageCameraEvent.onPreCull += PreCull;

    protected override void OnDisabled() => StageCameraEvent.onPreCull -= PreCull;

    public void PreCull()
    {
        if (Camera.Current is not { } camera)
            return;
        var position = Placement.Position;
        var toCamera = camera.Placement.Position - position;
        var up = Vector3.UnitY;
        if (type == BillBoardType.Y)
            toCamera.Y = 0;
        else if (type == BillBoardType.ALL)
            up = camera.Placement.Up;
        if (toCamera.LengthSquared() < 1e-12f)
            return;
        Placement.LookAt(forwardType == ForWardType.FRONT ? position + toCamera : position - toCamera, up);
    }
}
