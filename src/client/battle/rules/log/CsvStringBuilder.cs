using System.Text;

namespace Game.Log;

/// <summary>Comma-separated text: every value is followed by a comma, so a row of values ends with one before its line break.</summary>
public sealed class CsvStringBuilder(int capacity = 256)
{
    public StringBuilder InternalBuilder { get; } = new(capacity);

    public CsvStringBuilder Append(object? value)
    {
        InternalBuilder.Append(ToCsvValue(value)).Append(',');
        return this;
    }

    /// <summary>A number as its text, which needs no quoting.</summary>
    public CsvStringBuilder Append(int value)
    {
        InternalBuilder.Append(value).Append(',');
        return this;
    }

    public CsvStringBuilder Append(string? value)
    {
        InternalBuilder.Append(ToCsvValue(value)).Append(',');
        return this;
    }

    public CsvStringBuilder Append() => Append((string?)null);

    public CsvStringBuilder Appends(IEnumerable<object?>? values)
    {
        foreach (var value in values ?? [])
            Append(value);
        return this;
    }

    public CsvStringBuilder AppendLine()
    {
        InternalBuilder.Append(Environment.NewLine);
        return this;
    }

    public CsvStringBuilder AppendLine(object? value)
    {
        InternalBuilder.Append(ToCsvValue(value)).Append(Environment.NewLine);
        return this;
    }

    /// <summary>Formatted text, not escaped.</summary>
    public CsvStringBuilder AppendFormat(string format, params object?[] values)
    {
        InternalBuilder.AppendFormat(format, values);
        return this;
    }

    public override string ToString() => InternalBuilder.ToString();

    /// <summary>A value with double quotes doubled and enclosed, or enclosed when it holds a comma; line breaks cause no quoting.</summary>
    public static string ToCsvValue(object? value)
    {
        var text = value?.ToString() ?? "";
        if (text.Contains('"'))
            return $"\"{text.Replace("\"", "\"\"")}\"";
        return text.Contains(',') ? $"\"{text}\"" : text;
    }
}

/// <summary>Hands finished battle texts to the log file.</summary>
public static class BattleLogger
{
    public static void Log(object? value)
    {
        if (value is not null)
            Log(value.ToString() ?? "");
    }

    public static void Log(string text) => Halden.LoggerManager.logger.Log(text);

    public static void LogFormat(Halden.LogType logType, string format, params object?[] values) =>
        Halden.LoggerManager.logger.LogFormat(logType, format, values);
}
