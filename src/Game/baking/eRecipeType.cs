namespace Brindlewood;

/// <summary>The twelve cookbooks, six per kitchen. Elsewhere a cookbook is named by its number 1 to 6 within the current kitchen.</summary>
public enum eRecipeType
{
    FirstKitchenFirstCookbook = 0,
    FirstKitchenSecondCookbook = 1,
    FirstKitchenThirdCookbook = 2,
    FirstKitchenFourthCookbook = 3,
    FirstKitchenFifthCookbook = 4,
    FirstKitchenSixthCookbook = 5,
    SecondKitchenFirstCookbook = 6,
    SecondKitchenSecondCookbook = 7,
    SecondKitchenThirdCookbook = 8,
    SecondKitchenFourthCookbook = 9,
    SecondKitchenFifthCookbook = 10,
    SecondKitchenSixthCookbook = 11,
}
