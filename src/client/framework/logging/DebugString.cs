namespace DebugString;

/// <summary>Writes colours for debug texts.</summary>
public static class DebugColorExtension
{
    /// <summary>"RRGGBB", each channel rounded down, with a "#" before it if asked.</summary>
    public static string ColorCode(this Color color, bool withPrefix) =>
        $"{(withPrefix ? "#" : "")}{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}";

    /// <summary>"RRGGBB" of the colour's own bytes, with a "#" before it if asked; alpha is left out.</summary>
    public static string ColorCode(this Color32 color, bool withPrefix) =>
        $"{(withPrefix ? "#" : "")}{color.R:X2}{color.G:X2}{color.B:X2}";

    static int Byte(float channel) => (int)(Maths.Clamp01(channel) * 255);
}

/// <summary>Marks how a debug text is meant to look. The log is plain text, so each gives its text back unchanged.</summary>
public static class DebugStringExtension
{
    extension(string str)
    {
        public string Coloring(Color color) => str;
        public string Coloring(string color) => str;
        public string Red() => str;
        public string Green() => str;
        public string Blue() => str;
        public string Cyan() => str;
        public string Magenta() => str;
        public string Yellow() => str;
        public string Resize(int size) => str;
        public string Medium() => str;
        public string Small() => str;
        public string Large() => str;
        public string Bold() => str;
        public string Italic() => str;
    }
}
