/*
 * Measures the time, draw calls and allocation of an interface with many widgets, first still and
 * then scrolling. Measure builds a backdrop, a sheet of paper, a title and a clipped list, has
 * AddButtons fill the list, and takes a reading. It then adds more buttons to the same list and
 * measures again while moving it, so the order of the two halves matters.
 */
namespace Lumivane.Playtest.Gallery;

/// <summary>What the interface costs: a backdrop and a sheet of paper under a scrolling list of captioned buttons.</summary>
static class WidgetBench
{
    const int Columns = 6;

    [Benchmark("widgets", Setup = "scene EmptyScene")]
    public static void Measure(Bench bench)
    {
        // Set before any sprite is made, since the sprites below give only a name and no atlas.
        SpriteAtlas.Default = GalleryArt.MakeAtlas();
        var root = InterfaceRoot.All[0].Placement;
        new SceneObject("Backdrop", root).Attach(new Picture { Texture = GalleryArt.MakeDusk() }).AnchorTo(root);
        new SceneObject("Paper", root).Attach(new Sprite { SpriteName = "paper" }).AnchorTo(root, 14, 60, -14, -60);
        new SceneObject("Title", root).Attach(new Label { Text = "Title" });
        var view = new SceneObject("List", root).Add<ScrollView>();
        view.Panel.ClipTo(600, 1000);

        // Each button is a sprite and a label, so 150 make the 300 widgets of the report, and the
        // 850 added later bring it to 2000. The first 150 fill 25 rows, with centres from y 480
        // down to -480.
        AddButtons(view, 150);
        var still = bench.Frames();
        bench.ReportInQ("300 widgets, a still frame, median", still.Time.Median, budget: 12);
        bench.Report("draw calls", still.DrawCalls.Median, "calls", budget: 5);
        bench.Report("allocation in a still frame", still.AllocatedBytes.Median, "bytes", budget: 0);

        AddButtons(view, 850);
        // The view moves before each frame, so no measured frame is a still one.
        var moving = bench.Frames(beforeEach: _ => view.MoveBy(new(0, 3.3f)));
        bench.ReportInQ("2000 widgets, scrolling, median", moving.Time.Median, budget: 15);
        bench.ReportInQ("of that, outside drawing", moving.TimeOutsideDrawing.Median);
        bench.Report("allocation while scrolling", moving.AllocatedBytes.Median, "bytes", budget: 0);
    }

    static void AddButtons(ScrollView view, int count)
    {
        // Numbering goes on from the children already there, so the second call starts at 150 and
        // does not cover the first buttons. This needs the view to hold nothing but buttons.
        foreach (int number in Enumerable.Range(view.Placement.ChildCount, count))
        {
            var button = new SceneObject("Button", view.Placement).Attach(new Sprite { SpriteName = "blue", Width = 90, Height = 36 });
            // Six columns 98 apart run from x -245 to 245. Number 150 is column 0 of row 25, at y
            // 480 - 1000 = -520.
            button.Placement.LocalPosition = new Vector3(number % Columns * 98 - 245, 480 - number / Columns * 40, 0);
            button.Owner.Add<HitBox>();
            var caption = new Label { Text = $"No. {number}", FontSize = 18, Effect = TextEffect.Outline };
            new SceneObject("Caption", button.Placement).Attach(caption).AnchorTo(button.Placement);
        }
    }
}
