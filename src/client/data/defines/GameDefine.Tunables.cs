/*
 * Serves numbers, flags and texts that a settings table can override, each with a default built
 * into the code. SetSettingsMaster installs the table, and the properties read it afresh on each
 * call, so a new table shows at the next read. The three deck recommendation weights differ: their
 * first read is kept, so the table has to be set before it to have effect. Fractions are stored as
 * whole numbers and divided on reading. The static constructor's handler for EngineHost.Stopped
 * drops both the table and the kept weights.
 */
using Network;

public static partial class GameDefine
{
    /// <summary>
    /// Null until SetSettingsMaster is called and again after the engine stops; the getters accept
    /// null and then hand back the default given at the call.
    /// </summary>
    static SettingsMasterInfo? _settings;
    /// <summary>
    /// Null means not yet read. A float? is used so that a configured weight of 0 still counts as
    /// read and is not looked up again.
    /// </summary>
    static float? _recommendHp;
    static float? _recommendAttack;
    static float? _recommendDefense;

    public static bool isChargeDisabled => _settings.GetBool("charge.disabled", false);
    public static bool isCBT => _settings.GetBool("system.is_cbt", false);
    public static int TUTORIAL_REWARD_QUARTZ => _settings.GetInt("tutorial.reward_quartz", 0);
    /// <summary>
    /// The default is 0, so code that runs before a table is set sees a limit of zero here, unlike
    /// ARENA_TURN_LIMIT, which falls back to a usable 140.
    /// </summary>
    public static int SHOP_EXPANDSLOT_LIMIT => _settings.GetInt("card.box_limit", 0);
    public static string SHOP_BONUS_PRODUCT_ID_LIST => TextSetting("charge.bonus.product_id_list");
    public static int ABILITY_STOCK_MAX => _settings.GetInt("ability.limit", 0);
    public static string ABILITY_RESET_ITEM_ID => TextSetting("ability.reset_item_id");
    public static int ARENA_TURN_LIMIT => _settings.GetInt("arena.turn_limit", 140);
    public static int EXCHANGE_MATERIAL_DISPLAY_LIMIT => _settings.GetInt("display_limit.exchange_material", 0);
    public static int DISPLAY_LIMIT_ITEM => _settings.GetInt("display_limit.item", 999999);

    /// <summary>
    /// The number in each name is the number in its key, and the initial price of a number belongs
    /// with the rate of the same number below; change them as pairs.
    /// </summary>
    public static int CARD_PRICE_COEFFICIENT_1_INITIAL => _settings.GetInt("card.price_coefficient.1.initial_price", 500);
    public static int CARD_PRICE_COEFFICIENT_2_INITIAL => _settings.GetInt("card.price_coefficient.2.initial_price", 1000);
    public static int CARD_PRICE_COEFFICIENT_3_INITIAL => _settings.GetInt("card.price_coefficient.3.initial_price", 10000);
    public static int CARD_PRICE_COEFFICIENT_4_INITIAL => _settings.GetInt("card.price_coefficient.4.initial_price", 50000);
    public static int CARD_PRICE_COEFFICIENT_1_RATE => _settings.GetInt("card.price_coefficient.1.increase_rate", 7);
    public static int CARD_PRICE_COEFFICIENT_2_RATE => _settings.GetInt("card.price_coefficient.2.increase_rate", 11);
    public static int CARD_PRICE_COEFFICIENT_3_RATE => _settings.GetInt("card.price_coefficient.3.increase_rate", 45);
    public static int CARD_PRICE_COEFFICIENT_4_RATE => _settings.GetInt("card.price_coefficient.4.increase_rate", 80);

    public static int ENHANCE_CARD_COEFFICIENT_1_INITIAL_EXP => _settings.GetInt("card.enhance_exp_coefficient.1.initial_exp", 100);
    public static int ENHANCE_CARD_COEFFICIENT_2_INITIAL_EXP => _settings.GetInt("card.enhance_exp_coefficient.2.initial_exp", 300);
    public static int ENHANCE_CARD_COEFFICIENT_3_INITIAL_EXP => _settings.GetInt("card.enhance_exp_coefficient.3.initial_exp", 1500);
    public static int ENHANCE_CARD_COEFFICIENT_4_INITIAL_EXP => _settings.GetInt("card.enhance_exp_coefficient.4.initial_exp", 1800);

