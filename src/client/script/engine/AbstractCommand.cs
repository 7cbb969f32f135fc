using System.Reflection;

namespace ScriptEngine;

/// <summary>A statement of a script: bound to its parameters when parsed, prepared once when loaded, run when its turn comes.</summary>
public abstract class AbstractCommand
{
    public List<AbstractParameter> Parameters { get; private set; } = [];

    public Engine Engine { get; private set; } = null!;

    /// <summary>A required parameter had no value; the engine neither prepares nor runs the command.</summary>
    public bool IsInvalid { get; protected set; }

    /// <summary>Set by <see cref="Execute"/> when the script must wait for the command; run by the engine.</summary>
    public IEnumerator? ExecutionRoutine { get; protected set; }

    /// <summary>Called once while the script is loaded, before anything runs.</summary>
    public virtual void PreExecute()
    {
    }

    /// <summary>Called when the command's turn comes.</summary>
    public virtual void Execute()
    {
    }

    public void Initialize(Engine engine, List<(string Name, ParameterData Data)> dataList)
    {
        Engine = engine;
        Parameters = [];
        InitializeParameters(dataList);
    }

    public AbstractParameter AddParameter(Type parameterClass, bool required, string name, List<(string Name, ParameterData Data)> dataList)
    {
        var parameter = (AbstractParameter)Activator.CreateInstance(parameterClass)!;
        parameter.Initialize(Engine.Expression, name);
        foreach (var (dataName, data) in dataList)
        {
            if (string.Equals(dataName, name, StringComparison.OrdinalIgnoreCase))
                parameter.AddData(data);
        }
        Parameters.Add(parameter);
        if (required && !parameter.HasValue)
        {
            EngineLog.Error($"[{GetType().Name}] Required parameter '{name}' is missing");
            IsInvalid = true;
        }
        return parameter;
    }

    void InitializeParameters(List<(string Name, ParameterData Data)> dataList)
    {
        foreach (var declaration in Declarations(GetType()))
        {
            var parameter = AddParameter(declaration.ParameterClass, declaration.Required, declaration.Name, dataList);
            switch (declaration.Member)
            {
                case FieldInfo field:
                    field.SetValue(this, parameter);
                    break;
                case PropertyInfo { CanWrite: true } property:
                    property.SetValue(this, parameter);
                    break;
            }
        }
    }

    sealed record Declaration(MemberInfo Member, Type ParameterClass, bool Required, string Name);

    static readonly Dictionary<Type, Declaration[]> declarationsByClass = [];

    /// <summary>The parameter members of a command class, base classes first, in declaration order.</summary>
    static Declaration[] Declarations(Type commandClass)
    {
        if (declarationsByClass.TryGetValue(commandClass, out var known))
            return known;
        var chain = new List<Type>();
        for (var type = commandClass; type is not null && type != typeof(AbstractCommand); type = type.BaseType)
            chain.Insert(0, type);
        var found = new List<Declaration>();
        foreach (var type in chain)
        {
            var members = type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(member => member is FieldInfo or PropertyInfo)
                .OrderBy(member => member.MetadataToken);
            foreach (var member in members)
            {
                if (member.GetCustomAttribute<ParameterAttribute>() is not { } mark)
                    continue;
                var parameterClass = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
                if (!typeof(AbstractParameter).IsAssignableFrom(parameterClass) || parameterClass.IsAbstract)
                    continue;
                found.Add(new Declaration(member, parameterClass, mark.Required, mark.Name.Length > 0 ? mark.Name : member.Name));
            }
        }
        return declarationsByClass[commandClass] = [.. found];
    }
}

/// <summary>A command that belongs to one kind of engine.</summary>
public abstract class AbstractCommand<T> : AbstractCommand
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}
