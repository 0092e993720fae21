/*
 * Names the scenes by build number and the store products by id, with no logic of its own; UILoad
 * casts SceneIndex members to int for the scene manager, so a changed value sends the player to a
 * different scene.
 */
namespace Reelhaven.Core;

public static class GameEnums
{
    public const string PurChaseSuccess = "PurChaseSuccess";

    /// <summary>Scene build numbers.</summary>
    public enum SceneIndex
    {
        /// <summary>
        /// UILoad refuses this one as a target and goes to the lobby instead, or to start while no
        /// player data exists.
        /// </summary>
        load = 0,
        start = 1,
        lobby = 2,
        Level01 = 3,
        Level02 = 4,
        Level03 = 5,
        Level04 = 6,
        Level05 = 7,
        Level06 = 8,
        Level07 = 9,
        Level08 = 10,
        Level09 = 11,
        Level10 = 12,
        Level11 = 13,
        Level12 = 14,
        Level13 = 15,
        Level14 = 16,
        Level15 = 17,
        Level16 = 18,
        Level17 = 19,
        Level18 = 20,
        Level19 = 21,
        Level20 = 22,
        Level21 = 23,
        Level22 = 24,
    }

    /// <summary>Store products; a product's id is the member's name.</summary>
    public enum ProductsID
    {
        none = 0,
        dollor1p9new = 1,
        dollor4p9new = 2,
        dollor9p9new = 3,
        dollor19p9new = 4,
        dollor49p9new = 5,
        dollor99p9new = 6,
        firsbuy = 7,
        piggi_bank = 8,
        one_more_lucky_card = 9,
    }
}
