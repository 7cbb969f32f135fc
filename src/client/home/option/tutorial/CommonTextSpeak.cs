using System.Text;

/// <summary>
/// A guide speech cut into pages. Tags between "&lt;" and "&gt;" end a page (wait, end, next, stay), break a line (br),
/// or choose the page's face (zuna=N) and voice (voice=ID); a tag is known by the first of those words that it contains.
/// </summary>
public sealed class CommonTextSpeak
{
    /// <summary>The colour that every typewriter step is drawn in.</summary>
    const string TextColour = "[6d858d]";

    static readonly (string Word, TagKind Kind)[] TagWords =
    [
        ("wait", TagKind.Wait), ("end", TagKind.End), ("next", TagKind.Next), ("stay", TagKind.Stay),
        ("br", TagKind.Break), ("zuna=", TagKind.Face), ("voice=", TagKind.Voice),
    ];

    enum TagKind { None, Wait, End, Next, Stay, Break, Face, Voice }

    readonly List<TextSpeakData> blocks = [];
    int next;

    /// <summary>Parses the whole text at once. A malformed tag logs an error and drops the rest of the text.</summary>
    public CommonTextSpeak(string srcText)
    {
        var rest = ParseBlock(srcText ?? "");
        while (rest.Length > 0)
            rest = ParseBlock(rest);
    }

    /// <summary>The pages in text order.</summary>
    public IReadOnlyList<TextSpeakData> Blocks => blocks;

    /// <summary>The next page, or null once every page has been handed out.</summary>
    public TextSpeakData? GetNextSpeakData() => next < blocks.Count ? blocks[next++] : null;

    /// <summary>Reads one page from the front of rest and returns what follows it (empty when the text is used up).</summary>
    string ParseBlock(string rest)
    {
        var buffer = new StringBuilder();
        var block = new TextSpeakData();
        bool gathered = false;
        while (true)
        {
            if (rest.Length == 0)
            {
                if (gathered || buffer.Length > 0)
                    Add(block, buffer.ToString(), TextSpeakData.EndTagType.END);
                return "";
            }
            int open = rest.IndexOf('<', StringComparison.Ordinal);
            if (open < 0)
            {
                Add(block, buffer.Append(rest).ToString(), TextSpeakData.EndTagType.END);
                return "";
            }
            buffer.Append(rest, 0, open);
            int close = rest.IndexOf('>', StringComparison.Ordinal);
            // A ">" before the "<" would make the tag run backwards: treated as malformed too.
            if (close <= 0 || close < open)
            {
                EngineLog.Error("Tag parse error");
                return "";
            }
            var tag = rest[open..(close + 1)];
            rest = rest[(close + 1)..];
            gathered = true;
            switch (Classify(tag))
            {
                case TagKind.Wait: Add(block, buffer.ToString(), TextSpeakData.EndTagType.WAIT); return rest;
                case TagKind.End: Add(block, buffer.ToString(), TextSpeakData.EndTagType.END); return rest;
                case TagKind.Next: Add(block, buffer.ToString(), TextSpeakData.EndTagType.NEXT); return rest;
                case TagKind.Stay: Add(block, buffer.ToString(), TextSpeakData.EndTagType.STAY); return rest;
                case TagKind.Break: buffer.Append('\n'); break;
                case TagKind.Face: block.ZunaTag = FaceOf(tag[6..^1], block.ZunaTag); break;
                case TagKind.Voice: block.VoiceId = tag[7..^1]; break;
            }
        }
    }

    void Add(TextSpeakData block, string text, TextSpeakData.EndTagType end)
    {
        block.SpeakText = text;
        block.EndTag = end;
        blocks.Add(block);
    }

    static TagKind Classify(string tag)
    {
        foreach (var (word, kind) in TagWords)
            if (tag.Contains(word, StringComparison.Ordinal))
                return kind;
        return TagKind.None;
    }

    static TextSpeakData.StartTagType FaceOf(string value, TextSpeakData.StartTagType current) => value switch
    {
        "0" => TextSpeakData.StartTagType.ZUNA_NOMAL,
        "1" => TextSpeakData.StartTagType.ZUNA_SMILE,
        "2" => TextSpeakData.StartTagType.ZUNA_ANNOTATION,
        "3" => TextSpeakData.StartTagType.ZUNA_NONE,
        _ => current,
    };

    /// <summary>One page of a speech: its text, face, voice and how it ends.</summary>
    public sealed class TextSpeakData
    {
        public enum StartTagType { ZUNA_NOMAL = 0, ZUNA_SMILE = 1, ZUNA_ANNOTATION = 2, ZUNA_NONE = 3 }

        public enum EndTagType { END = 0, NEXT = 1, WAIT = 2, STAY = 3 }

        /// <summary>The text without tags; "\n" breaks a line, and "[rrggbb]" ... "[-]" colour codes may stand in it.</summary>
        public string SpeakText { get; set; } = "";

        /// <summary>The voice to play when the page starts, or null for none.</summary>
        public string? VoiceId { get; set; }

        public StartTagType ZunaTag { get; set; } = StartTagType.ZUNA_NOMAL;

        public EndTagType EndTag { get; set; } = EndTagType.END;

        /// <summary>
        /// The typewriter's steps, one for each visible character: a colour code is revealed whole with the character after it,
        /// every step is drawn in the balloon's colour, and the last step is the whole text.
        /// </summary>
        public List<string> GetTextList()
        {
            var text = SpeakText;
            var steps = new List<string>();
            int n = 1;
            while (n <= text.Length)
            {
                var step = new StringBuilder(TextColour).Append(text, 0, n);
                int following = n + 1;
                if (text[n - 1] == '[' && n < text.Length)
                {
                    int b = text.IndexOf(']', n + 1);
                    if (b > 0)
                    {
                        step.Append(text, n, b - n + 1);
                        if (b < text.Length - 1)
                            step.Append(text[b + 1]);
                        following = b + 3;
                    }
                }
                steps.Add(step.Append("[-]").ToString());
                n = following;
            }
            return steps;
        }
    }
}
