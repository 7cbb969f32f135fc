/*
 * Checks the escaping of shared invitation text against fixed pairs, byte by byte in UTF-8, so
 * that é becomes the two escapes %c3%a9.
 */
using Home.Invitation;

namespace Lumivane.Client.Tests.Home;

public sealed class InvitationEscapeTests
{
    /// <summary>
    /// The third row lists punctuation that must pass unescaped, and the last row punctuation that
    /// must not.
    /// </summary>
    [Theory]
    [InlineData("My ID: ABC123", "My%20ID%3a%20ABC123")]
    [InlineData("a+b", "a%2bb")]
    [InlineData("lamp-lit_~.*()", "lamp-lit_~.*()")]
    [InlineData("line\nbreak", "line%0abreak")]
    [InlineData("é", "%c3%a9")]
    [InlineData("@&;<>=?\"'/\\!#%$,{}|^[]`", "%40%26%3b%3c%3e%3d%3f%22%27%2f%5c%21%23%25%24%2c%7b%7d%7c%5e%5b%5d%60")]
    public void The_line_share_text_escapes_bytes_in_lower_case_with_spaces_as_percent_twenty(string body, string escaped) =>
        Assert.Equal(escaped, InvitationDisplay._EscapeMessageBody(body));
}
