public static partial class Utility
{
    /// <summary>The members by their values read as unsigned, so negative ones come last.</summary>
    public static T[] GetEnumValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>The next member, wrapping round; the zero value after a value that is no member.</summary>
    public static T NextEnumValue<T>(T currentValue) where T : struct, Enum
    {
        var members = GetEnumValues<T>();
        var index = Array.IndexOf(members, currentValue);
        return index < 0 ? default : members[(index + 1) % members.Length];
    }

    public static T NextEnumValue<T>(T currentValue, T maxValue) where T : struct, Enum =>
        currentValue.Equals(maxValue) ? GetEnumValues<T>()[0] : NextEnumValue(currentValue);

    /// <summary>The previous member, wrapping round; the zero value before a value that is no member.</summary>
    public static T PrevEnumValue<T>(T currentValue) where T : struct, Enum
    {
        var members = GetEnumValues<T>();
        var index = Array.LastIndexOf(members, currentValue);
        return index < 0 ? default : members[(index + members.Length - 1) % members.Length];
    }

    public static T PrevEnumValue<T>(T currentValue, T maxValue) where T : struct, Enum =>
        currentValue.Equals(GetEnumValues<T>()[0]) ? maxValue : PrevEnumValue(currentValue);

    /// <summary>Every member that shares a bit with the flags, composite members included.</summary>
    public static List<T> ToList<T>(T source) where T : struct, Enum =>
        [.. GetEnumValues<T>().Where(member => (Convert.ToInt64(member) & Convert.ToInt64(source)) != 0)];
}
