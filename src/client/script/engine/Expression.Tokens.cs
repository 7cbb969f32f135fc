/*
 * Defines the tokens of an expression and the rule for which token may follow which. Operators
 * come from OperatorToken.Find, which needs the preceding token to tell a sign from an addition or
 * subtraction. Validate then compares a token with the same predecessor and throws a syntax error
 * when the two cannot stand side by side. Both steps rest on EndsValue and WantsValue, which sort
 * predecessors into those that complete a value and those that leave one open. Apply finally
 * computes an operator's result from its operands.
 */
using System.Globalization;

namespace ScriptEngine;

public enum TokenType
{
    LParen = 0,
    RParen = 1,
    Operator = 2,
    Operand = 3,
    EOF = 4,
}

/// <summary>
/// Plus and minus have two members each, one as a sign and one between two operands, because the
/// written symbol alone does not tell them apart.
/// </summary>
public enum OperatorType
{
    Not = 0,
    Positive = 1,
    Negative = 2,
    Multiplication = 3,
    Division = 4,
    Modulo = 5,
    Addition = 6,
    Subtraction = 7,
    Less = 8,
    Greater = 9,
    LessEqual = 10,
    GreaterEqual = 11,
    Equal = 12,
    NotEqual = 13,
    And = 14,
    Or = 15,
}

public enum ArityType
{
    Unary = 0,
    Binary = 1,
}

/// <summary>
/// Says how operators of equal priority group: Left reads 8 - 3 - 2 as (8 - 3) - 2, which is 3, and
/// Right suits prefix operators, where - - 2 means -(-2).
/// </summary>
public enum AssociativityType
{
    Left = 0,
    Right = 1,
}

public enum OperandType
{
    Literal = 0,
    Variable = 1,
}

public sealed partial class Expression
{
    public abstract class Token(TokenType type)
    {
        /// <summary>
        /// One shared instance is enough, since the token carries no text or position.
        /// </summary>
        public static readonly Token EOF = new EOFToken();

        /// <summary>The token's kind.</summary>
        public TokenType TokenType { get; } = type;

        /// <summary>Fails when this token cannot follow the one before it (none at the start).</summary>
        public abstract void Validate(Token? previous);

        /// <summary>True for a right parenthesis or an operand: something that a value may not directly follow.</summary>
        internal static bool EndsValue(Token? token) => token is { TokenType: TokenType.RParen or TokenType.Operand };

        /// <summary>True where an operand is wanted next: at the start, after "(" or after an operator.</summary>
        internal static bool WantsValue(Token? token) => token is null or { TokenType: TokenType.LParen or TokenType.Operator };

        /// <summary>
        /// With a second argument the message is a format string; without one it is used as it
        /// stands, so braces in a finished text are not taken for placeholders.
        /// </summary>
        private protected static SyntaxErrorException Error(string message, string? what = null) =>
            new(what is null ? message : string.Format(CultureInfo.InvariantCulture, message, what));
    }

    public sealed class EOFToken() : Token(TokenType.EOF)
    {
        /// <summary>
        /// Accepts any predecessor, so an unfinished "1 +" passes this check.
        /// </summary>
        public override void Validate(Token? previous)
        {
        }
    }

    public abstract class ParenToken(TokenType type, string symbol) : Token(type)
    {
        /// <summary>
        /// Shared instances, as a parenthesis has no state besides its symbol.
        /// </summary>
        public static readonly ParenToken Left = new LParenToken();
        public static readonly ParenToken Right = new RParenToken();

        public string Symbol { get; } = symbol;
    }

    public sealed class LParenToken() : ParenToken(TokenType.LParen, Symbols.LParen)
    {
        /// <summary>
        /// Rejects an opening parenthesis right after a value, as in "2 (3)", so there is no
        /// implied multiplication. At the start, after an operator or after another "(" it passes.
        /// </summary>
        public override void Validate(Token? previous)
        {
            if (EndsValue(previous))
                throw Error(ErrorMessages.UnexpectedToken, Symbol);
        }

