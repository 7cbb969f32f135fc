/// <summary>
/// Reads the viewer's head tracker: its display metrics at the start, and each frame the head view, which it turns into a pose in
/// the engine's left-handed space.
/// </summary>
public sealed class CardboardAndroidHeadTracker
{
    /// <summary>The size and density of the display that the tracker was started with.</summary>
    public struct DisplayMetrics
    {
        public int width;
        public int height;
        public float xdpi;
        public float ydpi;
    }

    public (Vector3 position, Quaternion orientation) headPose;
    public readonly float[] headData = new float[16];
    public Matrix4x4 headView;
    public bool initialized;

    public void Initialize()
    {
        var metrics = GetDisplayMetrics();
        _ = metrics;
        initialized = true;
    }

    /// <summary>The display as the tracker sees it, always landscape.</summary>
    public static DisplayMetrics GetDisplayMetrics()
    {
        var m = HeadTracker.DisplayMetrics;
        return new DisplayMetrics { width = (int)Math.Max(m[0], m[1]), height = (int)Math.Min(m[0], m[1]), xdpi = m[3], ydpi = m[2] };
    }

    public void Update()
    {
        HeadTracker.ReadHeadView(headData);
        ExtractMatrix(ref headView, headData, 0);
        // The tracker's view is right-handed and for column vectors; the pose is its inverse, mirrored in z on both sides.
        Matrix4x4.Invert(headView, out var pose);
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        var leftHanded = mirror * pose * mirror;
        var rowVectors = Matrix4x4.Transpose(leftHanded);
        headPose = (rowVectors.Translation, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(rowVectors)));
    }

    public void ResumeGyro()
    {
        if (initialized)
            HeadTracker.IsTracking = true;
    }

    public void PauseGyro()
    {
        if (initialized)
            HeadTracker.IsTracking = false;
    }

    /// <summary>Reads 16 numbers row by row into the matrix; returns the index after them.</summary>
    public static int ExtractMatrix(ref Matrix4x4 mat, float[] data, int i)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
                mat[row, column] = data[i + 4 * row + column];
        }
        return i + 16;
    }
}
