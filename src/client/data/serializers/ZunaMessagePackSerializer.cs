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
    static readonly MessagePackSerializerOptions _context = MessagePackCodec.CreateContext(map: true, RegisterEnums());

    public static MessagePackCodec Get(Type type) => new(type, _context);

    public static MessagePackCodec Get<T>() => Get(typeof(T));

    static IMessagePackFormatter[] RegisterEnums() =>
    [
        new MsgPackEnumSerializer<GameEnum.Attribute>(),
        new MsgPackEnumSerializer<BattleSkillType>(),
        new MsgPackEnumSerializer<CardType>(),
        new MsgPackEnumSerializer<CharacterFeeling>(),
        new MsgPackEnumSerializer<Compatibility>(),
        new MsgPackEnumSerializer<DayTerm>(),
        new MsgPackEnumSerializer<DeckType>(),
        new MsgPackEnumSerializer<GachaType>(),
        new MsgPackEnumSerializer<MissionCategory>(),
        new MsgPackEnumSerializer<MissionType>(),
        new MsgPackEnumSerializer<AbilityRarity>(),
        new MsgPackEnumSerializer<ShopType>(),
        new MsgPackEnumSerializer<StageMode>(),
        new MsgPackEnumSerializer<Difficulty>(),
        new MsgPackEnumSerializer<BattleEndType>(),
        new MsgPackEnumSerializer<UserStageStatusType>(),
        new MsgPackEnumSerializer<PointType>(),
        new MsgPackEnumSerializer<DressType>(),
        new MsgPackEnumSerializer<TickerType>(),
        new MsgPackEnumSerializer<VoiceSituationType>(),
        new MsgPackEnumSerializer<BattleState>(),
        new MsgPackEnumSerializer<BattleTargetGroup>(),
        new MsgPackEnumSerializer<BattleTargetType>(),
        new MsgPackEnumSerializer<BattleType>(),
        new MsgPackEnumSerializer<Parameter>(),
        new MsgPackEnumSerializer<FriendStatus>(),
        new MsgPackEnumSerializer<AbilityEffectValueType>(),
        new MsgPackEnumSerializer<StoryType>(),
        new MsgPackEnumSerializer<ItemCategory>(),
    ];

    [ExcludeFormatterFromSourceGeneratedResolver]
    internal sealed class MsgPackEnumSerializer<T> : IMessagePackFormatter<T> where T : struct, Enum
    {
        public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) => writer.Write($"{value}");

        public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => Enum.Parse<T>(reader.ReadString()!);
    }
}