        public override string ToString() => $"[LParenToken: Symbol={Symbol}]";
    }

    public sealed class RParenToken() : ParenToken(TokenType.RParen, Symbols.RParen)
    {
        /// <summary>
        /// Rejects "()", "(1 +)" and a leading ")", where a value is still due. It looks one token
        /// back only and does not count pairs, so "1)" passes here.
        /// </summary>
        public override void Validate(Token? previous)
        {
            if (WantsValue(previous))
                throw Error(ErrorMessages.UnexpectedToken, Symbol);
        }

        public override string ToString() => $"[RParenToken: Symbol={Symbol}]";
    }

    public sealed class OperatorToken : Token
    {
        /// <summary>
        /// A larger priority marks a tighter operator: in 1 + 2 * 3 the multiplication has 6
        /// against 5, which gives 7, not 9. Plus and Minus each have two rows, which Find separates
        /// by arity.
        /// </summary>
        static readonly OperatorToken[] All =
        [
            new(Symbols.Not, OperatorType.Not, ArityType.Unary, AssociativityType.Right, 7),
            new(Symbols.Plus, OperatorType.Positive, ArityType.Unary, AssociativityType.Right, 7),
            new(Symbols.Minus, OperatorType.Negative, ArityType.Unary, AssociativityType.Right, 7),
            new(Symbols.Multiplication, OperatorType.Multiplication, ArityType.Binary, AssociativityType.Left, 6),
            new(Symbols.Division, OperatorType.Division, ArityType.Binary, AssociativityType.Left, 6),
            new(Symbols.Modulo, OperatorType.Modulo, ArityType.Binary, AssociativityType.Left, 6),
            new(Symbols.Plus, OperatorType.Addition, ArityType.Binary, AssociativityType.Left, 5),
            new(Symbols.Minus, OperatorType.Subtraction, ArityType.Binary, AssociativityType.Left, 5),
            new(Symbols.Less, OperatorType.Less, ArityType.Binary, AssociativityType.Left, 4),
            new(Symbols.Greater, OperatorType.Greater, ArityType.Binary, AssociativityType.Left, 4),
            new(Symbols.LessEqual, OperatorType.LessEqual, ArityType.Binary, AssociativityType.Left, 4),
            new(Symbols.GreaterEqual, OperatorType.GreaterEqual, ArityType.Binary, AssociativityType.Left, 4),
            new(Symbols.Equal, OperatorType.Equal, ArityType.Binary, AssociativityType.Left, 3),
            new(Symbols.NotEqual, OperatorType.NotEqual, ArityType.Binary, AssociativityType.Left, 3),
            new(Symbols.And, OperatorType.And, ArityType.Binary, AssociativityType.Left, 2),
            new(Symbols.Or, OperatorType.Or, ArityType.Binary, AssociativityType.Left, 1),
        ];

        /// <summary>
        /// Private, so the table's rows are the only instances and each use of an operator shares
        /// one.
        /// </summary>
        OperatorToken(string symbol, OperatorType type, ArityType arity, AssociativityType associativity, int priority)
            : base(TokenType.Operator)
        {
            Symbol = symbol;
            Type = type;
            Arity = arity;
            Associativity = associativity;
            Priority = priority;
        }

        public string Symbol { get; }

        /// <summary>
        /// Selects the calculation in Apply. A type without an arm of its own there is computed as
        /// Or, so a new operator needs an arm as well as a row in the table.
        /// </summary>
        public OperatorType Type { get; }

        /// <summary>
        /// Apply needs a right operand for Binary and ignores it for Unary. Both operands arrive as
        /// finished literals, so And and Or cannot spare the evaluation of their right side.
        /// </summary>
        public ArityType Arity { get; }

        public AssociativityType Associativity { get; }

        public int Priority { get; }

