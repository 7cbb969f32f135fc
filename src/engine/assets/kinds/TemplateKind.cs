/*
 * Flattens a template's object tree into a JSON array and grows it again. Both directions number
 * the objects by their place in the list and use Members to give each object, placement and
 * component its reference. Write registers these before any field is written. Read works in
 * passes: it creates all objects and components, registers their references, and fills in the
 * fields last, since a field may point to an object further down the list.
 */
using System.Text.Json;

namespace Lumivane.Engine.Assets;

/// <summary>A tree is a list of objects, parents first. "@2" stands for the third, "@2/placement" and "@2/0" for its parts.</summary>
[AssetKind("template")]
sealed class TemplateKind : AssetKind<Template>
{
    const int MaxObjects = 20_000;
    const int MaxDepth = 128;
    const string TypeKey = "$type";
    const string EnabledKey = "$enabled";

    /// <summary>
    /// These are the component classes that Read may create: marked [Stored] and derived from
    /// Component.
    /// </summary>
    static readonly DeclaredIndex<Type> storedTypes = new("stored component", () =>
        from found in Declared.Types<StoredAttribute>()
        where found.Type.IsSubclassOf(typeof(Component))
        select (found.Type.FullName!, found.Type));

    protected override string NameOf(Template asset) => asset.Path;

    protected override void Write(Template asset, AssetOutput output) => output.Json(writer =>
    {
        List<SceneObject> objects = [.. asset.Prototype.Subtree()];
        // The writer's table leads from member to reference, the reader's from reference to
        // member.
        foreach (var (reference, member) in Members(objects))
            output.TreeMembers[member] = reference;
        writer.Json.WriteStartArray();
        foreach (var owner in objects)
        {
            var place = owner.Placement;
            // The root gets -1, which Create does not look at.
            int parent = place.Parent is { } above ? objects.IndexOf(above.Owner) : -1;
            var node = new Node(
                owner.Name, parent, owner.Layer, owner.Tag, owner.Active, place.LocalPosition, place.LocalRotation, place.LocalScale);
            writer.Json.WriteStartObject();
            writer.Write("object", node, typeof(Node));
            writer.Json.WriteStartArray("components");
            foreach (var component in owner.Components)
                WriteComponent(component, writer);
            writer.Json.WriteEndArray();
            writer.Json.WriteEndObject();
        }
        writer.Json.WriteEndArray();
    });

    protected override Template Read(AssetInput input)
    {
        var json = JsonElement.Parse(input.Bytes);
        if (json.GetArrayLength() is 0 or > MaxObjects)
            throw new InvalidDataException("It has no objects, or too many.");
        // Stays in force until Read returns, so it covers both the creation of the objects and the
        // filling of their fields.
        using var dormancy = Dormancy.Begin();
        List<SceneObject> objects = [];
        List<(Component Component, JsonElement Json)> components = [];
        foreach (var element in json.EnumerateArray())
        {
            var owner = Create(input.Read<Node>(element.GetProperty("object")), objects);
            objects.Add(owner);
            // AddRange runs the query at once, so the components exist before Members numbers
            // them.
            components.AddRange(element.GetProperty("components").EnumerateArray().Select(settings => (Add(owner, settings), settings)));
        }
        foreach (var (reference, member) in Members(objects))
            input.TreeMembers[reference] = member;
        // The two keys are passed along because they are no fields of the component; Add has
        // already used them.
        foreach (var (component, settings) in components)
            new ValueReader(input).ReadFields(settings, component, TypeKey, EnabledKey);
        // The root takes the name of the asset that is read, whatever name was stored for it.
        objects[0].Name = input.Name;
        return new Template(input.FullName, objects[0]);
    }

    static IEnumerable<(string Reference, EngineObject Member)> Members(List<SceneObject> objects)
    {
        foreach (var (number, owner) in objects.Index())
        {
            yield return ($"@{number}", owner);
            yield return ($"@{number}/placement", owner.Placement);
            foreach (var (index, component) in owner.Components.Index())
                yield return ($"@{number}/{index}", component);
        }
    }

    static void WriteComponent(Component component, ValueWriter writer)
    {
        var type = component.GetType();
        // The mark is not inherited: a subclass of a stored component needs its own.
        if (!type.IsDefined(typeof(StoredAttribute), inherit: false))
            throw new NotSupportedException($"{component} cannot be stored: its class is not marked [Stored].");
        writer.Json.WriteStartObject();
        writer.Json.WriteString(TypeKey, type.FullName);
        writer.Json.WriteBoolean(EnabledKey, component.IsEnabled);
        writer.WriteFields(component);
        writer.Json.WriteEndObject();
    }

    static SceneObject Create(Node node, List<SceneObject> earlier)
    {
        // The first object is the root whatever its stored parent. Any other must name an earlier
        // one, as an index outside the list throws; this also rules out circles and a second root.
        var parent = earlier.Count == 0 ? null : earlier[node.Parent].Placement;
        // Counts the ancestors: 0 for the root and 1 for its children. An object with 128 still
        // passes, and one with 129 is refused before it is created.
        int depth = 0;
        for (var above = parent; above is not null; above = above.Parent)
            depth++;
        if (depth > MaxDepth || node.Layer is < 0 or > 31)
            throw new InvalidDataException($"\"{node.Name}\" lies too deep, or on no layer.");
        var owner = new SceneObject(node.Name, parent) { Layer = node.Layer, Tag = node.Tag, Active = node.Active };
        owner.Placement.SetLocal(node.Position, node.Rotation, node.Scale);
        return owner;
    }

    static Component Add(SceneObject owner, JsonElement settings)
    {
        string name = settings.GetProperty(TypeKey).GetString()!;
        var type = storedTypes.ByName.GetValueOrDefault(name) ?? throw new InvalidDataException($"A bundle may not create a \"{name}\".");
        var component = owner.Add(type);
        component.IsEnabled = settings.GetProperty(EnabledKey).GetBoolean();
        return component;
    }

    sealed record Node(string Name, int Parent, int Layer, string Tag, bool Active, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
