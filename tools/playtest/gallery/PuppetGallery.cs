/*
 * Draws one skeleton at a time as a grid of still frames, one row per animation. Build wires the
 * root and the caption into the gallery, OnFirstFrame shows page 0, and the Next button asks Show
 * for the page after the current one. Show destroys what the last page left in the shown list,
 * loads the design's template, sizes the rows to fit, and poses a separate puppet in each cell.
 * ShowStandIns puts the cards on each puppet before it is posed.
 */
using Halden;
using SkiaSharp;
using Lumivane.Content.Puppets;
using Lumivane.Engine.Animation;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The contact sheet of the skeletons: a page for each, as the game loads it by its path, with a row for each of its animations and
/// in each row six frames spread evenly over it, the last at its end. A stand-in card stands where the screen shows the card.
/// </summary>
sealed class PuppetGallery : Component
{
    const int Frames = 6;
    /// <summary>
    /// The rows share a band of 900 units, from 470 down to -430; six cells of 104 make a row 624
    /// wide.
    /// </summary>
    const float CellWidth = 104, Top = 470, Bottom = -430, LabelHeight = 22;

    [Filled] Label caption = null!;
    [Filled] InterfaceRoot root = null!;
    /// <summary>
    /// Holds whatever the current page made. An object that is not passed to Keep would stay on the
    /// screen when the page changes.
    /// </summary>
    readonly List<SceneObject> shown = [];
    Texture? card;
    int page = -1;

    static readonly System.Lazy<PuppetDesign[]> Designs = new(() => [.. PuppetBook.All]);

