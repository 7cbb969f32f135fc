using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using Halden;
using Lumivane.Protocol;
using Theme;
using static Theme.Kit;

namespace MultiPlatformWebView;

/// <summary>
/// Shows the game's web pages in the game's own widgets: headings, paragraphs, lists, pictures and links, in a column that scrolls.
/// It runs no scripts and fetches only from the page host: a link elsewhere goes to the system's browser, one of the command
/// scheme is handed to the owner as a message. Everything it reports arrives at the start of a frame, like any reply.
/// </summary>
public sealed class PageViewer : ComponentExtend
{
    /// <summary>Larger pages are refused rather than laid out.</summary>
    public const long PAGE_BYTE_LIMIT = 512 * 1024;
    public const long PICTURE_BYTE_LIMIT = 2 * 1024 * 1024;
    const int PAPER_PADDING = 24;
    const int PICTURE_MAX_HEIGHT = 360;

    readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    readonly List<Texture> _pictures = [];
    Uri? _pageHost;
    Sprite _paper = null!;
    ScrollView _view = null!;
    Label _loadingLabel = null!;
    Routine? _loading;
    string _parameters = "";
    bool _shown = true;

    public event Action<string>? LoadBegan;
    public event Action<bool, string>? LoadCompleted;
    public event Action<string>? ScriptFinished;
    public event Action<string, Dictionary<string, string>>? MessageReceived;

    /// <summary>The address on show or loading.</summary>
    public string Address { get; private set; } = "";

    /// <summary>Whether a "Loading" line shows while a page is on its way.</summary>
    public bool ShowsSpinner { get; set; } = true;

    /// <summary>Whether the column shows where it has scrolled to.</summary>
    public bool ShowsScrollBar { get; set; } = true;

    /// <summary>The one host that pages and pictures come from; the headers go to it and nowhere else.</summary>
    public void SetPageHost(string address) => _pageHost = Uri.TryCreate(address, UriKind.Absolute, out var host) ? host : null;

    public void SetHeader(string key, string value) => _headers[key] = value;

    protected override void OnCreated()
    {
        _paper = Panel(Surface.Paper, 100, 100, "Paper");
        _paper.Placement.SetParent(Placement, keepWorld: false);
        var holder = new SceneObject("Page", _paper.Placement) { Layer = Owner.Layer };
        _view = holder.Attach(new ScrollView { Padding = 12 });
        _view.Panel.Clips = true;
        _view.Panel.AnchorTo(_paper.Placement, PAPER_PADDING / 2, PAPER_PADDING / 2, -PAPER_PADDING / 2, -PAPER_PADDING / 2);
        _loadingLabel = Text(TextStyle.Label, "", align: TextAlign.Centre, name: "Loading");
        _loadingLabel.Placement.SetParent(_paper.Placement, keepWorld: false);
        _loadingLabel.Owner.Active = false;
    }

    protected override void OnDestroyed()
    {
        Stop();
        ForgetPictures();
    }

    /// <summary>Places the page's paper: its centre and size in the space of the viewer's object.</summary>
    public void SetRect(Vector2 centre, Vector2 size)
    {
        _paper.Placement.LocalPosition = new Vector3(centre, 0);
        _paper.SetSize((int)MathF.Max(size.X, 2 * PAPER_PADDING), (int)MathF.Max(size.Y, 2 * PAPER_PADDING));
        _paper.UpdateAnchors();
    }

    public void Show()
    {
        _shown = true;
        _paper.Owner.Active = true;
        _view.Owner.Active = _loading == null;
    }

    public void Hide()
    {
        _shown = false;
        _paper.Owner.Active = _loading != null && ShowsSpinner;
        _view.Owner.Active = false;
    }

    /// <summary>Loads a page of the page host; any other address fails as a load.</summary>
    public void Load(string url)
    {
        Stop();
        Address = url;
        _loading = StartRoutine(Loading(url));
    }

    public void Stop()
    {
        if (_loading != null)
            StopRoutine(_loading);
        _loading = null;
        _loadingLabel.Owner.Active = false;
    }

