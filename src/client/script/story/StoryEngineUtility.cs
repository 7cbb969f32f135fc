namespace ScriptEngine.Story;

/// <summary>Parsing helpers of the story's parameter types: bad input is logged and gives the caller's default.</summary>
public static class StoryEngineUtility
{
    /// <summary>The member named by the text, ignoring case (a member's number is accepted too), or the default.</summary>
    public static T ParseEnum<T>(string value, T defaultValue)
    {
        if (!typeof(T).IsEnum)
        {
            EngineLog.Error($"{typeof(T).Name} is not an Enum type");
            return defaultValue;
        }
        // A number parses to a value whether or not a member has it: only a member counts.
        if (Enum.TryParse(typeof(T), value, ignoreCase: true, out var member) && Enum.IsDefined(typeof(T), member))
            return (T)member;
        EngineLog.Error($"The requested value '{value}' was not found.");
        return defaultValue;
    }

    /// <summary>An HTML colour code ("#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name), or the default.</summary>
    public static Color ParseColor(string code, Color defaultValue)
    {
        if (Color.TryParse(code, out var color))
            return color;
        EngineLog.Error($"Invalid color format: {code}");
        return defaultValue;
    }
}
