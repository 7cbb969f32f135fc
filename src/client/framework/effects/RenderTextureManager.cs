namespace Halden;

/// <summary>The formats a kept render target may be asked for. The engine keeps every target as four bytes a pixel.</summary>
public enum RenderTextureFormat
{
    Default,
    RGB565,
}

/// <summary>A render target whose picture is kept through a pause, and the copy it is kept in.</summary>
public sealed class RenderTextureStatic(RenderTarget renderTexture, RenderTextureFormat format)
{
    public RenderTarget? renderTexture = renderTexture;
    public Texture? saveTexture;
    public RenderTextureFormat format = format;

    /// <summary>Reads the target's picture into its copy; false without a target.</summary>
    public bool CopyToTexture2D()
    {
        if (renderTexture == null)
            return false;
        var pixels = renderTexture.Read();
        saveTexture ??= new Texture(renderTexture.Width, renderTexture.Height);
        saveTexture.Write(0, 0, pixels.Width, pixels.Height, pixels.Bytes);
        return true;
    }

    /// <summary>Draws the copy back into the target; false without either.</summary>
    public bool CopyToRenderTexture()
    {
        if (saveTexture == null || renderTexture == null)
            return false;
        Copier.Copy(saveTexture, renderTexture);
        return true;
    }
}

/// <summary>
/// Render targets whose pictures outlast a pause: on pause each is copied aside and its memory freed, and after the pause the copies
/// are drawn back, one a frame. The caller owns each target; an entry whose target is gone is dropped, one a frame.
/// </summary>
public sealed class RenderTextureManager : ComponentSingleton<RenderTextureManager>
{
    readonly List<RenderTextureStatic?> _renderTexturePool = [];

    public static RenderTextureStatic CreateRenderTexture(int width, int height) =>
        CreateRenderTexture(width, height, RenderTextureFormat.Default);

    public static RenderTextureStatic CreateRenderTexture(int width, int height, RenderTextureFormat format) =>
        Instance._CreateRenderTexture(width, height, format);

    public static IEnumerator Draw(RenderTextureStatic data, int delayFrame)
    {
        for (int frame = 0; frame < delayFrame; frame++)
            yield return null;
        data.CopyToRenderTexture();
    }

    public void OnDestoy()
    {
        foreach (var entry in _renderTexturePool)
        {
            if (entry != null)
            {
                Life.Destroy(entry.saveTexture);
                entry.saveTexture = null;
            }
        }
    }

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    protected override void OnFrame()
    {
        int dead = _renderTexturePool.FindIndex(entry => entry?.renderTexture == null);
        if (dead < 0)
            return;
        Life.Destroy(_renderTexturePool[dead]?.saveTexture);
        _renderTexturePool.RemoveAt(dead);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            KeepAll();
        else
            RestoreAll();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        OnDestoy();
    }

    RenderTextureStatic _CreateRenderTexture(int width, int height, RenderTextureFormat format)
    {
        var entry = new RenderTextureStatic(new RenderTarget(width, height), format);
        _renderTexturePool.Add(entry);
        return entry;
    }

    void KeepAll()
    {
        foreach (var entry in _renderTexturePool)
        {
            if (entry == null)
                continue;
            if (entry.CopyToTexture2D())
            {
                entry.renderTexture!.FreeMemory();
            }
            else
            {
                Life.Destroy(entry.saveTexture);
                entry.saveTexture = null;
            }
        }
    }

    void RestoreAll()
    {
        for (int k = 0; k < _renderTexturePool.Count; k++)
        {
            if (_renderTexturePool[k] is { } entry)
                StartRoutine(Draw(entry, k + 1));
        }
    }
}

/// <summary>Two quads that show kept render targets, blue and red, to see them come back after a pause.</summary>
public sealed class RenderTextureTest : Component
{
    public Shader? shader;
    readonly List<(MeshRenderer Quad, RenderTextureStatic Kept)> _quads = [];

    protected override void OnFirstFrame()
    {
        foreach (var (x, colour) in new[] { (-1f, Color.FromHex(0x0000FF)), (1f, Color.FromHex(0xFF0000)) })
        {
            var kept = RenderTextureManager.CreateRenderTexture(256, 256);
            kept.renderTexture!.Clear(colour);
            var quad = new SceneObject("Quad", Placement).Add<MeshRenderer>();
            quad.Mesh = Meshes.Quad();
            quad.Material = new Material(shader) { MainTexture = kept.renderTexture };
            quad.Placement.Position = new Vector3(x, 0, 0);
            _quads.Add((quad, kept));
        }
    }

    protected override void OnAppPause(bool paused)
    {
        foreach (var (quad, kept) in _quads)
            quad.Material!.MainTexture = kept.renderTexture;
    }

    protected override void OnDestroyed()
    {
        foreach (var (quad, _) in _quads)
        {
            Life.Destroy(quad.Material?.MainTexture);
            Life.Destroy(quad.Material);
        }
    }
}
