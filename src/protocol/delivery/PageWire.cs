namespace Lumivane.Protocol;

/// <summary>What the game's pages and the viewer that shows them agree on.</summary>
public static class PageWire
{
    /// <summary>A link of this scheme is a command to the viewer's owner, such as "lumivane://move?page=help_detail&amp;pid=deck".</summary>
    public const string CommandScheme = "lumivane";

    /// <summary>The viewer runs no scripts: it answers this one with the text of the element <see cref="ParametersElementId"/>.</summary>
    public const string ParametersScript = "zuna.common.getPageParams()";

    public const string ParametersElementId = "page-params";
}
