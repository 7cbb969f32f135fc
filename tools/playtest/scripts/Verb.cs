/*
 * Turns a line of a script into a call of the static method that declares its verb. Read finds the
 * verb by the first word, and Bind converts the remaining words into one argument for each
 * parameter after the actor. The result is a delegate that lacks only the actor, a Player or a
 * World as IsOfWorld tells. Bind and Convert report mistakes as FormatException, which Read turns
 * into a ScriptFailure that ends with the verb's usage.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Lumivane.Playtest;

/// <summary>
/// Marks a static method as a verb of scripts. Its first parameter is the <see cref="Player"/>, and it runs inside the client, or the
/// <see cref="World"/>, and it runs beside the services. The other parameters are the verb's words.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VerbAttribute(string name, string help) : Attribute
{
    public string Name => name;

    public string Help => help;
}

/// <summary>A declared verb. Words fill its parameters in order or by name (within=30), and a switch is set by its name.</summary>
sealed partial class Verb(VerbAttribute declaration, MethodInfo method)
{
    /// <summary>
    /// Leaves out the actor, so a parameter's index here is its Position minus 1.
    /// </summary>
    readonly ParameterInfo[] parameters = method.GetParameters()[1..];

    /// <summary>
    /// Two methods that declare the same name make ToDictionary throw.
    /// </summary>
    public static IReadOnlyDictionary<string, Verb> All { get; } = OwnDeclarations.Methods<VerbAttribute>()
        .ToDictionary(found => found.Attribute.Name, found => new Verb(found.Attribute, found.Method));

    public bool IsOfWorld => method.GetParameters()[0].ParameterType == typeof(World);

    public string Help => declaration.Help;

    public string Usage => string.Join(' ', parameters.Select(Spell).Prepend(declaration.Name));

    /// <summary>Reads a line, so that a mistake in it shows before anything runs.</summary>
    public static (Verb Verb, Action<object> Run) Read(string line)
    {
        // The line must hold at least one word; Script handles empty lines before it calls this.
        string[] words = Words.OfLine(line);
        if (!All.TryGetValue(words[0], out var verb))
            throw new ScriptFailure($"there is no verb \"{words[0]}\"; the verbs are {string.Join(", ", All.Keys.Order())}");
        try
        {
            return (verb, verb.Bind(words[1..]));
        }
        catch (FormatException mistake)
        {
            throw new ScriptFailure($"{mistake.Message.TrimEnd('.')}; write: {verb.Usage}");
        }
    }

    /// <summary>
    /// The order counts: a switch has a default too, and would otherwise be spelled [name=False]
    /// like an optional value.
    /// </summary>
    static string Spell(ParameterInfo parameter) => parameter switch
    {
        _ when IsSwitch(parameter) => $"[{parameter.Name}]",
        _ when IsRest(parameter) => $"{parameter.Name!.ToUpperInvariant()}...",
        { HasDefaultValue: true, DefaultValue: null } => $"[{parameter.Name!.ToUpperInvariant()}]",
        { HasDefaultValue: true } => $"[{parameter.Name}={parameter.DefaultValue}]",
        _ => parameter.Name!.ToUpperInvariant(),
    };

    static bool IsSwitch(ParameterInfo parameter) => parameter.ParameterType == typeof(bool) && parameter.HasDefaultValue;

    static bool IsRest(ParameterInfo parameter) => parameter.ParameterType == typeof(string[]);

    /// <summary>
    /// Words arrive with their quotes, which only the string case takes off here. A nullable type
    /// is unwrapped and converted again, because neither the enum case nor ChangeType accepts it.
    /// Numbers are read with a decimal point whatever the machine's culture.
    /// </summary>
    static object Convert(string word, Type type) => type switch
    {
        _ when type == typeof(string) => Words.Unquote(word),
        _ when type == typeof(Target) => Target.Parse(word),
        _ when type == typeof(Vector2) => Target.TryReadPlace(word) ?? throw new FormatException($"\"{word}\" is not x,y"),
        _ when type == typeof(Color) => Words.ReadColour(word),
        _ when Nullable.GetUnderlyingType(type) is { } plain => Convert(word, plain),
        _ when type == typeof(bool) => word is "on" or "off"
            ? word == "on"
            : throw new FormatException($"\"{word}\" is neither on nor off"),
        { IsEnum: true } => Enum.TryParse(type, word, ignoreCase: true, out object? member)
            ? member
            : throw new FormatException($"\"{word}\" is none of {string.Join(", ", Enum.GetNames(type)).ToLowerInvariant()}"),
        _ => System.Convert.ChangeType(word, type, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// A word that opens with a quote never matches, so "a=b" in quotes stays a plain value.
    /// </summary>
    [GeneratedRegex("^([a-zA-Z]+)=(.*)$")]
    private static partial Regex NamedWord();

    Action<object> Bind(string[] words)
    {
        var values = new object?[parameters.Length];
        for (int i = 0; i < words.Length; i++)
        {
            // The first parameter still without a value, passing over switches, which are set by
            // name alone. After within=30, a plain word therefore still goes to the first free
            // parameter.
            int next = Array.FindIndex(parameters, parameter => values[parameter.Position - 1] == null && !IsSwitch(parameter));
            if (next >= 0 && IsRest(parameters[next]))
            {
                // Takes every remaining word as it is, quotes included, even those that look like
                // name=value or a switch.
                values[next] = words[i..];
                break;
            }
            // Tried before the count is checked, so that names and switches may follow when no
            // free parameter is left.
            if (TryBindByName(words[i], values))
                continue;
            if (next < 0)
                throw new FormatException($"{words[i]} is one word too many");
            values[next] = Convert(words[i], parameters[next].ParameterType);
        }

        foreach (var parameter in parameters.Where(parameter => values[parameter.Position - 1] == null))
        {
            values[parameter.Position - 1] =
                parameter.HasDefaultValue ? parameter.DefaultValue : throw new FormatException($"{Spell(parameter)} is missing");
        }
        // Without DoNotWrapExceptions, a ScriptFailure from the verb would arrive inside a
        // TargetInvocationException.
        return actor => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [actor, .. values], null);
    }

    /// <summary>
    /// Returns false for a name that no parameter has, and the word is then taken by position. A
    /// name given twice keeps its last value.
    /// </summary>
    bool TryBindByName(string word, object?[] values)
    {
        var named = NamedWord().Match(word);
        int index = Array.FindIndex(parameters, parameter =>
            named.Success ? parameter.Name == named.Groups[1].Value : parameter.Name == word && IsSwitch(parameter));
        if (index >= 0)
            values[index] = named.Success ? Convert(named.Groups[2].Value, parameters[index].ParameterType) : true;
        return index >= 0;
    }
}
