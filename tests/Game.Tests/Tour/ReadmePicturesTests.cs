namespace Brindlewood.Game.Tests.Tour;

/// <summary>
/// The pictures in the README, taken by the game itself at the reference phone size and written to
/// docs/screenshots/ in the repository: run with the tour
/// (<c>BRINDLEWOOD_TOUR=/tmp/tour dotnet test tests/Game.Tests --filter "Category=Tour&amp;FullyQualifiedName~Readme"</c>).
/// </summary>
[Trait("Category", TourFolder.Category)]
public class ReadmePicturesTests
{
    /// <summary>The README's picture and the tour stop it is taken from (the stop's name after its number).</summary>
    public static readonly (string File, string Stop)[] Pictures =
    [
        ("bakery.png", "k0_bakery_open_line"),
        ("baking.png", "k0_baking"),
        ("album.png", "k0_memento_puzzle"),
        ("wardrobe.png", "k0_wardrobe_new_hat"),
        ("arcade.png", "k0_arcade_menu"),
        ("micro-game.png", "k0_micro_Turnip"),
        ("seaside-kitchen.png", "k1_bakery_open_line"),
    ];

    [TourFact]
    public void TheReadmePictures()
    {
        var work = Path.Combine(TourFolder.Root!, "readme");
        if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        var (w, h) = TourFolder.Sizes[0];
        using (var tour = new ScreenTour(work, Languages.English, w, h))
        {
            tour.Walk();
            Assert.True(tour.Missed.Count == 0, string.Join("\n", tour.Missed));
        }
        var target = Path.Combine(RepositoryRoot(), "docs", "screenshots");
        Directory.CreateDirectory(target);
        foreach (var (file, stop) in Pictures)
        {
            var taken = Directory.GetFiles(work, "*_" + stop + ".png");
            Assert.True(taken.Length == 1, "the tour took no single picture of " + stop);
            File.Copy(taken[0], Path.Combine(target, file), overwrite: true);
        }

        // The settings in another language; the save's folder they name is the same on every run.
        var data = Path.Combine(Path.GetTempPath(), "Brindlewood Bakery");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        try
        {
            using var game = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(w, h) with { DeviceLanguage = Languages.Japanese, Store = TestStore.InFolder(data) });
            game.OpenSettings();
            game.Run(0.5);
            game.Host.CaptureScreenshot(Path.Combine(target, "settings-japanese.png"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brindlewood.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository was not found above " + AppContext.BaseDirectory);
    }
}
