using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Lumivane.Protocol;

namespace Lumivane.Server.Pages;

/// <summary>
/// The pages of the in-game viewer, read from content/pages at start: "help_detail/deck.html" is the page "help_detail/deck". A page
/// that says it is listed on another gets a link at that page's end. Only these pages are ever served.
/// </summary>
public sealed partial class PageBook
{
    readonly Dictionary<string, Page> pages = new(StringComparer.Ordinal);

    public PageBook(string contentPath)
    {
        var folder = new ContentFolder(contentPath);
        foreach (var file in folder.Files("pages", "*.html"))
        {
            var name = file["pages/".Length..^".html".Length];
            var body = folder.ReadText(file);
            var title = Heading().Match(body) is { Success: true } heading ? WebUtility.HtmlDecode(Tags().Replace(heading.Groups[1].Value, ""))
                : throw ContentFolder.Fault(file, "a page begins with its title in <h1>");
            var listedOn = Meta(body, "listed-on")?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [];
            var order = int.TryParse(Meta(body, "order"), out var given) ? given : int.MaxValue;
            pages[name] = new Page(name, title, body, listedOn, order);
        }
    }

    /// <summary>A whole page, or null for a name that is no page.</summary>
    /// <param name="address">The origin that links point to.</param>
    public string? Render(string name, string address)
    {
        if (!pages.TryGetValue(name, out var page))
            return null;
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>").Append(WebUtility.HtmlEncode(page.Title)).Append("</title></head><body>");
        html.Append(page.Body);
        var listed = pages.Values.Where(other => other.ListedOn.Contains(name))
            .OrderBy(other => other.Order).ThenBy(other => other.Name, StringComparer.Ordinal).ToList();
        if (listed.Count > 0)
        {
            html.Append("<ul>");
            foreach (var other in listed)
                html.Append("<li><a href=\"").Append(address).Append("/page/").Append(other.Name).Append("\">").Append(WebUtility.HtmlEncode(other.Title)).Append("</a></li>");
            html.Append("</ul>");
        }
        html.Append("<script type=\"application/json\" id=\"").Append(PageWire.ParametersElementId).Append("\">")
            .Append(Encoding.UTF8.GetString(WireJson.Write(ParametersOf(page)))).Append("</script></body></html>");
        return html.ToString();
    }

    // The information window chooses its tab by what the page says of itself. Pages carry no dates, so none is new to a reader.
    static Parameters ParametersOf(Page page) => new()
    {
        result = "ok",
        isReport = page.Name == "notice_bug" || page.ListedOn.Contains("notice_bug"),
        isPR = page.Name == "notice_pr" || page.ListedOn.Contains("notice_pr"),
        hasNewPR = false,
        hasNewReport = false,
    };

    static string? Meta(string body, string name) =>
        Regex.Match(body, $"<meta\\s+name=\"{Regex.Escape(name)}\"\\s+content=\"([^\"]*)\"", RegexOptions.IgnoreCase) is { Success: true } found
            ? found.Groups[1].Value
            : null;

    [GeneratedRegex("<h1[^>]*>(.*?)</h1>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Heading();

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tags();

    sealed record Page(string Name, string Title, string Body, string[] ListedOn, int Order);

    sealed class Parameters
    {
        public string result = "";
        public bool isReport;
        public bool isPR;
        public bool hasNewPR;
        public bool hasNewReport;
    }
}