    /// <summary>The viewer knows one script: the page's parameters, which a page carries as data of its own.</summary>
    public void Evaluate(string script) =>
        StartRoutine(Answer(script.Trim() == PageWire.ParametersScript ? _parameters : ""));

    IEnumerator Answer(string result)
    {
        yield return null;
        ScriptFinished?.Invoke(result);
    }

    IEnumerator Loading(string url)
    {
        LoadBegan?.Invoke(url);
        _loadingLabel.Text = Localize.Get("webview.loading");
        _loadingLabel.Owner.Active = ShowsSpinner;
        _paper.Owner.Active = ShowsSpinner || _shown;
        if (!IsOnPageHost(url))
        {
            yield return null;
            Finish(false, "The page is not on the game's page host.");
            yield break;
        }
        using var exchange = new WebExchange(url) { ByteLimit = PAGE_BYTE_LIMIT, TimeoutSeconds = 20 };
        foreach (var (key, value) in _headers)
            exchange.Headers[key] = value;
        exchange.Send();
        yield return exchange;
        if (!exchange.Succeeded || exchange.Error != null)
        {
            Finish(false, exchange.Error ?? $"The page answered {exchange.Status}.");
            yield break;
        }
        IDocument document;
        try
        {
            document = new HtmlParser().ParseDocument(exchange.Text);
        }
        catch (Exception problem) when (problem is InvalidOperationException or ArgumentException)
        {
            Finish(false, "The page cannot be read.");
            yield break;
        }
        _parameters = document.GetElementById(PageWire.ParametersElementId)?.TextContent.Trim() ?? "";
        Lay(document.Body);
        Finish(true, "");
    }

    void Finish(bool success, string error)
    {
        _loading = null;
        _loadingLabel.Owner.Active = false;
        _paper.Owner.Active = _shown;
        _view.Owner.Active = _shown;
        LoadCompleted?.Invoke(success, error);
    }

    bool IsOnPageHost(string url) =>
        _pageHost != null && Uri.TryCreate(url, UriKind.Absolute, out var address)
        && address.Scheme == _pageHost.Scheme && address.Authority == _pageHost.Authority;

    // Laying a page out: each block is a row of the column, from the top down.

    void Lay(IElement? body)
    {
        foreach (var child in _view.Placement.Children.ToList())
            Life.Destroy(child.Owner);
        ForgetPictures();
        float y = 0;
        int width = _paper.Width - 2 * PAPER_PADDING - 24;
        foreach (var block in Blocks(body))
            y = LayBlock(block, width, y);
        _view.ResetPosition();
    }

    static IEnumerable<IElement> Blocks(IElement? body)
    {
        if (body == null)
            yield break;
        foreach (var element in body.Children)
        {
            switch (element.LocalName)
            {
                case "script" or "meta" or "style":
                    break;
                case "ul" or "ol" or "div" or "section" or "article":
                    foreach (var inner in Blocks(element))
                        yield return inner;
                    break;
                default:
                    yield return element;
                    break;
            }
        }
    }

    float LayBlock(IElement block, int width, float y)
    {
        switch (block.LocalName)
        {
            case "h1":
                return Row(Words(TextStyle.RowName, Clean(block.TextContent), width, "Heading"), y, 18);
            case "h2" or "h3":
                return Row(Words(TextStyle.Heading, Clean(block.TextContent), width, "Heading"), y, 14);
            case "img":
                return Picture(block, width, y);
            case "hr":
                return Row(Divider(width), y, 10);
            case "a":
                return LinkRow(block, width, y);
        }
        string prefix = block.LocalName == "li" ? "•  " : "";
        var links = block.QuerySelectorAll("a").ToList();
        // A block that says nothing but its one link is that link, not its words and then the link again.
        if (links.Count == 1 && Clean(block.TextContent) == Clean(links[0].TextContent))
            return LinkRow(links[0], width, y);
        string text = Clean(block.TextContent);
        if (text.Length > 0)
            y = Row(Words(TextStyle.Body, prefix + text, width, "Paragraph"), y, 12);
        foreach (var picture in block.QuerySelectorAll("img"))
            y = Picture(picture, width, y);
        foreach (var link in links)
            y = LinkRow(link, width, y);
        return y;
    }

