/*
 * Plays from the counter to a shared keepsake card, then presses the share note's save-again
 * button and compares the two PNG files in the data folder's screenshots directory. Each step
 * waits on a state the next one needs: the heart display must open before it is tapped, and the
 * card must be open and the heart display gone before sharing. One game carries the whole path, so
 * a failed wait names the stage that stalled.
 */
using System.Numerics;

namespace Brindlewood.Game.Tests.Device;

/// <summary>The share note's "save again": the last shared picture goes into the gallery once more, under a new name.</summary>
public class SaveAgainTests
{
    [Fact]
    public void TheShareNoteSavesTheLastPictureAgainUnderANewName()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.SettleSplash();
        var client = world.WaitForCustomerAtCounter();
        // Starts one visit's worth of hearts short of the limit, so the single spawn below can
        // fill the bar.
        queue.SetClientLove(client.id, LoveRules.LimitFor(0) - LoveBar.HeartsPerVisit);
        ClientsManager.TryingSpawningLove = true;
        LoveBar.instance!.SpawnLoveExperience(client);
        var heart = LoveBar.instance.hearthBFD!;
        Assert.True(world.Host.RunUntil(() => heart.IsOpen, maxSeconds: 3), "the heart display never opened");
        for (var i = 0; i < RewardDisplay.TapsToOpen; i++)
        {
            world.Host.Tap(new Vector2(540, 900));
            world.Host.RunFor(0.1);
        }
        var card = TrinketBFD.instance!;
        Assert.True(world.Host.RunUntil(() => card.IsOpen, maxSeconds: 3), "the keepsake card never opened");
        Assert.True(world.Host.RunUntil(() => !heart.IsOpen, maxSeconds: 3), "the heart display never closed");
        world.Host.RunFor(0.6);
        var shots = Path.Combine(world.DataDirectory, "screenshots");

        world.Host.Tap(card.shareButton!.GameObject);
        Assert.True(world.Host.RunUntil(() => Directory.Exists(shots) && Directory.GetFiles(shots, "*.png").Length == 1, maxSeconds: 3), "nothing was shared");
        world.Host.RunFor(0.3);
        var first = Directory.GetFiles(shots, "*.png").Single();
        var toast = ShareToast.instance!;
        Assert.True(toast.IsShown);
        Shots.Save(world.Host, "share_note_save_again");
        if (Environment.GetEnvironmentVariable("BRINDLEWOOD_SHOTS") is { Length: > 0 } look) File.Copy(first, Path.Combine(look, "shared_card_first_keepsake.png"), overwrite: true);

        world.Host.Tap(toast.body!.Transform.Find(KeepsakeScreens.SaveAgainName)!.GameObject);
        world.Host.RunFor(0.2);
        var files = Directory.GetFiles(shots, "*.png");
        Assert.Equal(2, files.Length);
        // The new file is whichever path differs from the first; equal bytes then show that the
        // picture itself is unchanged.
        var again = files.Single(f => f != first);
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(again));
        Assert.True(toast.IsShown);
        Assert.Equal(LanguageWizard.GetExtraText(Brindlewood.TextTables.Extra.rowIds.Gallery_Saved), toast.text!.Text);
    }
}
