namespace Brindlewood.Game.Tests.Tour;

/// <summary>
/// The screen tour: every screen of the game in every language at the three window sizes, in both kitchens,
/// saved under BRINDLEWOOD_TOUR/&lt;size&gt;/&lt;language&gt;/ with contact sheets under BRINDLEWOOD_TOUR/sheets/.
/// Run it with <c>BRINDLEWOOD_TOUR=/tmp/tour dotnet test tests/Game.Tests --filter Category=Tour</c>; add
/// <c>&amp;DisplayName~English</c> (or a size such as <c>&amp;DisplayName~540</c>) for a part of it. One class per
/// window size, so the three sizes walk side by side.
/// </summary>
public static class ScreenTourTests
{
    public static TheoryData<string, int, int> Stops() => StopsAt(TourFolder.Sizes);

    public static TheoryData<string, int, int> StopsAt(params (int Width, int Height)[] sizes)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (w, h) in sizes)
            foreach (var language in Languages.Offered)
                data.Add(language.Name, w, h);
        return data;
    }

    public static TheoryData<string, int, int> Phone() => StopsAt(TourFolder.Sizes[0]);
    public static TheoryData<string, int, int> Tall() => StopsAt(TourFolder.Sizes[1]);
    public static TheoryData<string, int, int> Landscape() => StopsAt(TourFolder.Sizes[2]);

    public static void Walk(string language, int width, int height)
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

[Trait("Category", TourFolder.Category)]
public class PhoneTourTests
{
    [TourTheory]
    [MemberData(nameof(ScreenTourTests.Phone), MemberType = typeof(ScreenTourTests))]
    public void EveryScreen(string language, int width, int height) => ScreenTourTests.Walk(language, width, height);
}

[Trait("Category", TourFolder.Category)]
public class TallTourTests
{
    [TourTheory]
    [MemberData(nameof(ScreenTourTests.Tall), MemberType = typeof(ScreenTourTests))]
    public void EveryScreen(string language, int width, int height) => ScreenTourTests.Walk(language, width, height);
}

[Trait("Category", TourFolder.Category)]
public class LandscapeTourTests
{
    [TourTheory]
    [MemberData(nameof(ScreenTourTests.Landscape), MemberType = typeof(ScreenTourTests))]
    public void EveryScreen(string language, int width, int height) => ScreenTourTests.Walk(language, width, height);
}
