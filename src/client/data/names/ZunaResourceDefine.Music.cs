public static partial class ZunaResourceDefine
{
    /// <summary>Background music.</summary>
    public static class BGM
    {
        /// <summary>
        /// Tracks for the fights themselves. The values are complete cue names and are not built
        /// from parts, so each must match its sound asset exactly.
        /// </summary>
        public static class Battle
        {
            public const string BATTLE_BOSS01 = "bgm_bat-boss-01";
            public const string BATTLE_EVENT01 = "bgm_bat-event-01";
            public const string BATTLE_NORMAL01 = "bgm_bat-normal-01";
            public const string BATTLE_QUEST01 = "bgm_bat-quest-01";
            public const string BATTLE_ARENA01 = "bgm_bat-arena-01";
            /// <summary>
            /// Tower fights use the second virtual track, while the first one is Home.TOWER, so the
            /// two constants are not interchangeable.
            /// </summary>
            public const string BATTLE_TOWER01 = "bgm_bat-virtual-02";
            public const string BATTLE_COLLOSEUM01 = "bgm_bat-arena2-01";
        }

        /// <summary>
        /// Tracks for everything outside a fight. The grouping follows where a track is played, not
        /// its name: the result and tower tracks here still begin with bgm_bat.
        /// </summary>
        public static class Home
        {
            public const string MYROOM = "bgm_myr-top-01";
            public const string BATTLE_RESULT = "bgm_bat-result-01";
            public const string GACHA = "bgm_gacha-top-01";
            public const string GACHA_ANIMATION = "bgm_gacha-stage-01";
            public const string CHARACTER_STORY = "bgm_scn-top-01";
            public const string MYPAGE_VR = "bgm_myr-vr-01";
            public const string TOWER = "bgm_bat-virtual-01";
            public const string TOWER_RESULT = "bgm_bat-result-02";
            public const string END_CONTENT = "bgm_ec-top-01";
            public const string ARENA = "bgm_arena-top-01";
        }

        public static class Top
        {
            public const string TOP = "bgm_top-01";
        }
    }

    /// <summary>Short musical cues.</summary>
    public static class ME
    {
        /// <summary>
        /// Cues carry the bgm_ prefix like the full tracks and are told apart by the me- that
        /// follows it, so the prefix alone does not show which kind a name is.
        /// </summary>
        public static class Battle
        {
            public const string GAMEOVER = "bgm_me-gameover-01";
            public const string BATTLE_CLEAR = "bgm_me-clear-01";
            public const string ITEM_GET = "bgm_me-itemget-01";
            public const string REVIVAL = "bgm_me-revival-01";
        }

        /// <summary>
        /// GACHA_ANIMATION exists here and in BGM.Home with different values: bgm_me-gacha-03 is
        /// the cue, bgm_gacha-stage-01 the background track. Check the outer class when using it.
        /// </summary>
        public static class Home
        {
            public const string LEVELUP = "bgm_me-levelup-01";
            public const string POWERUP_SUCCESS = "bgm_me-powerup-01";
            public const string POWERUP_GREAT = "bgm_me-powerup-02";
            public const string GACHA01 = "bgm_me-gacha-01";
            public const string GACHA02 = "bgm_me-gacha-02";
            public const string GACHA_ANIMATION = "bgm_me-gacha-03";
        }
    }
}
