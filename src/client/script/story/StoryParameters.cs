using System.Globalization;

namespace ScriptEngine.Story;

/// <summary>A member of an enumeration, named by the script in any letter case or by its number.</summary>
public sealed class EnumParameter<T> : SingleParameter<T>
    where T : struct, Enum
{
    public static string[] GetEnumNames() => Enum.GetNames<T>();

    protected override T Read(ParameterData data) => StoryEngineUtility.ParseEnum(ReadString(data), default(T));

    public override T GetValue(T defaultValue) => DataList.Count == 0 ? defaultValue : StoryEngineUtility.ParseEnum(ReadString(DataList[0]), defaultValue);
}

/// <summary>A colour written as an HTML colour code.</summary>
public sealed class ColorParameter : SingleParameter<Color>
{
    protected override Color Read(ParameterData data) => StoryEngineUtility.ParseColor(ReadString(data), Color.White);

    public override Color GetValue(Color defaultValue) => DataList.Count == 0 ? defaultValue : StoryEngineUtility.ParseColor(ReadString(DataList[0]), defaultValue);
}

/// <summary>The keyframes of a timeline, each written "id:time", in the order of the script.</summary>
public sealed class KeyframeListParameter : ListParameter<Keyframe>
{
    public static readonly char Separator = ':';

    public override bool IsInvalidData(ParameterData data) =>
        base.IsInvalidData(data) || (!data.IsExpression && data.RawValue.Split(Separator).Length != 2);

    /// <summary>A keyframe from "id:time"; a time that is no number is 0, and parts after the second are ignored.</summary>
    public static Keyframe Parse(string text)
    {
        var parts = text.Split(Separator);
        var time = parts.Length > 1 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0f;
        return new Keyframe(parts[0], time);
    }

    /// <summary>The keyframes in the order of the script; a value without its ":" and time is logged and left out.</summary>
    public override List<Keyframe> GetValue(List<Keyframe> defaultValue)
    {
        if (DataList.Count == 0)
            return defaultValue;
        var keyframes = new List<Keyframe>(DataList.Count);
        foreach (var data in DataList)
        {
            var text = ReadString(data);
            if (text.Contains(Separator, StringComparison.Ordinal))
                keyframes.Add(Parse(text));
            else
                EngineLog.Error($"Keyframe '{text}' has no \"{Separator}\" and time; it is left out");
        }
        return keyframes;
    }

    protected override Keyframe Read(ParameterData data) => Parse(ReadString(data));
}
