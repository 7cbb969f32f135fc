/*
 * Turns the text of an expression into a Literal in three passes. Evaluate calls Parse, which
 * calls Tokenize: the text is cut into checked tokens, these are reordered from infix to postfix,
 * and the postfix list is run on a stack of values. Tokenize rejects bad text by throwing
 * SyntaxErrorException; Evaluate turns an exception into a log line and a null literal, while a
 * direct caller of Parse or Tokenize has to handle the throw. The passes share no working state:
 * the instance holds just the variable map, which evaluation reads and the setters change.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace ScriptEngine;

/// <summary>Evaluates the script language's expressions over the engine's variables. A failure is logged and yields null.</summary>
public sealed partial class Expression
{
    /// <summary>
    /// Alternatives are tried from left to right, so the two-character operators stand before the
    /// single ones: "a&gt;=1" gives a, &gt;= and 1, not a lone &gt;. The last alternative takes
    /// what the others refuse, such as a single = or an unclosed quote, so that Tokenize meets it
    /// and can report it instead of the match skipping over it.
    /// </summary>
    static readonly Regex _tokenSplitRegex = new(
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}|{1}|{2}|{3}|{4}",
            @">=|<=|==|!=|&&|\|\|",
            @"[()!+\-*/%<>]",
            "\"(?:[^\\\\\"]|\\\\.)*\"",
            "[^\\s()!+\\-*/%<>=&|\"]+",
            @"[^\s]+"),
        RegexOptions.CultureInvariant);

    /// <summary>
    /// The first character is an ASCII letter, _ or $; digits and dots may follow. player.hp
    /// passes, 2x does not.
    /// </summary>
    static readonly Regex _variableRegex = new(@"^[A-Za-z_$][\w$.]*$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Names differ by case, so hp and HP are two variables.
    /// </summary>
    readonly Dictionary<string, Literal> _variableMap = new(StringComparer.Ordinal);

    /// <summary>
    /// True also for a name that holds a null literal, which GetVariable alone cannot tell from an
    /// unset name.
    /// </summary>
    public bool VariableExists(string name) => _variableMap.ContainsKey(name);

    /// <summary>The stored value, or null when the name is unset.</summary>
    public Literal GetVariable(string name) => _variableMap.TryGetValue(name, out var value) ? value : new Literal();

    public void SetVariable(string name, float value) => _variableMap[name] = new Literal(value);

    /// <summary>
    /// A null string is stored as a String literal, so it reads as empty text and IsNull is false
    /// for it.
    /// </summary>
    public void SetVariable(string name, string? value) => _variableMap[name] = new Literal(value);

    public void SetVariable(string name, bool value) => _variableMap[name] = new Literal(value);

    /// <summary>
    /// Keeps the given object itself. Literal has no setters, so one instance can stand under
    /// several names.
    /// </summary>
    public void SetVariable(string name, Literal value) => _variableMap[name] = value;

    public bool RemoveVariable(string name) => _variableMap.Remove(name);

    public void RemoveAllVariables() => _variableMap.Clear();

    /// <summary>The value of the expression, or null after logging what went wrong.</summary>
    public Literal Evaluate(string exp)
    {
        try
        {
            var stack = new Stack<Literal>();
            foreach (var token in Parse(exp))
            {
                switch (token)
                {
                    case LiteralToken literal:
                        stack.Push(literal.Literal);
                        break;
                    case VariableToken variable:
                        stack.Push(GetVariable(variable.VariableName));
                        break;
                    case OperatorToken op when op.Arity == ArityType.Unary:
                        stack.Push(op.Apply(stack.Pop(), null));
                        break;
                    case OperatorToken op:
                        // The right operand was pushed last and comes off first. For 7 - 2 the
                        // stack holds 7 then 2; swapping the two pops would give -5. Both sides of
                        // && and || are already computed here, so neither is skipped.
                        var right = stack.Pop();
                        stack.Push(op.Apply(stack.Pop(), right));
                        break;
                }
            }
            // A blank expression yields no tokens, so this Pop throws on the empty stack and the
            // caller gets the logged null.
            return stack.Pop();
        }
        catch (Exception error)
        {
            EngineLog.Error($"[Expression] {error.Message}\n{error.StackTrace}");
            return new Literal();
        }
    }

    /// <summary>The tokens in postfix order.</summary>
    public List<Token> Parse(string exp)
    {
        var output = new List<Token>();
        var stack = new Stack<Token>();
        foreach (var token in Tokenize(exp))
        {
            switch (token.TokenType)
            {
                case TokenType.Operand:
                    output.Add(token);
                    break;
                case TokenType.LParen:
                    stack.Push(token);
                    break;
                case TokenType.RParen:
                    // Moves the operators of the group to the output and drops its opening
                    // parenthesis. Tokenize has refused an unmatched closing one, so the stack
                    // cannot run out first.
                    while (stack.Pop() is var top && top.TokenType != TokenType.LParen)
                        output.Add(top);
                    break;
                case TokenType.Operator:
                    var op = (OperatorToken)token;
                    // An operator already waiting goes out first when it binds tighter, or equally
                    // tight and the new one is left-associative. With a left-associative minus, 8
                    // - 3 - 2 becomes 8 3 - 2 - and gives 3; keeping the first minus waiting would
                    // give 8 - (3 - 2) = 7.
                    while (stack.TryPeek(out var top) && top is OperatorToken above
                        && (above.Priority > op.Priority || (above.Priority == op.Priority && op.Associativity == AssociativityType.Left)))
                    {
                        output.Add(stack.Pop());
                    }
                    stack.Push(op);
                    break;
            }
        }
        // Tokenize has refused unclosed parentheses, so operators alone are left here, the last
        // one pushed going out first.
        while (stack.Count > 0)
            output.Add(stack.Pop());
        return output;
    }

    /// <summary>The tokens in the order of the text, each checked against the one before it.</summary>
    public List<Token> Tokenize(string exp)
    {
        var tokens = new List<Token>();
        Token? previous = null;
        var depth = 0;
        // Null text is read as empty and gives an empty list without an error.
        for (var match = _tokenSplitRegex.Match(exp ?? ""); match.Success; match = match.NextMatch())
        {
            var text = match.Value;
            Token token;
            if (text == Symbols.LParen)
            {
                token = ParenToken.Left;
                depth++;
            }
            else if (text == Symbols.RParen)
            {
                if (depth == 0)
                    throw Unexpected(Symbols.RParen);
                token = ParenToken.Right;
                depth--;
            }
            else if (OperatorToken.Find(text, previous) is { } op)
            {
                token = op;
            }
            else if (ReadLiteral(text) is { } literal)
            {
                token = new LiteralToken(literal);
            }
            else if (_variableRegex.IsMatch(text))
            {
                // Literals were tried first, so true, false and null cannot be read as variables
                // here, although SetVariable accepts those names.
                token = new VariableToken(text);
            }
            else
            {
                throw Unexpected("ILLEGAL");
            }
            token.Validate(previous);
            tokens.Add(token);
            previous = token;
        }
        // Refuses text that stops too early, such as "1 +" or "(1". Blank text passes, since
        // previous is still null and depth is 0.
        if (previous is { TokenType: TokenType.LParen or TokenType.Operator } || depth != 0)
            throw new SyntaxErrorException(ErrorMessages.UnexpectedEOS);
        return tokens;
    }

    static Literal? ReadLiteral(string text)
    {
        // The length test keeps a lone quote, which is both first and last character, from being
        // sliced.
        if (text.Length >= 2 && text[0] == '"' && text[^1] == '"')
            return new Literal(UnescapeString(text[1..^1]));
        // Group separators are not allowed here, so 1,000 in an expression is an illegal token,
        // while a string holding "1,000" converts to 1000 through Literal.ParseNumber.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return new Literal(number);
        return text switch
        {
            "true" => new Literal(true),
            "false" => new Literal(false),
            "null" => new Literal(),
            _ => null,
        };
    }

    static string UnescapeString(string text)
    {
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            // A backslash at the end of the text or before a line feed stays as it is. Elsewhere
            // it is dropped and the next character is translated, or kept when it has no special
            // meaning: \q gives q.
            if (text[i] != '\\' || i + 1 >= text.Length || text[i + 1] == '\n')
            {
                result.Append(text[i]);
                continue;
            }
            i++;
            result.Append(text[i] switch
            {
                'r' => '\r',
                't' => '\t',
                'v' => '\v',
                'f' => '\f',
                'b' => '\b',
                'n' => '\n',
                var other => other,
            });
        }
        return result.ToString();
    }

    static SyntaxErrorException Unexpected(string what) =>
        new(string.Format(CultureInfo.InvariantCulture, ErrorMessages.UnexpectedToken, what));
}

