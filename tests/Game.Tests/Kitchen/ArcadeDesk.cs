using System.Numerics;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>A closed bakery with the arcade a tap away, and the steps of the arcade's and the kitchen's stories.</summary>
internal static class ArcadeDesk
{
    public const string Screen = ArcadeScreen.Name + "/Layer/Screen";
    public const string Button = "Hud/Panel/MiniGameButton";

    public static TestGame Closed(int seed = 31, TestStore? store = null)
    {
        var game = TestGame.AtTheCounter(TestGameOptions.Bakery with { Store = store ?? TestStore.Memory, Seed = seed });
        game.Runtime.MakeCurrent();
        // The door's count-down runs on the test's clock, which stands still: the shop stays closed.
        game.Queue.TriggerDoorCountDown();
        game.Queue.CloseShop(true);
        game.Run(0.3);
        return game;
    }

    public static MinigameManager OpenArcade(TestGame game)
    {
        game.Host.Tap(Button);
        game.Run(0.1);
        return MinigameManager.instance!;
    }

    /// <summary>Opens a micro-game from the arcade's menu and presses its start button once its instructions show.</summary>
    public static MicroGame_Base StartMicro(TestGame game, eMicroTypes kind)
    {
        var arcade = OpenArcade(game);
        game.Host.Tap(Screen + "/Selector/Micro_" + kind);
        var micro = arcade.FreeGame!;
        Assert.True(game.Host.RunUntil(() => micro.WaitingForStart, maxSeconds: 3));
        game.Host.Tap(micro.TutorialWindow!.Transform.Find("Panel/Start")!.GameObject);
        Assert.True(micro.OnPlay);
        return micro;
    }

    /// <summary>The game's own player, playing from now on.</summary>
    public static AutoPlayer Player(TestGame game, int seed = 5)
    {
        var player = new AutoPlayer(game.Runtime, seed, always: true);
        game.Runtime.AddSystem(player);
        return player;
    }

    /// <summary>A reference point in a micro-game's own space.</summary>
    public static Vector2 In(MicroGame_Base micro, Vector2 local) => micro.Transform.TransformPoint(local);
}
