using Moonhook.Shapes;

namespace Moonhook.Assets.Art;

/// <summary>
/// Every sprite name the game looks up. Names are lower_snake_case and stable: renaming one breaks the
/// scene that uses it, so add new names rather than change old ones.
/// </summary>
public static class SpriteNames
{
    // Sky and field
    public const string SkyMain = "sky_main";
    public const string Moon = "moon";
    /// <summary>A soft gradient under the main sky, down into the fishing field.</summary>
    public const string SkyFade = "sky_fade";
    public const string Logo = "logo";
    public const int FieldPieceCount = 3;
    /// <summary>The fishing field's scrolling pieces 0..2; each tiles vertically with itself and the others.</summary>
    public static string FieldPiece(int i) => Indexed("field_bg_", i, FieldPieceCount, 1);

    // The rabbit: rig parts (see RabbitRigGeometry for pivots and rest offsets) and whole pictures
    public const string RabbitBody = RabbitRigGeometry.Body;
    public const string RabbitHead = RabbitRigGeometry.Head;
    public const string RabbitEarLeft = RabbitRigGeometry.EarLeft;
    public const string RabbitEarRight = RabbitRigGeometry.EarRight;
    public const string RabbitArmLeft = RabbitRigGeometry.ArmLeft;
    public const string RabbitArmRight = RabbitRigGeometry.ArmRight;
    public const string RabbitEyesOpen = RabbitRigGeometry.EyesOpen;
    public const string RabbitEyesClosed = RabbitRigGeometry.EyesClosed;
    public const string RabbitRod = RabbitRigGeometry.Rod;
    /// <summary>The whole rabbit at rest, for menus (a picture, not a rig).</summary>
    public const string Rabbit = "rabbit";
    public const string RabbitGood = "rabbit_good";
    public const string RabbitBad = "rabbit_bad";
    public const string GachaRabbitRest = "gacha_rabbit_rest";
    public const string GachaRabbitDraw = "gacha_rabbit_draw";

    // Fishing gear
    public const string RopeSegment = "rope_segment";
    public const string HookPivot = "hook_pivot";
    public const string Hook = "hook";
    public const string CatchCircle = "catch_circle";
    /// <summary>Holder of the plain catch zone (grades C and B).</summary>
    public const string CatchZonePlain = "catch_zone_plain";
    /// <summary>Holder of the animated catch zone (grades A and S).</summary>
    public const string CatchZoneFancy = "catch_zone_fancy";

