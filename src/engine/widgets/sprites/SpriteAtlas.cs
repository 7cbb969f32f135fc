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

    static SpriteAtlas() => EngineHost.Stopped += () => defaultAtlas = null;

    public SpriteAtlas(IReadOnlyList<Texture> pages, IReadOnlyList<AtlasEntry> entries)
    {
        (Pages, Entries) = (pages, entries);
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

    public IReadOnlyList<AtlasEntry> Entries { get; }

    public IReadOnlyCollection<string> Names => frames.Keys;

    public bool Has(string name) => frames.ContainsKey(name);

    public SpriteFrame? Find(string name) => frames.TryGetValue(name, out var frame) ? frame : null;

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