/// <summary>A fault in the text of an expression.</summary>
public sealed class SyntaxErrorException(string message) : Exception(message);

/// <summary>
/// A new operator symbol of several characters also needs its own alternative early in
/// _tokenSplitRegex, or the text is cut into pieces before the symbol can be recognised.
/// </summary>
public static class Symbols
{
    public const string LParen = "(";
    public const string RParen = ")";
    public const string Not = "!";
    public const string Plus = "+";
    public const string Minus = "-";
    public const string Multiplication = "*";
    public const string Division = "/";
    public const string Modulo = "%";
    public const string Less = "<";
    public const string Greater = ">";
    public const string LessEqual = "<=";
    public const string GreaterEqual = ">=";
    public const string Equal = "==";
    public const string NotEqual = "!=";
    public const string And = "&&";
    public const string Or = "||";
}

/// <summary>
/// UnexpectedToken has a slot that Expression.Unexpected fills; the other messages are complete as
/// they stand.
/// </summary>
public static class ErrorMessages
{
    public const string UnexpectedToken = "SyntaxError: Unexpected token {0}";
    public const string UnexpectedNumber = "SyntaxError: Unexpected number";
    public const string UnexpectedString = "SyntaxError: Unexpected string";
    public const string UnexpectedIdentifier = "SyntaxError: Unexpected identifier";
    public const string UnexpectedEOS = "SyntaxError: Unexpected end of input";
}
