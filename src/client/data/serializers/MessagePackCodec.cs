/*
 * Packs and unpacks values whose type is known only at run time, under options that CreateContext
 * builds. In map form the library's contractless resolver names the fields; in array form
 * PositionalFormatter writes them by position, and goes back through the same options for each
 * field, so nested records take the same form.
 */
using System.Reflection;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

/// <summary>Packs values of one type as single MessagePack objects.</summary>
public sealed class MessagePackCodec(Type type, MessagePackSerializerOptions context)
{
    public byte[] Pack(object? value) => MessagePackSerializer.Serialize(type, value, context);

    /// <exception cref="MessagePackSerializationException">The bytes hold no value of this type.</exception>
    public object? Unpack(byte[] bytes) => MessagePackSerializer.Deserialize(type, bytes, context);

    /// <summary>
    /// Settings under which a record is its public fields: by name in a map, or else by position in an array. The first resolver, when
    /// given, is asked before the records' own.
    /// </summary>
    internal static MessagePackSerializerOptions CreateContext(bool map, IFormatterResolver? first = null)
    {
        IFormatterResolver records = map ? ContractlessStandardResolver.Instance : new PositionalResolver();
        // Resolvers are asked in order, so a formatter in the first one wins over the library's
        // own for the same type. The security setting also limits the nesting depth that DepthStep
        // checks.
        return MessagePackSerializerOptions.Standard
            .WithResolver(CompositeResolver.Create(first == null ? [records] : (IFormatterResolver[])[first, records]))
            .WithSecurity(MessagePackSecurity.UntrustedData);
    }

    sealed class PositionalResolver : IFormatterResolver
    {
        /// <summary>
        /// The library's formatters come first, for numbers, text, collections and the like; a type
        /// they do not know, such as a plain record, is packed by position.
        /// </summary>
        public IMessagePackFormatter<T>? GetFormatter<T>() => StandardResolver.Instance.GetFormatter<T>() ?? new PositionalFormatter<T>();
    }

    [ExcludeFormatterFromSourceGeneratedResolver]
    internal sealed class PositionalFormatter<T> : IMessagePackFormatter<T>
    {
        /// <summary>
        /// Looked up once for each T. The order of these fields is the format: a field inserted or
        /// removed before others shifts their positions, and bytes packed earlier are then read
        /// into the wrong fields. Properties are not packed.
        /// </summary>
        static readonly FieldInfo[] Fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);

        public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
        {
            if (value is null)
            {
                writer.WriteNil();
                return;
            }
            (value as Lumivane.Protocol.IWireCallbacks)?.OnBeforeSerialize();
            writer.WriteArrayHeader(Fields.Length);
            foreach (var field in Fields)
                MessagePackSerializer.Serialize(field.FieldType, ref writer, field.GetValue(value), options);
        }

        public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            if (reader.TryReadNil())
                return default!;
            // Counts one more level of nesting and throws when there are too many; the decrement
            // after the loop is its counterpart.
            options.Security.DepthStep(ref reader);
            // Kept as object so that SetValue also works when T is a struct: it fills this one
            // box, where a variable of type T would be boxed anew and lose each write.
            object record = Activator.CreateInstance<T>()!;
            var count = reader.ReadArrayHeader();
            for (var i = 0; i < count; i++)
            {
                // Arrays of another length are accepted. With 3 fields and 5 values, the last two
                // are skipped so that the reader ends behind the array; with 2 values, the third
                // field keeps what the constructor gave it.
                if (i < Fields.Length)
                    Fields[i].SetValue(record, MessagePackSerializer.Deserialize(Fields[i].FieldType, ref reader, options));
                else
                    reader.Skip();
            }
            reader.Depth--;
            (record as Lumivane.Protocol.IWireCallbacks)?.OnAfterDeserialize();
            return (T)record;
        }
    }
}
