/*
 * Turns a mini-game's catalogue value into the text a player reads. The table is built once, when
 * the class is first used, and is only read afterwards. ItemChooseLevel.Init asks MiniGameTable
 * for a display name first and comes here only when that gives null, so changing a name here does
 * not alter the label of a game that brings its own.
 */
namespace Orvalen.UI;

/// <summary>The names the lobby shows under each mini-game's icon, indexed by its catalogue value.</summary>
public static class GameDisplayNames
{
    /// <summary>
    /// Keys are enum members, so an entry must copy the member's exact spelling, as with the
    /// lower-case last letter of LVL_TAP_DRILl. The index form of the initializer lets a repeated
    /// key silently replace the earlier name instead of throwing.
    /// </summary>
    private static readonly Dictionary<LEVEL_NAME, string> names = new()
    {
        [LEVEL_NAME.LVL_CUT_NGANG_1] = "Slice It", [LEVEL_NAME.LVL_KNEANING] = "Knead Dough",
        [LEVEL_NAME.LVL_TOOTH] = "Happy Tooth", [LEVEL_NAME.LVL_CUT_DOC] = "Chop Down",
        [LEVEL_NAME.LVL_EGG] = "Egg Drop", [LEVEL_NAME.LVL_CANDY_SQUID] = "Candy Carve",
        [LEVEL_NAME.LVL_STRIKING_TIGER] = "Tiger Strike", [LEVEL_NAME.LVL_HYDRALIC] = "Big Press",
        [LEVEL_NAME.LVL_GUN] = "Water Gun", [LEVEL_NAME.LVL_X_RAY] = "X-Ray",
        [LEVEL_NAME.LVL_SQUID_RED_GREEN] = "Red Light", [LEVEL_NAME.LVL_TEST_TUBE] = "Test Tubes",
        [LEVEL_NAME.LVL_SQUID_GLASS] = "Glass Bridge", [LEVEL_NAME.LVL_GUESS_COLOR] = "Guess Color",
        [LEVEL_NAME.LVL_TAP_BOBA] = "Boba Tap", [LEVEL_NAME.LVL_GUESS_ICON] = "Guess Icon",
        [LEVEL_NAME.LVL_TAP_BOMB] = "Bomb Tap", [LEVEL_NAME.LVL_CHOP_WOOD] = "Chop Wood",
        [LEVEL_NAME.LVL_TAP_DRILl] = "Drill Tap", [LEVEL_NAME.LVL_CHARGE_PHONE] = "Charge Up",
        [LEVEL_NAME.LVL_CAT_VS_ZB] = "Cat Defense", [LEVEL_NAME.LVL_TAP_NEEDLE] = "Needle Tap",
        [LEVEL_NAME.LVL_CUT50_MEAT] = "Fair Cut", [LEVEL_NAME.LVL_TAP_PENCIL] = "Pencil Tap",
        [LEVEL_NAME.LVL_CATCH_CANDY] = "Catch Candy", [LEVEL_NAME.LVL_CUT50_RADISH] = "Radish Half",
        [LEVEL_NAME.LVL_CHOP_SCREW] = "Screw It", [LEVEL_NAME.LVL_TAP_COOKIE] = "Cookie Tap",
        [LEVEL_NAME.LVL_FRUIT_STICKS] = "Fruit Sticks", [LEVEL_NAME.LVL_TAP_RING] = "Ring Tap",
        [LEVEL_NAME.LVL_DRAW_1_LINE] = "Draw a Line", [LEVEL_NAME.LVL_MINECRAFT] = "Block Run",
        [LEVEL_NAME.LVL_KEYBOARD] = "Keyboard", [LEVEL_NAME.LVL_FLOWER] = "Flower Bloom",
        [LEVEL_NAME.LVL_SPINNER] = "Spinner", [LEVEL_NAME.LVL_TAP_ALL] = "Tap Them All",
        [LEVEL_NAME.LVL_BOMB] = "Pass the Bomb", [LEVEL_NAME.LVL_PUSH] = "Push Out",
        [LEVEL_NAME.LVL_DROP_TOY] = "Toy Drop", [LEVEL_NAME.LVL_PIN_WOOD] = "Pin Pull",
        [LEVEL_NAME.LVL_FRUIT_MAKER] = "Fruit Merge", [LEVEL_NAME.LVL_CONNECT_DOT] = "Connect Dots",
        [LEVEL_NAME.LVL_DOREMI] = "DoReMi", [LEVEL_NAME.LVL_ONELINE] = "One Line",
        [LEVEL_NAME.LVL_SCREAMCHICKEN] = "Scream Chicken", [LEVEL_NAME.LVL_ANIMALSOUND] = "Animal Band",
        [LEVEL_NAME.LVL_STICKBRIDGES] = "Stick Bridge", [LEVEL_NAME.LVL_BLOCK_BLAST] = "Block Blast",
        [LEVEL_NAME.LVL_FACE_PUZZLE] = "Face Puzzle", [LEVEL_NAME.LVL_CAT_ROTATE] = "Cat Spin",
        [LEVEL_NAME.LVL_MUSIC_BOX] = "Music Box", [LEVEL_NAME.LVL_RHYTHM_BOX] = "Rhythm Box",
        [LEVEL_NAME.LVL_CHICKEN_FLIGHT] = "Chicken Flight",
    };

    /// <summary>
    /// A level missing from the table does not throw: it falls back to its enum identifier, so
    /// LVL_EGG gives "Egg Drop" but would show as "LVL_EGG" without its entry. A number with no
    /// enum member comes back as its digits.
    /// </summary>
    public static string Of(LEVEL_NAME level) => names.TryGetValue(level, out var name) ? name : level.ToString();
}
