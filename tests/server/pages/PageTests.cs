/*
 * Fetches the server's pages as a browser would and checks their text, their links and the refusal
 * of paths that are no page. The links are read out of the HTML itself, so a page newly added to
 * the help list is checked without a change here.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Lumivane.Server.Tests.Pages;

public sealed class PageTests
{
    [Fact]
    public async Task A_page_lists_the_pages_listed_on_it_and_says_which_tab_it_belongs_to()
    {
        await using var host = await TestHost.Start();
        var help = await host.Http.GetStringAsync("/page/help");
        Assert.Contains("<h1>Help</h1>", help);
        Assert.Contains($"href=\"{host.Host.Address}/page/help_detail/deck\">Setting Out</a>", help);
        Assert.Contains("""{"result":"ok","isReport":false,"isPR":false,"hasNewPR":false,"hasNewReport":false}""", help);
        Assert.Contains("\"isReport\":true", await host.Http.GetStringAsync("/page/notice_bug"));
        Assert.Contains("The lamps are lit", await host.Http.GetStringAsync("/page/notice"));
    }

    [Fact]
    public async Task The_help_list_begins_where_a_new_player_begins_and_each_of_its_pages_leads_back_to_it()
    {
        await using var host = await TestHost.Start();
        var list = await host.Http.GetStringAsync("/page/help_list");
        // Takes only links to help_detail pages: ".../page/help_detail/deck">Setting Out</a> would
        // give the name "help_detail/deck" and the title "Setting Out".
        var pages = Regex.Matches(list, "href=\"[^\"]*/page/(help_detail/[^\"]+)\">([^<]*)</a>").Select(link => (Name: link.Groups[1].Value, Title: link.Groups[2].Value)).ToList();
        Assert.Equal(["Quests", "Stamina", "Supporters"], pages.Take(3).Select(page => page.Title));
        Assert.True(pages.FindIndex(page => page.Title == "The Arena") < pages.FindIndex(page => page.Title == "The Colosseum"));
        foreach (var (name, _) in pages)
            Assert.Contains("<a href=\"../help_list\">All help pages</a>", await host.Http.GetStringAsync("/page/" + name));
    }

    /// <summary>
    /// The client resolves plain dots before sending, so the first path arrives as
    /// /server/new_account. In the second the slashes are encoded, so the dots reach the host under
    /// /page/.
    /// </summary>
    [Theory]
    [InlineData("/page/help_detail/../../server/new_account")]
    [InlineData("/page/..%2F..%2Fserver%2Fnew_account")]
    [InlineData("/page/no_such_page")]
    [InlineData("/page/")]
    public async Task Only_pages_are_served(string path)
    {
        await using var host = await TestHost.Start();
        using var reply = await host.Http.GetAsync(path);
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }
}
