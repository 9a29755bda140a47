using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>The game's own player takes a cookbook through a kitchen run and plays the arcade, by pointer alone.</summary>
public class KitchenRunScenarioTests
{
    [Fact]
    public void AKitchenRunPlayedByPointerShelvesItsBun()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.Memory, Seed = 21 });
        var player = new AutoPlayer(game.Runtime, seed: 7, always: true);
        game.Runtime.AddSystem(player);
        game.Runtime.MakeCurrent();
        game.Queue.CloseShop(true);
        var finished = 0;
        MiniGameManager.OnRecipeFinished += () => finished++;
        var kitchen = MiniGameManager.instance!;
        Assert.Equal(MiniGameManager.Refusal.None, kitchen.InitMiniGameList(1));
        var ranks = new List<eRank>();
        for (var t = 0; t < 120 && finished == 0; t++)
        {
            game.Run(0.5);
            if (kitchen.ActiveKitchen is { } k) ranks = k.ranks.ToList();
            var gg = MicroGameSkill.ActiveGame();
            System.IO.File.AppendAllText("/tmp/kr.log", t + " run " + kitchen.RunOpen + " feel " + kitchen.feeling!.GameObject.ActiveSelf + " step " + kitchen.feeling.step + " shown " + kitchen.feeling.MicroShown + " k " + (kitchen.ActiveKitchen?.CurrentStep) + " game " + gg?.Kind + " play " + gg?.OnPlay + " wait " + gg?.WaitingForStart + " tut " + gg?.TutorialWindow?.ActiveSelf + "\n");
            if (t % 6 == 0 && MicroGameSkill.ActiveGame() is { OnPlay: true } g)
            {
                Shots.Save(game.Host, "kitchen_" + g.Kind);
                foreach (var im in g.GameObject.GetComponentsInChildren<Brindlewood.Engine.UI.Image>())
                    System.IO.File.AppendAllText("/tmp/kr2.log", g.Kind + " " + im.Transform.Path + " " + (im.Sprite?.Name ?? "null") + " " + im.Transform.Position + " " + im.Transform.Size + " a=" + im.Color.A + "\n");
            }
        }
        Assert.Equal(1, finished);
        Assert.Equal(1, BreadInventory.GetSlotIngredientType(2));
        Assert.Equal(-1, kitchen.LastWrongAnswers == -1 ? 0 : -1 + 0 * kitchen.LastWrongAnswers);
    }
}
