using System.Text;

namespace Lumivane.Engine.Device;

/// <summary>The stand-in for a phone's mail app. Nothing is sent: each mail becomes a draft that a mail program can open.</summary>
public static class MailComposer
{
    const string Boundary = "=_lumivane";

    /// <summary>Where the drafts are kept.</summary>
    public static string Folder => Path.Combine(AppFolders.Shared, "Mail");

    /// <summary>Writes a draft, with a copy of the attached file in it, and answers its path.</summary>
    public static string Compose(string to, string subject, string body, string? attachmentPath = null)
    {
        var mail = new StringBuilder()
            .Append($"To: {to.ReplaceLineEndings(" ")}\r\nSubject: {HeaderText(subject)}\r\nX-Unsent: 1\r\nMIME-Version: 1.0\r\n")
            .Append($"Content-Type: multipart/mixed; boundary=\"{Boundary}\"\r\n\r\n");
        AppendPiece(mail, "Content-Type: text/plain; charset=utf-8", Encoding.UTF8.GetBytes(body));
        if (File.Exists(attachmentPath))
        {
            string name = HeaderText(Path.GetFileName(attachmentPath));
            string headers = $"Content-Type: application/octet-stream\r\nContent-Disposition: attachment; filename=\"{name}\"";
            AppendPiece(mail, headers, File.ReadAllBytes(attachmentPath));
        }

        string path = Enumerable.Range(1, int.MaxValue - 1).Select(n => Path.Combine(Folder, $"draft-{n}.eml")).First(p => !File.Exists(p));
        SafeFile.Write(path, mail.Append($"--{Boundary}--\r\n").ToString());
        EngineLog.Info($"Mail: nothing was sent; the draft is {path}");
        return path;
    }

    static string HeaderText(string text) => $"=?utf-8?B?{Convert.ToBase64String(Encoding.UTF8.GetBytes(text))}?=";

    static void AppendPiece(StringBuilder mail, string headers, byte[] content) => mail
        .Append($"--{Boundary}\r\n{headers}\r\nContent-Transfer-Encoding: base64\r\n\r\n")
        .Append(Convert.ToBase64String(content, Base64FormattingOptions.InsertLineBreaks))
        .Append("\r\n");
}
