/*
 * Covers four independent helpers of the popups and web pages: the parser for a page's result, the
 * splitter for command links, the viewer's restriction to its page host, and the skipping of a
 * skeleton motion. The tests share no state beyond the TestWorld, which xUnit creates anew with
 * the class for each case.
 */
using Home;
using MultiPlatformWebView;

namespace Lumivane.Client.Tests.Home;

public sealed class PopupPartsTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In the first row the two checked flags are true and their near namesakes false, so a mix-up
    /// of fields would fail. The second row shows that a missing flag reads as false.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"ok","isReport":true,"isPR":false,"hasNewPR":true,"hasNewReport":false}""", true, true)]
    [InlineData("""{"result":"ok"}""", false, false)]
    public void A_page_result_object_is_read(string text, bool isReport, bool hasNewPR)
    {
        var result = InformationWindow.ParseResult(text);
        Assert.NotNull(result);
        Assert.Equal((isReport, hasNewPR), (result.isReport, result.hasNewPR));
    }

    /// <summary>
    /// Covers empty text, a JSON null, an array, an object cut off midway and a flag of the wrong
    /// type. Each must come back as null and not as an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"isReport\": 3")]
    [InlineData("{\"isReport\": \"yes\"}")]
    public void Anything_else_from_a_page_changes_nothing(string text) => Assert.Null(InformationWindow.ParseResult(text));

    [Fact]
    public void A_command_link_gives_its_arguments_decoded_and_the_first_of_a_repeated_name()
    {
        // Names and values are split before decoding, so the encoded address survives as one
        // value. The leading question mark isn't part of the first name, and flag, having no
        // equals sign, maps to empty text instead of being absent.
        var args = PageViewer.Arguments("?page=help_detail&pid=a%20b&pid=second&url=https%3A%2F%2Fexample.org%2Fx&flag");
        Assert.Equal("help_detail", args["page"]);
        Assert.Equal("a b", args["pid"]);
        Assert.Equal("https://example.org/x", args["url"]);
        Assert.Equal("", args["flag"]);
        Assert.Empty(PageViewer.Arguments(""));
    }

    /// <summary>
    /// The first address differs from the page host in its host alone, the second in its scheme
    /// alone, and the third is a local file.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.2:8080/page/notice")]
    [InlineData("https://127.0.0.1:8080/page/notice")]
    [InlineData("file:///etc/passwd")]
    public void The_viewer_fetches_only_from_its_page_host(string address)
    {
        var viewer = new SceneObject("Viewer").Add<PageViewer>();
        viewer.SetPageHost("http://127.0.0.1:8080");
        viewer.SetHeader("x-ticket", "secret");
        var completions = new List<(bool, string)>();
        viewer.LoadCompleted += (success, error) => completions.Add((success, error));
        viewer.Load(address);
        // The second step would bring out a repeated report: the list must hold exactly one
        // refusal.
        world.Engine.Step();
        world.Engine.Step();
        Assert.Equal([(false, "The page is not on the game's page host.")], completions);
    }

    [Fact]
    public void A_skipped_motion_lands_on_its_last_pose_and_reports_its_end_once()
    {
        var figure = new SceneObject("Figure").Add<SkeletonAnimation>();
        // No pose time is negative, so -1 shows whether the pose callback has run.
        float pose = -1;
        var heard = new List<string>();
        figure.Define("normal", 5.4f, t => pose = t);
        figure.Start += name => heard.Add("start " + name);
        figure.Complete += name => heard.Add("end " + name);
        figure.Play("normal");
        world.Engine.Step();
        Assert.Equal(["start normal"], heard);

        // Skipping is done by speed: at this scale a single step overshoots 5.4 s by far. The pose
        // must still be held to 5.4, and the second step must not report the end again.
        figure.timeScale = 2147483648f;
        world.Engine.Step();
        world.Engine.Step();
        Assert.Equal(["start normal", "end normal"], heard);
        Assert.Equal(5.4f, pose);
        Assert.False(figure.isPlaying);
    }
}
