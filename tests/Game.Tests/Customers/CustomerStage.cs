using System.Numerics;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// Customers on a bare stage: a camera and the game's art, no bakery around them, so a test can build customers
/// with the game's own builder, step them and take their picture.
/// </summary>
internal static class CustomerStage
{
    /// <summary>The ids in the game's order: the regulars, the shy visitor, then the critic.</summary>
    public static readonly int[] Ids = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15, -1];

    /// <summary>A stage showing <paramref name="viewHeight"/> world units top to bottom, in a window of the reference size.</summary>
    public static TestGameOptions Options(float viewHeight = 1920f, Vector2? cameraCentre = null, int width = 1080, int height = 1920, string? artRoot = null) =>
        TestGameOptions.OnStage(TestScene.Stage(viewHeight, cameraCentre, artRoot)).InWindow(width, height);

    /// <summary>Builds customer <paramref name="id"/> of <paramref name="kitchen"/> standing with its feet at <paramref name="feet"/>.</summary>
    public static ClientCharacter Add(this TestGame stage, int kitchen, int id, Vector2 feet, float scale = ClientCharacterBuilder.CharacterScale)
    {
        var c = ClientCharacterBuilder.Create(kitchen, id, stage.Code, scene: stage.Scene)
            ?? throw new InvalidOperationException("customer " + id + " of kitchen " + kitchen + " was not built");
        c.Transform.LocalPosition = feet;
        c.Transform.LocalScale = new Vector2(scale, scale);
        return c;
    }
}
