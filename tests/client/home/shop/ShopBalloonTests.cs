using Home;

namespace Lumivane.Client.Tests.Home;

/// <summary>The balloon over the shop's menu that tells the purchase bonuses running for the player.</summary>
public sealed class ShopBalloonTests : IDisposable
{
    const double Frame = 1.0 / 30;

    TestWorld? world;

    public void Dispose() => world?.Dispose();

    ShopDisplay Start(params string[] labels)
    {
        var bonuses = string.Join(",", labels.Select((label, i) =>
            $"{{'charge_bonus_id':'b{i}','label_message':'{label}','values':[{{'product_id':'p'}}],'condition':{{'limited_count':1,'platform_list':[1]}}}}"));
        world = new TestWorld($"'charge_bonus':{{'data':[{bonuses}]}}");
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<ShopDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ShopDisplay), manager.Placement);
        world.Engine.Step();
        display._SetupQuartzBonusLabel();
        return display;
    }

    // The text and the balloon's alpha at each frame over so many seconds.
    List<(string Text, float Alpha)> Watch(ShopDisplay display, double seconds)
    {
        var seen = new List<(string, float)>();
        for (int frame = 0; frame < seconds / Frame; frame++)
        {
            world!.Engine.Step();
            seen.Add((display._quartzBonusLabel.Text, display._quartzBonusImg.Alpha));
        }
        return seen;
    }

    // Each text stands two seconds and more, then the next comes in with a fade from nothing, the last followed by the first again.
    // The fade-out and fade-in between two texts play together, so the balloon stays shown through them: once a text has faded
    // in it is never faded out before the next one takes its place.
    [Fact]
    public void Several_bonuses_take_turns_each_fading_in_and_staying_shown_until_the_next()
    {
        var display = Start("One", "Two", "Three");
        var seen = Watch(display, 9);

        var runs = seen.Select((entry, frame) => (entry.Text, frame)).GroupBy(entry => entry.Text, (text, frames) => text).ToList();
        Assert.Equal(["One", "Two", "Three"], runs);
        Assert.Equal("One", seen[^1].Text);
        for (int frame = 1; frame < seen.Count; frame++)
        {
            if (seen[frame].Text != seen[frame - 1].Text)
                Assert.True(seen[frame].Alpha < 0.5f, $"frame {frame}: {seen[frame]} comes in shown");
        }
        int shownFrom = (int)Math.Ceiling(0.3 / Frame);
        foreach (var run in Runs(seen))
        {
            Assert.InRange(run.Length * Frame, 2.4, 2.6);
            Assert.All(run.Skip(shownFrom), entry => Assert.True(entry.Alpha > 0.9f, $"{entry} fades while its text stands"));
        }
    }

    [Fact]
    public void One_bonus_stands_still_and_none_hides_the_balloon()
    {
        var display = Start("Only");
        var seen = Watch(display, 6);
        Assert.All(seen, entry => Assert.Equal("Only", entry.Text));
        Assert.All(seen.Skip(10), entry => Assert.Equal(1f, entry.Alpha));
        world!.Dispose();

        display = Start();
        Assert.False(display._quartzBonusImg.Owner.Active);
    }

    // The frames of each whole turn of a text, those cut off by the watch's end left out.
    static IEnumerable<(string Text, float Alpha)[]> Runs(List<(string Text, float Alpha)> seen)
    {
        var runs = new List<(string, float)[]>();
        int start = 0;
        for (int frame = 1; frame <= seen.Count; frame++)
        {
            if (frame == seen.Count || seen[frame].Text != seen[start].Text)
            {
                if (frame < seen.Count)
                    runs.Add([.. seen.Skip(start).Take(frame - start)]);
                start = frame;
            }
        }
        return runs;
    }
}
