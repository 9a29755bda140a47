namespace Brindlewood;

/// <summary>
/// The save's key registry. A member's name is its key text, character for character, so members must
/// never be renamed or renumbered: the names are what the player's save holds. Families add no prefix, so
/// the same name in two families is the same stored key.
/// </summary>
public static class BrindleSaveNames
{
    public enum IntKeys
    {
        coins = 0,
        gems = 1,
        clientsCount = 2,
        shopLevel = 3,
        KitchenState = 4,
    }

    /// <summary>Float values. <see cref="coins"/> is the same stored key as the coin balance: never write it.</summary>
    public enum FloatKeys
    {
        coins = 0,
        experience = 1,
    }

    public enum StringKeys
    {
        UserName = 0,
    }

    /// <summary>Integer values addressed with one id (name + id) or two (name + id + second name + second id).</summary>
    public enum FixedIntKeys
    {
        Slot_ = 0,
        SlotIngredientType_ = 1,
        SlotIngredientSubType_ = 2,
        ClientIngredientType_ = 3,
        ClientIngredientSubType_ = 4,
        ClientEnabled_ = 5,
        Recipe_ = 6,
        Kitchen_ = 7,
        Feeling_ = 8,
        Filling_ = 9,
        Product_ = 10,
        OvenFill_ = 11,
        OvenLock_ = 12,
        BakedBreadValue_ = 13,
        BakedFeelValue = 14,
        BakedFillValue_ = 15,
        Client_ = 16,
        Gift_ = 17,
        ClientLove_ = 18,
        ClientLoveLevel_ = 19,
        ClientSteps_ = 20,
        Hats_ = 21,
        Clothes_ = 22,
        TableTops_ = 23,
        ClientTotalSteps_ = 24,
        RecipeType = 25,
        ClientStar_ = 26,
        ClientStarLevel_ = 27,
        Trinket_ = 28,
    }

    public enum FixedFloatKeys
    {
        CatSlotTotalSeconds_ = 0,
    }

    /// <summary>Texts addressed with one id; the date operations of the save use them.</summary>
    public enum FixedStringKeys
    {
        CatTimer_ = 0,
    }

    /// <summary>Integer values stored under a pair of <see cref="FixedIntKeys"/>, see <see cref="MixedFixedIntKeys"/>.</summary>
    public enum MixedKeys
    {
        /// <summary>Has no pair: not valid in the paired operations.</summary>
        SlotPage = 0,
        RecipeFeeling = 1,
        RecipeFilling = 2,
        RecipeProduct = 3,
        Gifts = 4,
        Requests_A = 5,
        Requests_B = 6,
        RequestTypes = 7,
        Trinkets = 8,
    }

    /// <summary>The (first, second) names a paired value is stored under. <see cref="MixedKeys.SlotPage"/> has none.</summary>
    public static readonly IReadOnlyDictionary<MixedKeys, (FixedIntKeys First, FixedIntKeys Second)> MixedFixedIntKeys =
        new Dictionary<MixedKeys, (FixedIntKeys, FixedIntKeys)>
        {
            [MixedKeys.RecipeFeeling] = (FixedIntKeys.Recipe_, FixedIntKeys.Feeling_),
            [MixedKeys.RecipeFilling] = (FixedIntKeys.Recipe_, FixedIntKeys.Filling_),
            [MixedKeys.RecipeProduct] = (FixedIntKeys.Recipe_, FixedIntKeys.Product_),
            [MixedKeys.Gifts] = (FixedIntKeys.Client_, FixedIntKeys.Gift_),
            [MixedKeys.Requests_A] = (FixedIntKeys.Client_, FixedIntKeys.Feeling_),
            [MixedKeys.Requests_B] = (FixedIntKeys.Client_, FixedIntKeys.Filling_),
            [MixedKeys.RequestTypes] = (FixedIntKeys.Client_, FixedIntKeys.RecipeType),
            [MixedKeys.Trinkets] = (FixedIntKeys.Client_, FixedIntKeys.Trinket_),
        };
}
