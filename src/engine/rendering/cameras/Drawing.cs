namespace Lumivane.Engine.Rendering;

/// <summary>Knows what there is to draw, and draws every running camera at the end of a frame.</summary>
public static class Drawing
{
    static readonly List<IDrawSource> sources = [];
    static readonly List<Camera> cameras = [];
    static readonly List<Camera> inOrder = [];

    static Texture? shownUntilDrawn;

    static Drawing() => EngineHost.Stopped += () =>
    {
        sources.Clear();
        ShaderValues.Global.Clear();
        LetGoOfShownUntilDrawn();
    };

    /// <summary>
    /// A picture that the screen shows, in place of the black of a frame that no camera draws on, until the first frame that one
    /// does: the program's own loading screen stays up while the first scene gets ready, rather than giving way to a black window.
    /// The screen owns it from then on and destroys it once a camera has drawn, when another takes its place, or when the engine stops.
    /// </summary>
    public static Texture? ShownUntilDrawn
    {
        get => shownUntilDrawn;
        set
        {
            if (ReferenceEquals(value, shownUntilDrawn))
                return;
            LetGoOfShownUntilDrawn();
            shownUntilDrawn = value;
        }
    }

    static void LetGoOfShownUntilDrawn()
    {
        Life.DestroyNow(shownUntilDrawn);
        shownUntilDrawn = null;
    }

    /// <summary>The running cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Shows a source to the cameras. Sources submit in the order in which they were added.</summary>
    public static void Add(IDrawSource source) => sources.Add(source);

    public static void Remove(IDrawSource source) => sources.Remove(source);

    internal static void AddCamera(Camera camera) => cameras.Add(camera);

    internal static void RemoveCamera(Camera camera) => cameras.Remove(camera);

    internal static bool AnyCameraSees(int layer, Bounds bounds)
    {
        foreach (var camera in cameras)
        {
            if (camera.Shows(layer) && new Frustum(camera.WorldToClip).Touches(bounds))
                return true;
        }
        return false;
    }

    internal static void Submit(DrawList list)
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            try
            {
                if (list.Camera.Shows(source.Layer))
                    source.Submit(list);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, source);
            }
        }
        DebugLines.Submit(list);
    }

    internal static void DrawFrame()
    {
        if (!Gpu.IsAttached)
        {
            DebugLines.EndFrame();
            return;
        }
        Gpu.Stats = default;
        GpuName.DeleteAbandoned();
        Gpu.HandBackWhatWasLetGo();
        ScratchTargets.Age();
        SortCameras();
        Painter.BeginFrame();
        // Targets come first, so that the widgets that show them show this frame.
        DrawCameras(withTarget: true);
        Surface.Screen.Clear(Color.Black);
        if (DrawCameras(withTarget: false))
            LetGoOfShownUntilDrawn();
        else if (shownUntilDrawn is { IsAlive: true } picture)
            Copier.Show(picture);
        inOrder.Clear();
        DebugLines.EndFrame();
    }

    static void SortCameras()
    {
        inOrder.Clear();
        foreach (var camera in cameras)
        {
            int index = inOrder.Count;
            while (index > 0 && inOrder[index - 1].Order > camera.Order)
                index--;
            inOrder.Insert(index, camera);
        }
    }

    // Says whether any camera drew.
    static bool DrawCameras(bool withTarget)
    {
        bool drew = false;
        foreach (var camera in inOrder)
        {
            if (camera.IsRunning && camera.Target != null == withTarget)
            {
                camera.Draw();
                drew = true;
            }
        }
        return drew;
    }
}