    /// <summary>A page's own words: wrapped at the column's width, as high as they need, and never read as markup.</summary>
    static Label Words(TextStyle style, string text, int width, string name)
    {
        var label = Text(style, text, width, name: name);
        label.UsesMarkup = false;
        label.Fit = TextFit.GrowHeight;
        label.MaxLines = 0;
        return label;
    }

    float LinkRow(IElement link, int width, float y)
    {
        string caption = Clean(link.TextContent);
        string href = link.GetAttribute("href") ?? "";
        var label = Words(TextStyle.Section, caption.Length > 0 ? "›  " + caption : "›", width, "Link");
        label.Color = Palette.Gain;
        label.Owner.Add<HitBox>();
        PointerListener.On(label.Owner).Clicked = _ => Follow(href);
        return Row(label, y, 14);
    }

    float Row(Widget widget, float y, float gap)
    {
        widget.Pivot = Pivot.TopLeft;
        widget.Placement.SetParent(_view.Placement, keepWorld: false);
        widget.Placement.LocalPosition = new Vector3(-(_paper.Width - PAPER_PADDING) / 2f + 12, -y, 0);
        return y + widget.Height + gap;
    }

    float Picture(IElement element, int width, float y)
    {
        string source = element.GetAttribute("src") ?? "";
        if (!Uri.TryCreate(new Uri(Address), source, out var address) || !IsOnPageHost(address.AbsoluteUri))
            return y;
        int height = int.TryParse(element.GetAttribute("height"), out var given) ? Math.Clamp(given, 16, PICTURE_MAX_HEIGHT) : 200;
        var picture = Make("Picture", new Picture { Width = width, Height = height });
        picture.Alpha = 0;
        StartRoutine(LoadPicture(address.AbsoluteUri, picture));
        return Row(picture, y, 12);
    }

    IEnumerator LoadPicture(string url, Picture picture)
    {
        using var exchange = new WebExchange(url) { ByteLimit = PICTURE_BYTE_LIMIT, TimeoutSeconds = 20 };
        exchange.Send();
        yield return exchange;
        if (!exchange.Succeeded || picture == null || Texture.Decode(exchange.Bytes) is not { } texture)
            yield break;
        _pictures.Add(texture);
        picture.Texture = texture;
        float scale = MathF.Min(1, MathF.Min(picture.Width / (float)texture.Width, PICTURE_MAX_HEIGHT / (float)texture.Height));
        picture.SetSize((int)(texture.Width * scale), (int)(texture.Height * scale));
        picture.Alpha = 1;
    }

    /// <summary>A command goes to the owner, a page of the host is loaded here, and any other http address opens outside.</summary>
    void Follow(string href)
    {
        if (_loading != null || !Uri.TryCreate(new Uri(Address), href, out var address))
            return;
        if (address.Scheme == PageWire.CommandScheme)
        {
            MessageReceived?.Invoke(address.Host, Arguments(address.Query));
            return;
        }
        if (IsOnPageHost(address.AbsoluteUri))
            Load(address.AbsoluteUri);
        else
            Browser.Open(address.AbsoluteUri);
    }

    /// <summary>The arguments of a command's query, decoded; a name that comes twice keeps its first value.</summary>
    public static Dictionary<string, string> Arguments(string query)
    {
        var args = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = pair.IndexOf('=');
            string name = Uri.UnescapeDataString(equals < 0 ? pair : pair[..equals]);
            string value = equals < 0 ? "" : Uri.UnescapeDataString(pair[(equals + 1)..].Replace('+', ' '));
            args.TryAdd(name, value);
        }
        return args;
    }

    static string Clean(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    void ForgetPictures()
    {
        foreach (var texture in _pictures)
            Life.Destroy(texture);
        _pictures.Clear();
    }
}