    [Scene("PuppetGallery")]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = SoundManager.Instance;
        var gallery = root.Owner.Add<PuppetGallery>();
        gallery.root = root;
        GalleryKit.Put(Make("Backdrop", new Picture { Texture = Texture.White, Width = Places.ScreenWidth, Height = Places.ScreenHeight, Depth = -20, Color = new Color(0.09f, 0.1f, 0.14f) }), root.Owner);
        gallery.caption = GalleryKit.Put(Text(TextStyle.Name, "", width: 620, align: TextAlign.Centre, name: "Caption").At(0, 530), root.Owner);
        GalleryKit.Put(Button(ButtonStyle.Primary, ButtonSize.Normal, "Next", width: 220).At(0, -510), root.Owner, () => gallery.Show(gallery.page + 1));
    }

    protected override void OnFirstFrame() => Show(0);

    void Show(int index)
    {
        foreach (var done in shown)
            Life.Destroy(done);
        shown.Clear();
        // Wraps past the end: with 10 designs, index 10 gives page 0. It needs at least one design
        // and an index that is not negative.
        page = index % Designs.Value.Length;
        var design = Designs.Value[page];
        caption.Text = design.Path;
        if (BuiltIns.Load<Template>(design.Path) is not { } template)
        {
            // The page number is already set, so Next moves on from a missing template as from any
            // other.
            caption.Text = $"{design.Path} is missing";
            return;
        }
        // Instantiated just to read its animations, since the row height depends on their number,
        // and destroyed before the frames are made. A puppet without a rig counts as having no
        // clips and leaves the caption alone on the page.
        var probe = template.Instantiate<Puppet>();
        var clips = probe.Rig?.Animations ?? [];
        Life.Destroy(probe.Owner);
        var rows = Math.Max(1, clips.Length);
        float rowHeight = Math.Min((Top - Bottom) / rows, CellWidth * design.Extent.Y / design.Extent.X + LabelHeight);
        // The tighter of width and height wins, so the figure keeps its proportions. An extent of
        // 200 by 300 with 4 clips gives rows of 178 (104 * 300 / 200 + 22) and a scale of 0.52;
        // with 10 clips the rows shrink to 90 and the scale to 68 / 300, about 0.23.
        float scale = Math.Min(CellWidth / design.Extent.X, (rowHeight - LabelHeight) / design.Extent.Y);
        for (int row = 0; row < clips.Length; row++)
        {
            var clip = clips[row];
            float y = Top - row * rowHeight;
            var events = string.Join(", ", clip.Events.Select(moment => $"{moment.Name} {moment.Time:0.##}"));
            Keep(GalleryKit.Put(Text(TextStyle.Small, $"{clip.Name}  {clip.Length:0.##} s  {events}", width: 620, align: TextAlign.Centre).At(0, y - 10), root.Owner).Owner);
            for (int frame = 0; frame < Frames; frame++)
            {
                // Centres the six cells: x runs from -260 to 260 in steps of 104. The middle is
                // that of the space left under the label.
                float x = (frame - (Frames - 1) / 2f) * CellWidth, middle = y - LabelHeight - (rowHeight - LabelHeight) / 2;
                Keep(GalleryKit.Put(Make("Cell", new Picture { Texture = Texture.White, Width = (int)CellWidth - 4, Height = (int)(rowHeight - LabelHeight) - 4, Depth = -10, Color = new Color(0.16f, 0.17f, 0.22f) }).At(x, middle), root.Owner).Owner);
                var puppet = template.Instantiate<Puppet>(root.Placement);
                var unit = puppet.Rig!.UnitScale;
                puppet.Placement.LocalPosition = new Vector3(x, middle, 0);
                // The rig's own unit scale is divided out, because the scale above is worked out
                // in the units of design.Extent.
                puppet.Placement.LocalScale = new Vector3(scale / unit, scale / unit, 1);
                puppet.Speed = 0;
                ShowStandIns(design, puppet);
                // Frame 0 stands at one sixth of the clip and frame 5 at its end: a clip of 1.2 s
                // shows 0.2, 0.4 and so on to 1.2. With Speed at 0 and an advance of 0, the pose
                // is worked out at exactly that time.
                puppet.Play(clip.Name).Time = clip.Length * (frame + 1) / Frames;
                puppet.Advance(0);
                Keep(puppet.Owner);
            }
        }
    }

    void Keep(SceneObject made) => shown.Add(made);

    /// <summary>
    /// What the screen shows with the skeleton: a stand-in card on each anchor that holds one, where the screen hides the slot that
    /// marks its place; else the card attached to each card slot.
    /// </summary>
    void ShowStandIns(PuppetDesign design, Puppet puppet)
    {
        // Made once and then shared by the puppets of all pages.
        card ??= StandInCard();
        var places = puppet.Slots.Where(slot => slot.Picture is not null && (IsMarked(slot.Name, "/card") || IsMarked(slot.Name, "img_item_arenamedal"))).ToList();
        // Also true for a design with no anchors, which therefore gets its cards through the
        // slots.
        if (design.Anchors.All(anchor => anchor.Holds == Vector2.Zero))
        {
            foreach (var slot in places)
                puppet.Attach(slot.Name, card);
            return;
        }
        foreach (var slot in places)
            slot.Picture!.Alpha = 0;
        foreach (var anchor in design.Anchors.Where(anchor => anchor.Holds != Vector2.Zero))
        {
            // Looks among the direct children only, and First throws if none bears the anchor's
            // name.
            var holder = puppet.Placement.Children.First(child => child.Owner.Name == anchor.Name);
            var picture = Make("StandIn", new Picture { Texture = card, Width = (int)anchor.Holds.X, Height = (int)anchor.Holds.Y, Depth = puppet.Depth + 1 });
            picture.Placement.SetParent(holder, keepWorld: false);
        }
    }

    /// <summary>
    /// The mark must have something before it: "a/card" is found at 1 and counts, while "/card" is
    /// found at 0 and does not.
    /// </summary>
    static bool IsMarked(string slot, string mark) => slot.LastIndexOf(mark, StringComparison.Ordinal) > 0;

    /// <summary>A card of the usual proportions, two by three: a blue field in a gold frame.</summary>
    static Texture StandInCard()
    {
        using var bitmap = new SKBitmap(200, 300);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(217, 178, 77));
        using var field = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, 12), new(0, 288), [new SKColor(140, 178, 242), new SKColor(64, 102, 178)], SKShaderTileMode.Clamp),
        };
        // Leaves a border of 12 on each side of the 200 by 300 bitmap, where the gold of the Clear
        // shows as the frame.
        canvas.DrawRect(12, 12, 176, 276, field);
        return new Texture(PixelMap.From(bitmap)) { Name = "gallery_card" };
    }
}
