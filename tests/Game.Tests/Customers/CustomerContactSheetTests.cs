using System.Numerics;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// Every customer of a kitchen as the game builds it, at rest and mid-way through its happy hop, side by side;
/// the picture goes to BRINDLEWOOD_SHOTS (customers_kitchen{k}.png) for a look at the whole cast.
/// </summary>
public class CustomerContactSheetTests
{
    private const float Cell = 600f;
    private const float Row = 533f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryCustomerStandsAndHopsForJoy(int kitchen)
    {
        using var stage = new TestGame(CustomerStage.Options(viewHeight: 8 * Row, width: 2160, height: 3840));
        var happy = new List<ClientCharacter>();
        for (var i = 0; i < CustomerStage.Ids.Length; i++)
        {
            var id = CustomerStage.Ids[i];
            var col = i % 2 * 2;
            var row = i / 2;
            var feet = new Vector2(col * Cell + Cell / 2, row * Row + Row - 40f);
            stage.Add(kitchen, id, feet, scale: 0.48f);
            happy.Add(stage.Add(kitchen, id, feet + new Vector2(Cell, 0), scale: 0.48f));
        }
        stage.Run(0.6);
        foreach (var c in happy) c.Animator.SetTrigger(ClientCharacterClips.HappyTrigger);
        // The top of the hop: stretched, ears up, the happy face on.
        stage.Run(0.34);
        foreach (var c in happy)
        {
            Assert.Equal(ClientCharacterClips.HappyState, c.Animator.CurrentStateName);
            Assert.Equal(ClientFace.Happy, c.Face);
        }
        Shots.Save(stage.Host, "customers_kitchen" + kitchen);
        // The sheet in four strips too, for a close look at faces and costumes.
        var strip = stage.Host.Height / 4;
        for (var i = 0; i < 4; i++)
            Shots.SaveCrop("customers_kitchen" + kitchen, "customers_kitchen" + kitchen + "_part" + i, SkiaSharp.SKRectI.Create(0, i * strip, stage.Host.Width, strip));
    }
}
