using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>Where a sprite lies in an atlas, in pixels from the top left of its page, and its measures in interface units.</summary>
public sealed record AtlasEntry(string Name, int Page, int X, int Y, int PixelWidth, int PixelHeight, float Width, float Height)
{
    public Edges Border { get; init; }

    public Edges Bleed { get; init; }
}

/// <summary>Named sprites on a few large textures.</summary>
public sealed class SpriteAtlas : Asset
{
    /// <summary>Where the default atlas lies among the built-in assets.</summary>
    public const string DefaultPath = "Atlas/Main";

    static SpriteAtlas? defaultAtlas;

    readonly Dictionary<string, SpriteFrame> frames;

    static SpriteAtlas() => EngineHost.Stopped += () => (defaultAtlas, drawnAt) = (null, default);

    // Every atlas made, for halving their pages together; the most pixels a unit that an interface drew sprites at, in this frame
    // and the last.
    static readonly List<WeakReference<SpriteAtlas>> made = [];
    static (int Frame, float Now, float Last) drawnAt;

    public SpriteAtlas(IReadOnlyList<Texture> pages, IReadOnlyList<AtlasEntry> entries)
    {
        (Pages, Entries) = (pages, entries);
        Density = entries.Select(entry => entry.PixelHeight / (entry.Height + entry.Bleed.Bottom + entry.Bleed.Top))
            .Where(density => float.IsFinite(density) && density > 0).DefaultIfEmpty(0).Min();
        lock (made)
            made.Add(new(this));
        frames = entries.ToDictionary(entry => entry.Name, entry => FrameOf(entry, pages[entry.Page]));
        // Sprites are painted at about twice the pixels that they cover on a window of the usual size, and drawn so the full page
        // is what the device reads anyway: smaller copies would add a third to the largest texture that the game holds.
        foreach (var page in pages)
            page.Filter = TextureFilter.Smooth;
    }

    /// <summary>The atlas of every sprite that names none: the built-in one, unless another is set.</summary>
    public static SpriteAtlas? Default
    {
        get => defaultAtlas = defaultAtlas.OrNull() ?? BuiltIns.Load<SpriteAtlas>(DefaultPath);
        set => defaultAtlas = value;
    }

    public IReadOnlyList<Texture> Pages { get; }

    /// <summary>The fewest pixels a unit that its sprites are painted at.</summary>
    public float Density { get; }

    public IReadOnlyList<AtlasEntry> Entries { get; }

    public IReadOnlyCollection<string> Names => frames.Keys;

    public bool Has(string name) => frames.ContainsKey(name);

    public SpriteFrame? Find(string name) => frames.TryGetValue(name, out var frame) ? frame : null;

    /// <summary>
    /// Tells the atlases how many pixels a unit an interface draws at. While none has drawn at more than half an atlas's density in
    /// this frame and the last, the device holds its pages halved: a window of the usual size, where sprites cover half the pixels
    /// that they are painted with, reads them alike at a quarter of the memory. A larger window brings the whole pages back.
    /// </summary>
    internal static void DrawnAt(float pixelsPerUnit)
    {
        int frame = GameTime.FrameCount;
        if (frame != drawnAt.Frame)
            drawnAt = (frame, 0, drawnAt.Frame == frame - 1 ? drawnAt.Now : 0);
        if (pixelsPerUnit <= drawnAt.Now)
            return;
        drawnAt.Now = pixelsPerUnit;
        float most = Math.Max(drawnAt.Now, drawnAt.Last);
        lock (made)
        {
            made.RemoveAll(atlas => !atlas.TryGetTarget(out _));
            for (int i = 0; i < made.Count; i++)
            {
                if (!made[i].TryGetTarget(out var atlas) || atlas.Density <= 0)
                    continue;
                for (int page = 0; page < atlas.Pages.Count; page++)
                    atlas.Pages[page].IsHalved = most * 2 <= atlas.Density * 1.001f;
            }
        }
    }

    static SpriteFrame FrameOf(AtlasEntry entry, Texture page)
    {
        var size = new Vector2(page.Width, page.Height);
        var corner = new Vector2(entry.X, page.Height - entry.Y - entry.PixelHeight);
        var uv = Rect.FromCorners(corner / size, (corner + new Vector2(entry.PixelWidth, entry.PixelHeight)) / size);
        return new(page, uv, new(entry.Width, entry.Height), entry.Border, entry.Bleed);
    }
}

[AssetKind("atlas")]
sealed class SpriteAtlasKind : AssetKind<SpriteAtlas>
{
    protected override void Write(SpriteAtlas asset, AssetOutput output) => output.Json(new Contents([.. asset.Pages], [.. asset.Entries]));

    protected override SpriteAtlas Read(AssetInput input)
    {
        var (pages, entries) = input.Json<Contents>();
        return new SpriteAtlas(pages, entries);
    }

    sealed record Contents(Texture[] Pages, AtlasEntry[] Entries);
}