        /// <summary>The operator written so. A sign is one-operand where a value is wanted, else two-operand.</summary>
        public static OperatorToken? Find(string symbol, Token? previous)
        {
            // In "3 - -2" the first minus follows an operand and becomes Subtraction; the second
            // follows an operator and becomes Negative. A sign chosen this way passes Validate for
            // the same predecessor.
            var signArity = WantsValue(previous) ? ArityType.Unary : ArityType.Binary;
            foreach (var op in All)
            {
                // For other symbols the place is not considered: the operator is returned even
                // where it cannot stand, and Validate must reject it.
                if (op.Symbol == symbol && (symbol is not (Symbols.Plus or Symbols.Minus) || op.Arity == signArity))
                    return op;
            }
            // Null means that the text is no operator; the symbol must match exactly and whole.
            return null;
        }

        public override void Validate(Token? previous)
        {
            // A two-operand operator needs a value before it, so "* 3" and "1 + * 2" fail. A
            // one-operand operator must not follow a value, so Not after a number fails.
            if (Arity == ArityType.Binary ? WantsValue(previous) : EndsValue(previous))
                throw Error(ErrorMessages.UnexpectedToken, Symbol);
        }

        /// <summary>The result for the operands; a one-operand operator takes only the left one.</summary>
        public Literal Apply(Literal left, Literal? right) => Type switch
        {
            OperatorType.Not => Literal.Not(left),
            OperatorType.Positive => Literal.Positive(left),
            OperatorType.Negative => Literal.Negative(left),
            OperatorType.Multiplication => Literal.Multiply(left, right!),
            OperatorType.Division => Literal.Divide(left, right!),
            OperatorType.Modulo => Literal.Modulo(left, right!),
            OperatorType.Addition => Literal.Add(left, right!),
            OperatorType.Subtraction => Literal.Subtract(left, right!),
            OperatorType.Less => Literal.Less(left, right!),
            OperatorType.Greater => Literal.Greater(left, right!),
            OperatorType.LessEqual => Literal.LessEqual(left, right!),
            OperatorType.GreaterEqual => Literal.GreaterEqual(left, right!),
            OperatorType.Equal => Literal.Equal(left, right!),
            OperatorType.NotEqual => Literal.NotEqual(left, right!),
            OperatorType.And => Literal.And(left, right!),
            _ => Literal.Or(left, right!),
        };

        public override string ToString() =>
            $"[OperatorToken: Symbol={Symbol}, Type={Type}, Arity={Arity}, Associativity={Associativity}, Priority={Priority}]";
    }

    public abstract class OperandToken(OperandType operandType) : Token(TokenType.Operand)
    {
        public OperandType Type { get; } = operandType;

        /// <summary>
        /// Two values need an operator between them: "1 2" and "(1) 2" fail, while an operand at
        /// the start passes.
        /// </summary>
        public override void Validate(Token? previous)
        {
            if (EndsValue(previous))
                throw Error(Complaint());
        }

        /// <summary>
        /// Asked for only when Validate fails; each kind of operand supplies a complete message.
        /// </summary>
        private protected abstract string Complaint();
    }

    public sealed class LiteralToken(Literal literal) : OperandToken(OperandType.Literal)
    {
        public Literal Literal { get; } = literal;

        /// <summary>
        /// Numbers and strings have fixed messages. Other literals are named in the text, which is
        /// formatted here because Error receives it without an argument.
        /// </summary>
        private protected override string Complaint() => Literal.Type switch
        {
            LiteralType.Number => ErrorMessages.UnexpectedNumber,
            LiteralType.String => ErrorMessages.UnexpectedString,
            _ => string.Format(CultureInfo.InvariantCulture, ErrorMessages.UnexpectedToken, Literal),
        };

        public override string ToString() => $"[LiteralToken: Type={Literal.Type}, Literal={Literal.Describe()}]";
    }

    /// <summary>
    /// Keeps the name and no value, so the variable has to be looked up when the expression is
    /// evaluated.
    /// </summary>
    public sealed class VariableToken(string variableName) : OperandToken(OperandType.Variable)
    {
        public string VariableName { get; } = variableName;

        private protected override string Complaint() => ErrorMessages.UnexpectedIdentifier;
    }
}