    // Stars
    public const int SingleStarKindCount = 6;
    /// <summary>Single-star pool kinds 0..5: three coin looks, the small gold star, two big stars.</summary>
    public static string SingleStar(int kind) => kind switch
    {
        0 => StarCoin0, 1 => StarCoin1, 2 => StarCoin2, 3 => StarGoldSmall, 4 => StarXl0, 5 => StarXl1,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "single-star kinds are 0..5"),
    };
    public const string StarCoin0 = "star_coin_0";
    public const string StarCoin1 = "star_coin_1";
    public const string StarCoin2 = "star_coin_2";
    public const string StarGoldSmall = "star_gold_small";
    public const string StarXl0 = "star_xl_0";
    public const string StarXl1 = "star_xl_1";
    public const string StarRed = "star_red";
    public const string StarMember = "star_member";
    public const string StarFlyIn = "star_fly_in";
    public const string ShootingStar = "shooting_star";

    // Danger and skills
    public static string Enemy(int kind) => Indexed("enemy_", kind, 2, 1);
    public const string SkillMeteor = "skill_meteor";
    public const string SkillBlackHole = "skill_black_hole";
    public const string SkillBlackHoleCircle = "skill_black_hole_circle";

    // Planets: grade bands by index (C 0..19, B 20..34, A 35..44, S 45..49)
    public const int PlanetCount = 50;
    public static string Planet(int index) => Indexed("planet_", index, PlanetCount, 2);
    public static char PlanetGrade(int index) =>
        (uint)index >= PlanetCount ? throw new ArgumentOutOfRangeException(nameof(index), index, "planets are 0..49")
        : index < 20 ? 'C' : index < 35 ? 'B' : index < 45 ? 'A' : 'S';
    public static string GradeFrame(char grade) => grade switch
    {
        'C' or 'c' => "grade_frame_c", 'B' or 'b' => "grade_frame_b",
        'A' or 'a' => "grade_frame_a", 'S' or 's' => "grade_frame_s",
        _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, "grades are C, B, A, S"),
    };

    // Constellations (data in ConstellationShapes; line drawing and picture share one frame)
    public const int ConstellationCount = ConstellationShapes.Count;
    public static string Constellation(int i) => Indexed("constellation_", i, ConstellationCount, 2);
    public static string ConstellationLines(int i) => Indexed("constellation_lines_", i, ConstellationCount, 2);
    /// <summary>One lit star of a constellation, placed by the game at each table position.</summary>
    public const string ConstellationStar = "constellation_star";

    // Visitors and gifts
    public const string SpaceMan = "visitor_space_man";
    public const string SpaceShip = "visitor_space_ship";
    public static string MiniPlanet(int i) => Indexed("visitor_mini_planet_", i, 3, 1);
    public const string GiftSpaceMan = "gift_space_man";
    public const string GiftSpaceShip = "gift_space_ship";
    public const string GiftMiniPlanet = "gift_mini_planet";

    // Keyrings
    public const int KeyringCount = 6;
    public static string Keyring(int i) => Indexed("keyring_", i, KeyringCount, 1);

    // Reward pictures of the large reward popup
    public static string RewardGold(int amount) => amount is 1000 or 2000 or 3000 or 4000 or 6000
        ? "reward_gold_" + amount : throw new ArgumentOutOfRangeException(nameof(amount), amount, "gold bundles are 1000, 2000, 3000, 4000, 6000");
    public static string RewardRed(int amount) => amount is 100 or 200
        ? "reward_red_" + amount : throw new ArgumentOutOfRangeException(nameof(amount), amount, "red bundles are 100, 200");
    public static readonly int[] RewardGoldAmounts = { 1000, 2000, 3000, 4000, 6000 };
    public static readonly int[] RewardRedAmounts = { 100, 200 };
    public const string RewardKeyring = "reward_keyring";
    public const string RewardTutorial = "reward_tutorial";
    public const string RewardTutorialAds = "reward_tutorial_ads";
    /// <summary>Indices of the small reward popup's images that show something (the rest belong to no reward).</summary>
    public static readonly int[] RewardSmallIndices = { 0, 1, 2, 3, 15, 16, 17, 18, 19 };
    public static string RewardSmall(int index) => Array.IndexOf(RewardSmallIndices, index) >= 0
        ? "reward_small_" + index.ToString("00")
        : throw new ArgumentOutOfRangeException(nameof(index), index, "no small reward picture at this index");

    // Level badges: one per two levels (levels 1–2 badge 0 … level 99 badge 49)
    public const int LevelBadgeCount = 50;
    public static string LevelBadge(int i) => Indexed("level_badge_", i, LevelBadgeCount, 2);

    // Icons
    public const string IconCoin = "icon_coin";
    public const string IconGold = "icon_gold";
    public const string IconRed = "icon_red";
    public const string IconMeteor = "icon_meteor";
    public const string IconBlackHole = "icon_black_hole";
    public const string IconLife = "icon_life";
    /// <summary>Skill icons by skill index: 0 meteor, 1 black hole, 2 life.</summary>
    public static string SkillIcon(int skill) => skill switch
    {
        0 => IconMeteor, 1 => IconBlackHole, 2 => IconLife,
        _ => throw new ArgumentOutOfRangeException(nameof(skill), skill, "skills are 0..2"),
    };
    public const string IconShop = "icon_shop";
    public const string IconQuests = "icon_quests";
    public const string IconBook = "icon_book";
    public const string IconMenu = "icon_menu";
    public const string IconSettings = "icon_settings";
    public const string IconDaily = "icon_daily";
    public const string IconProfile = "icon_profile";
    public const string IconFree = "icon_free";
    public const string IconPlanet = "icon_planet";
    public const string IconBag = "icon_bag";
    public const string IconKeyring = "icon_keyring";

    // UI
    public const string TutorialArrow = "tutorial_arrow";
    public const string TutorialArrowUp = "tutorial_arrow_up";
    public const string TutorialArrowLeft = "tutorial_arrow_left";
    public const string TutorialArrowRight = "tutorial_arrow_right";
    public const string NotificationDot = "notification_dot";
    public const string UiPanel = "ui_panel";
    public const string UiButtonPrimary = "ui_button_primary";
    public const string UiButtonSecondary = "ui_button_secondary";
    public const string UiTabOn = "ui_tab_on";
    public const string UiTabOff = "ui_tab_off";
    public const string UiSliderTrack = "ui_slider_track";
    public const string UiSliderFill = "ui_slider_fill";
    public const string UiSliderKnob = "ui_slider_knob";
    public const string UiClose = "ui_close";
    public const string UiPause = "ui_pause";
    public const string UiCheck = "ui_check";
    public const string UiMarkOn = "ui_mark_on";
    public const string UiMarkOff = "ui_mark_off";
    public const string UiSelect = "ui_select";
    public const string UiLock = "ui_lock";

    // Particles
    public const string ParticleSparkle = "particle_sparkle";
    public const string ParticleGlow = "particle_glow";
    public const string ParticleFirework = "particle_firework";
    public const string ParticleAurora = "particle_aurora";
    public const string ParticleDot = "particle_dot";

    private static string Indexed(string prefix, int i, int count, int digits) =>
        (uint)i < (uint)count
            ? prefix + i.ToString(digits == 2 ? "00" : "0")
            : throw new ArgumentOutOfRangeException(nameof(i), i, $"{prefix}* runs 0..{count - 1}");
}
