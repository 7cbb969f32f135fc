using System.Net;

namespace Lumivane.Server.Tests.Pages;

public sealed class PageTests
{
    [Fact]
    public async Task A_page_lists_the_pages_listed_on_it_and_says_which_tab_it_belongs_to()
    {
        await using var host = await TestHost.Start();
        var help = await host.Http.GetStringAsync("/page/help");
        Assert.Contains("<h1>Help</h1>", help);
        Assert.Contains($"href=\"{host.Host.Address}/page/help_detail/deck\">Decks</a>", help);
        Assert.Contains("""{"result":"ok","isReport":false,"isPR":false,"hasNewPR":false,"hasNewReport":false}""", help);
        Assert.Contains("\"isReport\":true", await host.Http.GetStringAsync("/page/notice_bug"));
        Assert.Contains("The lamps are lit", await host.Http.GetStringAsync("/page/notice"));
    }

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
