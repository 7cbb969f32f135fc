/*
 * Parses a script by first hiding what must not be split. Parse runs Escape, which swaps escaped
 * characters for private ones and expressions for numbered placeholders, then strips comments,
 * cuts the text into commands and hands each to ParseCommand. That method splits name and
 * parameters, restores the hidden parts and binds the command the engine's settings create. The
 * placeholders index _expressions, which Parse empties at its end, so they must be resolved before
 * then, and two parses must not overlap on one instance.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace ScriptEngine;

/// <summary>Turns script text into the engine's bound commands. It keeps nothing between two scripts.</summary>
public sealed class Parser
{
    const string _singleLineCommandCharacter = "@";
    const string _commandStartCharacter = "[";
    const string _commandEndCharacter = "]";
    const string _elementSeparatorCharacter = " ";
    const string _parameterSeparatorCharacter = "=";
    const string _escapeCharacter = "\\";
    const string _expressionStartCharacter = "{";
    const string _expressionEndCharacter = "}";
    const string _singleLineCommentCharacter = "//";
    const string _commentStartCharacter = "/*";
    const string _commentEndCharacter = "*/";
    const char EscapedBase = '\uF000';
    const char _expressionEscapedCharacter = '\uF100';

    /// <summary>
    /// The backslash must stay first, because Escape replaces in this order: in \\{a} the pair is
    /// taken as one escaped backslash and {a} remains an expression. With "{" earlier, the second
    /// backslash would be taken as escaping the brace.
    /// </summary>
    static readonly string[] _escapeList = ["\\", "[", "]", " ", "=", "{", "}"];

    static readonly Regex _commentReplaceRegex = Pattern(
        "{0}.*|{1}[\\s\\S]*?{2}", _singleLineCommentCharacter, _commentStartCharacter, _commentEndCharacter);

    /// <summary>
    /// The shortest match ends at the first closing brace, and the dot stops at a line feed, so an
    /// expression has to close on its own line.
    /// </summary>
    static readonly Regex _expressionEscapeRegex = Pattern("{0}.*?{1}", _expressionStartCharacter, _expressionEndCharacter);

    /// <summary>
    /// Three cases in order: a bracket command, which may span lines; text up to the next bracket
    /// on the same line; and the rest of a line.
    /// </summary>
    static readonly Regex _commandSplitRegex = Pattern(
        "{0}[\\s\\S]*?{1}|.+?(?={0})|.+", _commandStartCharacter, _commandEndCharacter);

    static readonly Regex _separatorReplaceRegex = Pattern("\\s*({0})\\s*", _parameterSeparatorCharacter);

    /// <summary>
    /// A space splits just where a word and = follow, so values may contain spaces: "say text=good
    /// morning time=2" gives "say", "text=good morning" and "time=2".
    /// </summary>
    static readonly Regex _elementSplitRegex = Pattern("{0}(?=\\b\\w+{1})", _elementSeparatorCharacter, _parameterSeparatorCharacter);

    // A placeholder is the marker, its index in digits, and the marker again: two in a row are two matches.
    static readonly Regex _expressionUnescapeRegex = Pattern("{0}(?<index>\\d+){0}", _expressionEscapedCharacter.ToString());

    /// <summary>
    /// Matches either a run of plain text or one placeholder; the index group succeeds for the
    /// placeholder alone.
    /// </summary>
    static readonly Regex _expressionSplitRegex = Pattern("[^{0}]+|{0}(?<index>\\d+){0}", _expressionEscapedCharacter.ToString());

    readonly Engine _engine;
    /// <summary>
    /// Expressions of the script being parsed, braces included; the position in the list is the
    /// number in the placeholder.
    /// </summary>
    readonly List<string> _expressions = [];

    public Parser(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>The commands of the script in the order of the text, invalid ones included, undefined ones left out.</summary>
    public List<AbstractCommand> Parse(string script)
    {
        var commands = new List<AbstractCommand>();
        try
        {
            var text = _commentReplaceRegex.Replace(Escape(script ?? ""), "");
            foreach (Match match in _commandSplitRegex.Matches(text))
            {
                var commandStr = match.Value.Trim();
                if (commandStr.Length > 0 && ParseCommand(commandStr) is { } command)
                    commands.Add(command);
            }
        }
        finally
        {
            // Runs even when a command throws, so the next script's placeholders start again at 0.
            _expressions.Clear();
        }
        return commands;
    }

    /// <summary>One command bound to its parameters, or null when the command table has no command of that name.</summary>
    public AbstractCommand? ParseCommand(string commandStr)
    {
        string text;
        if (commandStr.StartsWith(_commandStartCharacter, StringComparison.Ordinal))
        {
            // A lone "[" has no inside, and slicing it would throw.
            text = commandStr.Length >= 2 ? commandStr[1..^1] : "";
        }
        else if (commandStr.StartsWith(_singleLineCommandCharacter, StringComparison.Ordinal))
        {
            text = commandStr[1..];
        }
        else
        {
            var alias = _engine.Setting.GetCommandAlias(commandStr);
            // The alias name is cut off the front of the line, and the rest becomes the value of
            // the alias's parameter. With name "#", command "say" and parameter "text", "#Hello"
            // becomes "say text=Hello". The minimum keeps a name longer than the line from slicing
            // past its end.
            var skip = Math.Min(alias.Name?.Length ?? 0, commandStr.Length);
            text = $"{alias.Command}{_elementSeparatorCharacter}{alias.Parameter}{_parameterSeparatorCharacter}{commandStr[skip..]}";
        }

        // "a = b" becomes "a=b"; otherwise the space before = would hide the name from
        // _elementSplitRegex.
        text = _separatorReplaceRegex.Replace(text.Trim(), "$1");
        var elements = _elementSplitRegex.Split(text);
        var name = Unescape(elements[0].Trim());
        var dataList = new List<(string Name, ParameterData Data)>();
        foreach (var element in elements.Skip(1))
        {
            var pieces = element.Trim().Split(_parameterSeparatorCharacter);
            var value = pieces.Length > 1 ? pieces[1] : "";
            // The marker shows that the value embeds an expression. Both branches work on the
            // still hidden text, where an escaped = has not split the element.
            var data = value.Contains(_expressionEscapedCharacter, StringComparison.Ordinal)
                ? new ParameterData { IsExpression = true, Value = ReplaceExpressions(value) }
                : new ParameterData { Value = ReplaceEscapeCharacter(value) };
            data.RawValue = Unescape(value);
            dataList.Add((Unescape(pieces[0]), data));
        }

        if (_engine.Setting.CreateCommand(name) is not { } command)
        {
            EngineLog.Error($"Undefined command: {name}");
            return null;
        }
        command.Initialize(_engine, dataList);
        return command;
    }

    /// <summary>Stands every escaped character for a private character, and every expression for a numbered placeholder.</summary>
    public string Escape(string text)
    {
        for (var i = 0; i < _escapeList.Length; i++)
            text = text.Replace(_escapeCharacter + _escapeList[i], ((char)(EscapedBase + i)).ToString(), StringComparison.Ordinal);
        return _expressionEscapeRegex.Replace(text, match =>
        {
            _expressions.Add(match.Value);
            return Placeholder(_expressions.Count - 1);
        });
    }

    /// <summary>The text as written: placeholders back to their expressions, escaped characters back behind their backslash.</summary>
    public string Unescape(string text)
    {
        // Placeholders go first, because the stored expressions contain private characters too,
        // which the loop below then restores.
        text = _expressionUnescapeRegex.Replace(text, match => StoredExpression(match.Groups["index"].Value));
        for (var i = 0; i < _escapeList.Length; i++)
            text = text.Replace(((char)(EscapedBase + i)).ToString(), _escapeCharacter + _escapeList[i], StringComparison.Ordinal);
        return text;
    }

    /// <summary>Every escaped character as its bare self.</summary>
    public string ReplaceEscapeCharacter(string text)
    {
        for (var i = 0; i < _escapeList.Length; i++)
            text = text.Replace(((char)(EscapedBase + i)).ToString(), _escapeList[i], StringComparison.Ordinal);
        return text;
    }

    /// <summary>The expression text of a value: each expression in parentheses, the text between as string literals, joined by "+".</summary>
    public string ReplaceExpressions(string text)
    {
        // The value "HP: {hp}/{max}" becomes "HP: "+(hp)+"/"+(max), which Expression can evaluate.
        var parts = new List<string>();
        foreach (Match match in _expressionSplitRegex.Matches(text))
        {
            string part;
            if (match.Groups["index"].Success)
            {
                var stored = StoredExpression(match.Groups["index"].Value);
                // The parentheses keep an expression's own operators together when it is joined
                // with "+". The length test covers the empty text that an unknown index gives.
                part = $"({(stored.Length >= 2 ? stored[1..^1] : "")})";
            }
            else
            {
                // Quotes in the text are escaped so that it stays one string token. Backslashes
                // are doubled first; in the other order, those added for the quotes would be
                // doubled as well.
                part = "\"" + match.Value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
            }
            parts.Add(ReplaceEscapeCharacter(part));
        }
        return string.Join("+", parts);
    }

    /// <summary>The bracket form of one command; names and values are written as they are.</summary>
    public static string CreateCommandString(string commandName, List<string> parameterNames, List<string> parameterValues)
    {
        // The name "wait" with parameter "time" and value "2" gives [wait time=2]. A name without
        // a matching value is written with nothing after the =.
        var text = new StringBuilder(_commandStartCharacter).Append(commandName);
        for (var i = 0; i < parameterNames.Count; i++)
        {
            text.Append(_elementSeparatorCharacter).Append(parameterNames[i]).Append(_parameterSeparatorCharacter)
                .Append(i < parameterValues.Count ? parameterValues[i] : "");
        }
        return text.Append(_commandEndCharacter).ToString();
    }

    /// <summary>
    /// Digits that int cannot read, or an index beyond the list, give empty text instead of an
    /// exception.
    /// </summary>
    string StoredExpression(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < _expressions.Count
            ? _expressions[index]
            : "";

    static string Placeholder(int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}{0}", _expressionEscapedCharacter, index);

    /// <summary>
    /// The reserved characters are escaped before they are put in, so "[" is matched literally.
    /// Braces in the format are slots, so a regex quantifier such as {2} would have to be written
    /// with doubled braces.
    /// </summary>
    static Regex Pattern(string format, params string[] reserved) =>
        new(string.Format(CultureInfo.InvariantCulture, format, [.. reserved.Select(Regex.Escape)]), RegexOptions.CultureInvariant);
}