    /// <summary>
    /// Stored in ten-thousandths: the default 500 gives 500 / 10000f = 0.05. The f suffix matters,
    /// since dividing by a whole 10000 would cut each of these four defaults to 0.
    /// </summary>
    public static float ENHANCE_CARD_COEFFICIENT_1_MATERIAL_COEFFICIENT =>
        _settings.GetInt("card.enhance_exp_coefficient.1.material_coefficient", 500) / 10000f;
    public static float ENHANCE_CARD_COEFFICIENT_2_MATERIAL_COEFFICIENT =>
        _settings.GetInt("card.enhance_exp_coefficient.2.material_coefficient", 600) / 10000f;
    public static float ENHANCE_CARD_COEFFICIENT_3_MATERIAL_COEFFICIENT =>
        _settings.GetInt("card.enhance_exp_coefficient.3.material_coefficient", 840) / 10000f;
    /// <summary>
    /// The finer scale is needed here: 1344 gives 0.1344, which whole percents could not hold.
    /// </summary>
    public static float ENHANCE_CARD_COEFFICIENT_4_MATERIAL_COEFFICIENT =>
        _settings.GetInt("card.enhance_exp_coefficient.4.material_coefficient", 1344) / 10000f;

    /// <summary>
    /// Stored as a percentage: the default 20 is read as 0.2, and the 3 below as 0.03.
    /// </summary>
    public static float DECK_SUB_WEAPON_BONUS => PercentSetting("battle.parameter.sub_card.same_weapon_effect_rate", 20);
    public static float DECK_SUB_BASE => PercentSetting("battle.parameter.sub_card.effect_rate", 3);

    /// <summary>
    /// Each relation has its own key, so one can be changed alone even though FOLLOWER, UNRELATED
    /// and BOT share the default 2.
    /// </summary>
    public static int REWARD_SUPPORTPT_FRIEND => _settings.GetInt("supporter.reward_support_point.FRIEND", 10);
    public static int REWARD_SUPPORTPT_FOLLOW => _settings.GetInt("supporter.reward_support_point.FOLLOW", 3);
    public static int REWARD_SUPPORTPT_FOLLOWER => _settings.GetInt("supporter.reward_support_point.FOLLOWER", 2);
    public static int REWARD_SUPPORTPT_UNRELATED => _settings.GetInt("supporter.reward_support_point.UNRELATED", 2);
    public static int REWARD_SUPPORTPT_BOT => _settings.GetInt("supporter.reward_support_point.BOT", 2);

    // The deck search reads these in its inner loop, so each is looked up once in a run.
    public static float RECOMMEND_EFFECT_HP_COEFFICIENT => _recommendHp ??= PercentSetting("card.deck_recommend_bias.hp", 40);
    /// <summary>
    /// Once read, the weight stays the same when SetSettingsMaster swaps the table; only the
    /// engine's stop clears it. The default 100 gives 1, against 0.4 for health.
    /// </summary>
    public static float RECOMMEND_EFFECT_ATK_COEFFICIENT => _recommendAttack ??= PercentSetting("card.deck_recommend_bias.atk", 100);
    public static float RECOMMEND_EFFECT_DEF_COEFFICIENT => _recommendDefense ??= PercentSetting("card.deck_recommend_bias.def", 100);

    /// <summary>Replaces the table behind the tunables; without one they have their defaults.</summary>
    public static void SetSettingsMaster(SettingsMasterInfo? settings) => _settings = settings;

    /// <summary>
    /// Takes the default in percent too, not as a fraction, so both sources go through the same
    /// division: pass 40 to get 0.4.
    /// </summary>
    static float PercentSetting(string key, int defaultPercent) => _settings.GetInt(key, defaultPercent) / 100f;

    /// <summary>
    /// The second fallback covers a lookup that returns null despite the default, so callers can
    /// use the text without a null check.
    /// </summary>
    static string TextSetting(string key) => _settings.GetString(key, "") ?? "";
}
