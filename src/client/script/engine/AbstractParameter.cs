/*
 * Holds the values written for one command parameter and turns them into typed results. A command
 * creates the parameter, calls Initialize and then AddData for each record of that name; GetValue
 * later passes records to Read, which uses one of the shared Read helpers. Nothing is cached, so
 * an expression is evaluated again at each read and can follow changed variables. Single
 * parameters use the first record, list parameters all of them.
 */
using System.Globalization;

namespace ScriptEngine;

/// <summary>A parameter of a command: the records written for its name, read anew on every read.</summary>
public abstract class AbstractParameter
{
    public Expression Expression { get; private set; } = null!;

    public string Name { get; private set; } = "";

    public List<ParameterData> DataList { get; private set; } = [];

    /// <summary>
    /// Tells only whether a record exists; one with empty text counts too and satisfies a required
    /// parameter.
    /// </summary>
    public bool HasValue => DataList.Count > 0;

    /// <summary>
    /// Does the work of a constructor, because commands create parameters by reflection without
    /// arguments. Records added earlier are dropped.
    /// </summary>
    public void Initialize(Expression expression, string name)
    {
        Expression = expression;
        Name = name;
        DataList = [];
    }

    public virtual bool IsInvalidData(ParameterData data) => string.IsNullOrEmpty(data.RawValue);

    public void AddData(ParameterData data) => DataList.Add(data);

    /// <summary>
    /// Adds an empty record when there is none, so HasValue is true afterwards and GetValue no
    /// longer returns its default.
    /// </summary>
    public ParameterData GetOrCreateData()
    {
        if (DataList.Count == 0)
            DataList.Add(new ParameterData());
        return DataList[0];
    }

    public bool RemoveData(ParameterData data) => DataList.Remove(data);

    public int RemoveInvalidData() => DataList.RemoveAll(IsInvalidData);

    public void RemoveAllData() => DataList.Clear();

    /// <summary>
    /// Replaces the records with clones; Expression and Name stay. The source must be another
    /// parameter, since this list is emptied before the source is read.
    /// </summary>
    public void CopyFrom(AbstractParameter parameter)
    {
        DataList.Clear();
        DataList.AddRange(parameter.DataList.Select(data => data.Clone()));
    }

    /// <summary>The record's value as a literal: an expression evaluated now, else the text as a string.</summary>
    protected Literal ReadLiteral(ParameterData data) => data.IsExpression ? Expression.Evaluate(data.Value) : new Literal(data.Value);

    /// <summary>
    /// Plain text must spell true or false, in any letter case: " True " gives true, while "1" or
    /// "yes" gives false. An expression follows the literal's own conversion instead.
    /// </summary>
    protected bool ReadBool(ParameterData data) =>
        data.IsExpression ? Expression.Evaluate(data.Value).ToBool() : bool.TryParse(data.Value.Trim(), out var flag) && flag;

    /// <summary>
    /// Plain text is read the same in every culture: "1,234.5" gives 1234.5. Unreadable text such
    /// as "abc" gives 0, not the default passed to GetValue.
    /// </summary>
    protected float ReadFloat(ParameterData data) =>
        data.IsExpression
            ? Expression.Evaluate(data.Value).ToFloat()
            : float.TryParse(data.Value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number) ? number : 0f;

    protected string ReadString(ParameterData data) => data.IsExpression ? Expression.Evaluate(data.Value).ToString() : data.Value;
}

/// <summary>A parameter whose value has type T.</summary>
public abstract class AbstractParameter<T> : AbstractParameter
{
    /// <summary>
    /// Without a record this gives the type's default: 0, false, or null for a reference type
    /// unless a subclass overrides it.
    /// </summary>
    public virtual T GetValue() => GetValue(default!);

    public abstract T GetValue(T defaultValue);

    /// <summary>
    /// Lets a command use the parameter directly as its value; each such use is a full read.
    /// </summary>
    public static implicit operator T(AbstractParameter<T> parameter) => parameter.GetValue();
}

/// <summary>A parameter that reads its first record only.</summary>
public abstract class SingleParameter<T> : AbstractParameter<T>
{
    public override T GetValue(T defaultValue) => DataList.Count == 0 ? defaultValue : Read(DataList[0]);

    protected abstract T Read(ParameterData data);
}

/// <summary>A parameter that reads every record, in the order of the script, into a new list.</summary>
public abstract class ListParameter<T> : AbstractParameter<List<T>>
{
    /// <summary>
    /// Gives a new empty list, never null, so callers can loop without a check.
    /// </summary>
    public override List<T> GetValue() => GetValue([]);

    public override List<T> GetValue(List<T> defaultValue)
    {
        // The caller's own list comes back here, not a copy.
        if (DataList.Count == 0)
            return defaultValue;
        var values = new List<T>(DataList.Count);
        foreach (var data in DataList)
            values.Add(Read(data));
        return values;
    }

    protected abstract T Read(ParameterData data);
}

public sealed class BoolParameter : SingleParameter<bool>
{
    protected override bool Read(ParameterData data) => ReadBool(data);
}

public sealed class FloatParameter : SingleParameter<float>
{
    protected override float Read(ParameterData data) => ReadFloat(data);
}

/// <summary>
/// Without a record GetValue() gives null despite the type; pass a default where text is needed.
/// </summary>
public sealed class StringParameter : SingleParameter<string>
{
    protected override string Read(ParameterData data) => ReadString(data);
}

public sealed class LiteralParameter : SingleParameter<Literal>
{
    /// <summary>
    /// Replaces the inherited null with a fresh literal.
    /// </summary>
    public override Literal GetValue() => GetValue(new Literal());

    protected override Literal Read(ParameterData data) => ReadLiteral(data);
}

public sealed class BoolListParameter : ListParameter<bool>
{
    protected override bool Read(ParameterData data) => ReadBool(data);
}

/// <summary>
/// An unreadable record stays in the list as 0, so positions still match the records.
/// </summary>
public sealed class FloatListParameter : ListParameter<float>
{
    protected override float Read(ParameterData data) => ReadFloat(data);
}

public sealed class StringListParameter : ListParameter<string>
{
    protected override string Read(ParameterData data) => ReadString(data);
}

public sealed class LiteralListParameter : ListParameter<Literal>
{
    protected override Literal Read(ParameterData data) => ReadLiteral(data);
}
