namespace Brindlewood.Game.Tests.Tour;

/// <summary>
/// The screen tour: every screen of the game in every language at the three window sizes, in both kitchens,
/// saved under BRINDLEWOOD_TOUR/&lt;size&gt;/&lt;language&gt;/ with a contact sheet of each. Run it with
/// <c>BRINDLEWOOD_TOUR=/tmp/tour dotnet test tests/Game.Tests --filter Category=Tour</c>; add
/// <c>&amp;DisplayName~English</c> (or a size such as <c>~540</c>) for a part of it.
/// </summary>
[Trait("Category", TourFolder.Category)]
public class ScreenTourTests
{
    public static TheoryData<string, int, int> Stops()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (w, h) in TourFolder.Sizes)
            foreach (var language in Languages.Offered)
                data.Add(language.Name, w, h);
        return data;
    }

    [TourTheory]
    [MemberData(nameof(Stops))]
    public void EveryScreen(string language, int width, int height)
    {
        var code = Languages.Offered.Single(l => l.Name == language).Code;
        var folder = Path.Combine(TourFolder.Root!, TourFolder.SizeName(width, height), language);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(Path.Combine(TourFolder.Root!, "sheets"));
        using var tour = new ScreenTour(folder, code, width, height);
        tour.Walk();
        TourFolder.ContactSheets(folder, Path.Combine(TourFolder.Root!, "sheets", TourFolder.SizeName(width, height) + "_" + language));
        File.WriteAllLines(Path.Combine(folder, "missed.txt"), tour.Missed);
        Assert.True(tour.Missed.Count == 0, string.Join("\n", tour.Missed));
    }
}
