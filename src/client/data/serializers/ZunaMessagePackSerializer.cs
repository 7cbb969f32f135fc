using System.Collections.Concurrent;
using GameEnum;
using MessagePack;
using MessagePack.Formatters;

/// <summary>MessagePack with enumerations as numbers, and records as maps or as arrays.</summary>
public static class ZunaMessagepackSerializer
{
    static readonly MessagePackSerializerOptions _mapContext = MessagePackCodec.CreateContext(map: true);
    static readonly MessagePackSerializerOptions _arrayContext = MessagePackCodec.CreateContext(map: false);

    public static MessagePackCodec Get(Type type, bool map) => new(type, map ? _mapContext : _arrayContext);

    public static MessagePackCodec Get<T>(bool map) => Get(typeof(T), map);
}

/// <summary>MessagePack with the game's enumerations by name, and records as maps.</summary>
public static class ZunaMessagePackSerializer
{
    static readonly SerializerRegistry _registry = new();
    static MessagePackSerializerOptions? _context;

    /// <summary>Made on first use, with the game's enumerations registered before anything is handed out.</summary>
    static MessagePackSerializerOptions context
    {
        get
        {
            if (_context == null)
            {
                _context = MessagePackCodec.CreateContext(map: true, _registry);
                RegisterEnums();
            }
            return _context;
        }
    }

    public static MessagePackCodec Get(Type type) => new(type, context);

    public static MessagePackCodec Get<T>() => Get(typeof(T));

    public static void RegisterEnums()
    {
        RegisterSerialize<GameEnum.Attribute>();
        RegisterSerialize<BattleSkillType>();
        RegisterSerialize<CardType>();
        RegisterSerialize<CharacterFeeling>();
        RegisterSerialize<Compatibility>();
        RegisterSerialize<DayTerm>();
        RegisterSerialize<DeckType>();
        RegisterSerialize<GachaType>();
        RegisterSerialize<MissionCategory>();
        RegisterSerialize<MissionType>();
        RegisterSerialize<AbilityRarity>();
        RegisterSerialize<ShopType>();
        RegisterSerialize<StageMode>();
        RegisterSerialize<Difficulty>();
        RegisterSerialize<BattleEndType>();
        RegisterSerialize<UserStageStatusType>();
        RegisterSerialize<PointType>();
        RegisterSerialize<DressType>();
        RegisterSerialize<TickerType>();
        RegisterSerialize<VoiceSituationType>();
        RegisterSerialize<BattleState>();
        RegisterSerialize<BattleTargetGroup>();
        RegisterSerialize<BattleTargetType>();
        RegisterSerialize<BattleType>();
        RegisterSerialize<Parameter>();
        RegisterSerialize<FriendStatus>();
        RegisterSerialize<AbilityEffectValueType>();
        RegisterSerialize<StoryType>();
        RegisterSerialize<ItemCategory>();
    }

    /// <summary>Packs T by member name from now on; a type that has a serialiser already keeps the first one.</summary>
    public static void RegisterSerialize<T>() => _registry.TryAdd(new MsgPackEnumSerializer<T>(context));

    /// <summary>Packs an enumeration as the text of its value: the member's name, or the number of a value that names none.</summary>
    [ExcludeFormatterFromSourceGeneratedResolver]
    public sealed class MsgPackEnumSerializer<T>(MessagePackSerializerOptions ownerContext) : IMessagePackFormatter<T>
    {
        readonly Type type = typeof(T);

        /// <summary>The context that the serialiser was made for.</summary>
        public MessagePackSerializerOptions OwnerContext { get; } = ownerContext;

        /// <exception cref="NotSupportedException">T is not an enumeration.</exception>
        public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
        {
            if (!type.IsEnum)
                throw new NotSupportedException($"{type.FullName} is not an enumeration, and cannot be packed by name");
            writer.Write($"{value}");
        }

        /// <exception cref="ArgumentException">The text names no member of T.</exception>
        public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => (T)Enum.Parse(type, reader.ReadString()!);
    }

    /// <summary>The serialisers registered by type, consulted before the library's own.</summary>
    sealed class SerializerRegistry : IFormatterResolver
    {
        readonly ConcurrentDictionary<Type, IMessagePackFormatter> _serializers = new();

        public void TryAdd<T>(IMessagePackFormatter<T> serializer) => _serializers.TryAdd(typeof(T), serializer);

        public IMessagePackFormatter<T>? GetFormatter<T>() => _serializers.TryGetValue(typeof(T), out var serializer) ? (IMessagePackFormatter<T>)serializer : null;
    }
}
